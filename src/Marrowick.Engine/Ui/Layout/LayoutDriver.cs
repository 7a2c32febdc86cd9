using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>A component that sizes or places rectangles in the layout pass: the layout groups and the size fitters.</summary>
public abstract class LayoutDriver : Component
{
    // Run-time bookkeeping of the layout pass; a copy starts afresh.
    [NotCopied]
    internal bool dirty;

    [NotCopied]
    internal int depth;

    [NotCopied]
    internal int visitStamp = -1;

    [NotCopied]
    internal int slot = -1;

    [NotCopied]
    Vector2 seenSize;

    [NotCopied]
    RectTransform? rectTransform;

    /// <summary>The rectangle this driver works on: its own object's.</summary>
    public RectTransform RectTransform =>
        rectTransform ??=
            SceneObject.Rect
            ?? throw new InvalidOperationException(
                $"{GetType().Name} on '{SceneObject.Path}' needs an object with a rectangle."
            );

    /// <summary>Fitters size their own rectangle, before the group on the same object places its children.</summary>
    internal virtual bool SizesItself => false;

    /// <summary>Sets the widths (and x positions) it drives, or the heights (and y positions).</summary>
    protected internal abstract void Arrange(Axis axis);

    /// <summary>Subclasses that override this call it first.</summary>
    protected override void OnShown()
    {
        if (SceneObject.Rect == null)
        {
            Log.Error(
                $"{GetType().Name} on '{SceneObject.Path}' needs an object with a rectangle.",
                this
            );
            return;
        }
        if (Runtime.Current is { } runtime)
            LayoutSystem.Of(runtime).Add(this);
        SetDirty();
    }

    /// <summary>Subclasses that override this call it first.</summary>
    protected override void OnHidden()
    {
        Runtime.Current?.GetSystem<LayoutSystem>()?.Remove(this);
        SetDirty();
    }

    /// <summary>Asks for a rebuild of the layout this driver belongs to in this frame's layout pass.</summary>
    protected void SetDirty()
    {
        // Content fills fields before the component is on an object; there is nothing to tell then.
        if (created && SceneObject.Rect is { } rect)
            LayoutRebuilder.MarkDirty(rect);
    }

    /// <summary>Whether something this driver depends on moved since the last rebuild; checked every frame.</summary>
    internal virtual bool Changed() => RectTransform.Rect.Size != seenSize;

    /// <summary>Takes note of what <see cref="Changed"/> compares, after a rebuild.</summary>
    internal virtual void Remember() => seenSize = RectTransform.Rect.Size;
}
