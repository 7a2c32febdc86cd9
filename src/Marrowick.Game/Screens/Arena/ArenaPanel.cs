using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Arena;

/// <summary>
/// Shows the arena screen's content over the hub from a button and hides it from its back button, telling the
/// content it lost the focus; it stands in for the hub's own arena screen.
/// </summary>
public sealed class ArenaPanel : Component
{
    public Button? openButton;
    public Button? backButton;
    public ArenaScreen? screen;

    protected override void OnFirstFrame()
    {
        Helpers.AddListenerOnClick(openButton, Open);
        Helpers.AddListenerOnClick(backButton, Close);
    }

    public void Open()
    {
        if (screen == null)
            return;
        screen.SceneObject.SetActive(true);
        screen.OnGainFocus();
    }

    public void Close()
    {
        if (screen == null)
            return;
        screen.OnLostFocus();
        screen.SceneObject.SetActive(false);
    }
}
