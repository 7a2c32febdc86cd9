using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Input;

public partial class TextInputField
    : IPointerClickHandler,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [NotCopied]
    bool pressed,
        selecting;

    [NotCopied]
    Component? dragTarget;

    /// <summary>A press in a focused field puts the caret there and may start a selection.</summary>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsFocused || !TryIndexAt(e.Position, out int at))
            return;
        Select(at, at);
        pressed = true;
    }

    /// <summary>A click on an unfocused field focuses it, with the caret where it landed; a drag is no click.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsFocused || e.Dragging)
            return;
        Focus();
        if (IsFocused && TryIndexAt(e.Position, out int at))
            Select(at, at);
    }

    /// <summary>A press on a field in a list stops the list's glide, as a press anywhere on the list does.</summary>
    public virtual void OnInitializePotentialDrag(PointerEvent e)
    {
        var above = Transform.Parent?.SceneObject.FindInParents<IInitializePotentialDragHandler>();
        if (above is Component c && c.IsActiveAndEnabled)
            above.OnInitializePotentialDrag(e);
    }

    /// <summary>
    /// Dragging over a focused field selects; an unfocused one hands the drag to the nearest handler above it, so a
    /// list of fields still scrolls.
    /// </summary>
    public virtual void OnBeginDrag(PointerEvent e)
    {
        selecting = IsFocused && pressed;
        dragTarget = null;
        if (selecting)
            return;
        var above = Transform.Parent?.SceneObject.FindInParents<IBeginDragHandler>();
        if (above is Component c && c.IsActiveAndEnabled)
        {
            dragTarget = c;
            above.OnBeginDrag(e);
        }
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (selecting)
        {
            if (TryIndexAt(e.Position, out int at))
                Select(anchor, at);
        }
        else if (dragTarget is IDragHandler d && dragTarget.IsActiveAndEnabled)
            d.OnDrag(e);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (!selecting && dragTarget is IEndDragHandler d && dragTarget.IsActiveAndEnabled)
            d.OnEndDrag(e);
        selecting = false;
        pressed = false;
        dragTarget = null;
    }

    bool TryIndexAt(Vector2 screen, out int at)
    {
        at = text.Length;
        if (TextView == null || !CanvasSpace.ScreenToLocal(TextView.Area, screen, out var local))
            return false;
        at = Math.Clamp(TextView.IndexAt(local), 0, text.Length);
        return true;
    }
}
