using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Layout;

public abstract partial class LayoutGroup
{
    /// <summary>A child as the last rebuild left it.</summary>
    readonly record struct Seen(Transform Child, bool Active, Vector2 Size);

    // Children come, go, switch on and off, change order or size without telling anyone: compare with what the
    // last rebuild saw. Positions are left out so that a child can be animated inside a group.
    internal override bool Changed()
    {
        if (base.Changed())
            return true;
        var t = RectTransform;
        if (t.ChildCount != seen.Count)
            return true;
        for (int i = 0; i < seen.Count; i++)
        {
            var child = t.GetChild(i);
            var s = seen[i];
            if (
                s.Child != child
                || s.Active != child.SceneObject.ActiveInHierarchy
                || s.Size != SizeOf(child)
            )
                return true;
        }
        return false;
    }

    internal override void Remember()
    {
        base.Remember();
        seen.Clear();
        var t = RectTransform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            seen.Add(new Seen(child, child.SceneObject.ActiveInHierarchy, SizeOf(child)));
        }
    }

    static Vector2 SizeOf(Transform t) => t is RectTransform r ? r.Rect.Size : Vector2.Zero;
}
