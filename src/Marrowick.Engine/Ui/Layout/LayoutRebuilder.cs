using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>Rebuilds layouts: those marked dirty in the frame's layout pass, or one subtree at once on request.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Lays out the rectangle and everything under it now: its own drivers, the groups nested under it and any
    /// separate layout further down.
    /// </summary>
    public static void ForceRebuild(RectTransform rect)
    {
        var pass = Runtime.Current is { } runtime
            ? LayoutSystem.Of(runtime).Pass
            : new LayoutPass();
        pass.ForceRebuild(rect);
    }

    /// <summary>
    /// Asks for the layout holding this rectangle to be rebuilt in this frame's layout pass. Graphics call it when
    /// the size they ask for changes (a new text, a new picture).
    /// </summary>
    public static void MarkDirty(RectTransform rect)
    {
        if (Runtime.Current is { } runtime)
            LayoutSystem.Of(runtime).MarkDirty(rect);
    }

    /// <summary>Runs the rebuilds that wait for the layout pass now, so sizes can be read before it.</summary>
    public static void RebuildPending()
    {
        if (Runtime.Current is { } runtime)
            LayoutSystem.Of(runtime).Flush();
    }
}
