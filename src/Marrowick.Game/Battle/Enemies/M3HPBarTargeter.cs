using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The arrows of a health bar; showing them is left undone on purpose.</summary>
public class M3HPBarTargeter : Component
{
    public Image? arrowLeft;
    public Image? arrowRight;

    public void ToggleArrows(bool visible) { }
}
