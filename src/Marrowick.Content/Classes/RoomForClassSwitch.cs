using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Content.Classes;

/// <summary>
/// Keeps room under the class panel for the class switch only while it shows a button, so that with one class the
/// items' panel stands right under the class panel, over the end of the hero's valley, and no bare band shows between.
/// </summary>
public sealed class RoomForClassSwitch : Component
{
    public Transform? row;

    /// <summary>The height with and without the switch.</summary>
    public float withSwitch;
    public float bare;

    protected override void OnLateFrame()
    {
        if (row == null || Get<LayoutElement>() is not { } element)
            return;
        bool shown = false;
        for (int i = 0; i < row.ChildCount && !shown; i++)
            shown = row.GetChild(i).SceneObject.ActiveSelf;
        float height = shown ? withSwitch : bare;
        if (element.PreferredHeight != height)
            element.PreferredHeight = height;
    }
}
