using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>The fight's pause window; it closes with 1 when the player confirms leaving the fight.</summary>
public class M3PauseWindow : Window
{
    public Button? buttonQuit;

    protected internal override void OnWindowOpening()
    {
        if (buttonQuit != null)
            buttonQuit.SceneObject.SetActive(context is M3PauseWindowContext { canQuit: true });
        base.OnWindowOpening();
    }

    public void OnQuit() => CloseWindow(1);
}
