/*
 * Lays out a single tree on demand, while LayoutSystem picks the trees and their order. Rebuild
 * makes four walks, and Run records each driver it arranges in a visited list under the current
 * stamp. Once the walks end, those drivers are told to remember their state and lose their dirty
 * mark. ForceRebuild then goes down the same subtree and compares stamps to find separate layouts
 * the walks did not reach.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>
/// Lays out one tree of rectangles joined by layout groups: sizes are measured children first, then set parents
/// first, widths before heights so that heights may depend on widths.
/// </summary>
internal sealed class LayoutPass
{
    readonly List<LayoutDriver> visited = new(32);
    /// <summary>
    /// Number of the current rebuild; a driver whose visitStamp equals it is already in the visited
    /// list.
    /// </summary>
    int stamp;

    /// <summary>Trees laid out so far, for tests and figures.</summary>
    public int RebuildCount { get; private set; }

    public void Rebuild(RectTransform root)
    {
        stamp++;
        visited.Clear();
        try
        {
            Measure(root, Axis.Horizontal);
            Arrange(root, Axis.Horizontal);
            Measure(root, Axis.Vertical);
            Arrange(root, Axis.Vertical);
        }
        catch (Exception e)
        {
            // A failure ends the remaining walks of this tree only; drivers visited before it are
            // still settled below, and the caller can go on.
            Log.Exception(e, root.SceneObject);
        }
        for (int i = 0; i < visited.Count; i++)
        {
            visited[i].Remember();
            visited[i].dirty = false;
        }
        RebuildCount++;
    }

    public void ForceRebuild(RectTransform rect)
    {
        // Rebuild raises the stamp before walking, so with the stamp at 7 start is 8, and a driver
        // stamped 7 or lower has not been laid out by this call.
        int start = stamp + 1;
        Rebuild(rect);
        RebuildNested(rect, start);
    }

    /// <summary>Layouts further down whose parent has no group are trees of their own; outer ones go first.</summary>
    void RebuildNested(Transform at, int start)
    {
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (at.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveInHierarchy)
                continue;
            var driver = FirstDriver(child);
            if (driver != null && driver.visitStamp < start)
                Rebuild(child);
            RebuildNested(child, start);
        }
    }

    void Measure(RectTransform rect, Axis axis)
    {
        // A group's totals are built from its children's sizes, so they are measured first.
        if (HasGroup(rect))
            for (int i = 0; i < rect.ChildCount; i++)
                if (rect.GetChild(i) is RectTransform child && child.SceneObject.ActiveInHierarchy)
                    Measure(child, axis);
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSize size || !components[i].IsActiveAndEnabled)
                continue;
            // For a group, MeasureWidth also collects the children that MeasureHeight and Arrange
            // go on to use, so the horizontal walk must come first.
            if (axis == Axis.Horizontal)
                size.MeasureWidth();
            else
                size.MeasureHeight();
        }
    }

    void Arrange(RectTransform rect, Axis axis)
    {
        var components = rect.SceneObject.Components;
        bool group = false;
        // Drivers that size their own rectangle go first, so a group on the same object divides up
        // the new size.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutDriver { SizesItself: true } d && d.IsActiveAndEnabled)
                Run(d, axis);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutDriver { SizesItself: false } d && d.IsActiveAndEnabled)
            {
                Run(d, axis);
                group |= d is LayoutGroup;
            }
        if (!group)
            return;
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child && child.SceneObject.ActiveInHierarchy)
                Arrange(child, axis);
    }

    void Run(LayoutDriver d, Axis axis)
    {
        d.Arrange(axis);
        // Each driver runs once per axis but is listed once.
        if (d.visitStamp == stamp)
            return;
        d.visitStamp = stamp;
        visited.Add(d);
    }

    internal static bool HasGroup(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup g && g.IsActiveAndEnabled)
                return true;
        return false;
    }

    internal static LayoutDriver? FirstDriver(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutDriver d && d.IsActiveAndEnabled)
                return d;
        return null;
    }
}
