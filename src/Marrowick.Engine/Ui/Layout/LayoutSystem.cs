using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>
/// The layout pass of the frame: it watches every shown layout driver for a change of the sizes and children it
/// depends on, and rebuilds only the trees that changed or were marked dirty, outer trees first.
/// </summary>
internal sealed class LayoutSystem : EngineSystem
{
    // A rebuild can resize a separate layout further down; a few rounds let that settle within the frame.
    const int MaxRounds = 4;

    readonly List<LayoutDriver> drivers = new(64);
    readonly List<LayoutDriver> queue = new(16);
    bool flushing;

    public LayoutPass Pass { get; } = new();

    /// <summary>After the canvases are fitted to the screen (at -100), before anything else that reads sizes.</summary>
    public override int Order => -50;

    public static LayoutSystem Of(Runtime runtime) =>
        runtime.GetSystem<LayoutSystem>() ?? runtime.AddSystem(new LayoutSystem());

    public override void Layout(Runtime runtime) => Flush();

    public void Add(LayoutDriver d)
    {
        if (d.slot >= 0)
            return;
        d.slot = drivers.Count;
        drivers.Add(d);
    }

    public void Remove(LayoutDriver d)
    {
        if (d.slot < 0)
            return;
        int last = drivers.Count - 1;
        var moved = drivers[last];
        drivers[d.slot] = moved;
        moved.slot = d.slot;
        drivers.RemoveAt(last);
        d.slot = -1;
    }

    /// <summary>Queues the outermost tree holding this rectangle: up through every parent with a layout group.</summary>
    public void MarkDirty(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && LayoutPass.HasGroup(parent))
            root = parent;
        var driver = LayoutPass.FirstDriver(root);
        if (driver == null || driver.dirty)
            return;
        driver.dirty = true;
        driver.depth = Depth(root);
        queue.Add(driver);
    }

    public void Flush()
    {
        if (flushing)
            return;
        flushing = true;
        try
        {
            for (int round = 0; round < MaxRounds; round++)
            {
                Poll();
                if (queue.Count == 0)
                    break;
                SortByDepth();
                for (int i = 0; i < queue.Count; i++)
                {
                    var d = queue[i];
                    if (d.dirty && d.IsActiveAndEnabled)
                        Pass.Rebuild(d.RectTransform);
                    d.dirty = false;
                }
                queue.Clear();
            }
        }
        finally
        {
            flushing = false;
        }
    }

    void Poll()
    {
        for (int i = 0; i < drivers.Count; i++)
        {
            var d = drivers[i];
            if (!d.dirty && d.Changed())
                MarkDirty(d.RectTransform);
        }
    }

    void SortByDepth()
    {
        for (int i = 1; i < queue.Count; i++)
        {
            var item = queue[i];
            int j = i - 1;
            while (j >= 0 && queue[j].depth > item.depth)
            {
                queue[j + 1] = queue[j];
                j--;
            }
            queue[j + 1] = item;
        }
    }

    static int Depth(RectTransform rect)
    {
        int depth = 0;
        for (var t = rect.Parent; t != null; t = t.Parent)
            depth++;
        return depth;
    }
}
