using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Game.Framework.Scrolling;

/// <summary>Fixes a drag's direction after a short movement and hands drags across its own axis to the drag handler above it.</summary>
public sealed class DraggableUI : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum DragAxis
    {
        Any = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    public DragAxis dragAxis;

    /// <summary>Where the search for the parent drag handler starts, instead of the own parent.</summary>
    public Transform? forcedParent;

    [NotCopied]
    IDragHandler? draggableParent;

    [NotCopied]
    bool dragParent;

    [NotCopied]
    bool dragAxisFixed;

    [NotCopied]
    Vector3 dragStartWorldPos;

    /// <summary>The squared world length a drag must pass before its direction is decided.</summary>
    public float dragAxisTreshold = 10f;

    protected override void OnFirstFrame()
    {
        var start = forcedParent ?? Transform.Parent;
        draggableParent = start?.SceneObject.FindInParents<IDragHandler>();
    }

    public Vector2 GetDrag(Vector2 position) =>
        dragAxis switch
        {
            DragAxis.Horizontal => new Vector2(position.X, 0),
            DragAxis.Vertical => new Vector2(0, position.Y),
            _ => position,
        };

    /// <summary>Vertical when the drag is steeper than diagonal, else horizontal; never any.</summary>
    public static DragAxis GetDragAxis(Vector2 drag) =>
        MathF.Abs(drag.X) < MathF.Abs(drag.Y) ? DragAxis.Vertical : DragAxis.Horizontal;

    public void OnBeginDrag(PointerEvent e)
    {
        dragParent = false;
        dragAxisFixed = false;
        // From the press: the way to the drag threshold counts, so the direction is known at the drag's first move.
        dragStartWorldPos = ToWorld(e.PressPosition);
    }

    public void OnDrag(PointerEvent e)
    {
        if (dragAxisFixed)
        {
            if (dragParent && draggableParent != null)
                draggableParent.OnDrag(e);
            return;
        }
        var d = ToWorld(e.Position) - dragStartWorldPos;
        if (d.LengthSquared() <= dragAxisTreshold)
            return;
        dragAxisFixed = true;
        if (GetDragAxis(new Vector2(d.X, d.Y)) == dragAxis)
        {
            dragParent = false;
            SetOwnScroll(true);
            return;
        }
        dragParent = true;
        if (draggableParent != null)
        {
            (draggableParent as IBeginDragHandler)?.OnBeginDrag(e);
            SetOwnScroll(false);
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragAxisFixed || !dragParent)
            return;
        (draggableParent as IEndDragHandler)?.OnEndDrag(e);
        // Back on for the wheel, which would find a switched-off list dead until the next drag along it.
        SetOwnScroll(true);
    }

    void SetOwnScroll(bool on)
    {
        if (Get<ScrollView>() is { } own)
            own.Enabled = on;
    }

    static Vector3 ToWorld(Vector2 screen) =>
        Camera.Main?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);
}
