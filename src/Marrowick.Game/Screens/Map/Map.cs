using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// A flat map: a plane that follows the finger along its drag axis, while a drag that is at least as steep as it is
/// wide goes to the hub screen it stands on.
/// </summary>
public sealed class Map : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NotCopied]
    Vector3 dragOrigin;

    /// <summary>Scales the pointer per axis before it is taken into the world; only x and y count.</summary>
    public Vector3 dragAxis = new(1, 0, 0);

    [NotCopied]
    FullScreenCanvas? canvas;

    [NotCopied]
    bool dragCanvas;

    protected override void OnFirstFrame() =>
        canvas = SceneObject.FindInParents<FullScreenCanvas>();

    public void OnBeginDrag(PointerEvent e)
    {
        dragCanvas = false;
        var d = e.Delta;
        if (MathF.Abs(d.X) <= MathF.Abs(d.Y))
        {
            dragCanvas = true;
            canvas?.OnBeginDrag(e);
            return;
        }
        if (PointerPoint(e.Position) is { } p)
            dragOrigin = p - Transform.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        if (dragCanvas)
        {
            canvas?.OnDrag(e);
            return;
        }
        if (PointerPoint(e.Position) is { } p)
            Transform.Position = p - dragOrigin;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (dragCanvas)
            canvas?.OnEndDrag(e);
    }

    Vector3? PointerPoint(Vector2 screen) =>
        Camera.Main?.ScreenToWorldPoint(
            new Vector3(screen.X * dragAxis.X, screen.Y * dragAxis.Y, 0)
        );
}
