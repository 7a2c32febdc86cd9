using System.Runtime.InteropServices;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

/// <summary>One thing a pass draws in sorted order: a canvas batch or a renderer.</summary>
internal struct SortItem
{
    public int Layer;
    public int Order;

    /// <summary>Depth ahead of the camera; farther draws first.</summary>
    public float Depth;
    public int Sequence;
    public CanvasBatch? Batch;
    public Renderer? Renderer;
}

/// <summary>Sorting layer, then sorting order, then far before near, then the order things were found.</summary>
internal static class SortItemOrder
{
    [ThreadStatic]
    static SortItem[]? scratch;

    public static int Compare(in SortItem a, in SortItem b)
    {
        if (a.Layer != b.Layer)
            return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order)
            return a.Order < b.Order ? -1 : 1;
        if (a.Depth != b.Depth)
            return a.Depth > b.Depth ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>A merge sort in place: the base library's sort with a comparer makes a delegate every call.</summary>
    public static void Sort(List<SortItem> list)
    {
        var items = CollectionsMarshal.AsSpan(list);
        int n = items.Length;
        if (n < 2)
            return;
        if (scratch == null || scratch.Length < n)
            scratch = new SortItem[Math.Max(n, 64)];
        var buffer = scratch.AsSpan(0, n);
        for (int width = 1; width < n; width *= 2)
        {
            for (int left = 0; left < n; left += 2 * width)
            {
                int middle = Math.Min(left + width, n),
                    right = Math.Min(left + 2 * width, n);
                int i = left,
                    j = middle,
                    k = left;
                while (i < middle && j < right)
                    buffer[k++] = Compare(items[j], items[i]) < 0 ? items[j++] : items[i++];
                while (i < middle)
                    buffer[k++] = items[i++];
                while (j < right)
                    buffer[k++] = items[j++];
            }
            buffer.CopyTo(items);
        }
        // The scratch outlives the frame: left filled, it would keep the batches' canvases, and a whole unloaded
        // scene behind them, from the collector.
        buffer.Clear();
    }
}

internal sealed partial class CanvasFrame
{
    /// <summary>The shown cameras by ascending depth; equal depths keep the order they were shown in.</summary>
    public static void SortCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in RenderRegistry.Current.Cameras)
        {
            if (!camera.IsActiveAndEnabled)
                continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > camera.Depth)
                at--;
            into.Insert(at, camera);
        }
    }

    /// <summary>Appends the batches that a camera draws, or with none the screen overlays.</summary>
    public void AddItems(Camera? camera, List<SortItem> into)
    {
        foreach (var batch in Batches)
        {
            var root = batch.Root;
            float depth;
            if (camera == null)
            {
                if (!root.DrawsOverScreen)
                    continue;
                depth = 0;
            }
            else if (root.Mode == CanvasMode.World)
            {
                if (!camera.Draws(root.SceneObject.Layer))
                    continue;
                depth = System
                    .Numerics.Vector3.Transform(batch.Canvas.Transform.Position, camera.ViewMatrix)
                    .Z;
            }
            else if (root.DrawingCamera == camera)
                depth = root.PlaneDistance;
            else
                continue;
            into.Add(
                new SortItem
                {
                    Layer = batch.Canvas.SortingLayer,
                    Order = batch.Canvas.SortingOrder,
                    Depth = depth,
                    Sequence = batch.Sequence,
                    Batch = batch,
                }
            );
        }
    }
}
