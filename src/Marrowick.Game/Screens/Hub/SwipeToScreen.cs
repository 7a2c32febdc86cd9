using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Game.Screens.Hub;

/// <summary>
/// Splits the drags on a scrolling area of a hub screen: one that starts sideways swipes the hub, any other goes to
/// the area's own scrolling.
/// </summary>
public sealed class SwipeToScreen : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public FullScreenCanvas? screen;
    public Component? scroll;

    [NotCopied]
    object? target;

    public void OnBeginDrag(PointerEvent e)
    {
        var moved = e.Position - e.PressPosition;
        target = MathF.Abs(moved.X) > MathF.Abs(moved.Y) ? screen : scroll;
        (target as IBeginDragHandler)?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e) => (target as IDragHandler)?.OnDrag(e);

    public void OnEndDrag(PointerEvent e)
    {
        (target as IEndDragHandler)?.OnEndDrag(e);
        target = null;
    }
}
