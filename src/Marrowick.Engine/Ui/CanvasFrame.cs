using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// This frame's view of every canvas: which graphics each sorting canvas holds, in order, with the alpha, hit
/// blocking and clipping that groups and masks give them. Walked afresh whenever drawing or a hit test needs it.
/// </summary>
internal sealed partial class CanvasFrame
{
    public readonly List<CanvasBatch> Batches = new(16);

    /// <summary>Real pixels per game unit of the screen, as the running host reports them.</summary>
    public static float ScreenPixelsPerUnit => Runtime.Current?.Host.PixelsPerUnit ?? 1f;

    /// <summary>Places the root canvases and walks their trees.</summary>
    public void Build()
    {
        Batches.Clear();
        // The last frame's masks and cameras, left in the array, would keep a scene that is gone alive.
        clips.AsSpan(0, clipCount).Clear();
        clipCount = 0;
        clipBuild++;
        // Built again at the next hit test; kept until then, the last order would hold canvases that are gone.
        hitOrder.Clear();
        var canvases = CanvasRegistry.Current.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.SceneObject.Rect == null)
                continue;
            canvas.Place();
            var batch = Open(canvas, canvas);
            Walk(canvas.SceneObject, batch, 1f, true, -1, true);
        }
    }

    CanvasBatch Open(Canvas canvas, Canvas root)
    {
        var batch = canvas.batch ??= new CanvasBatch(canvas);
        batch.Root = root;
        batch.Entries.Clear();
        batch.Sequence = Batches.Count;
        Batches.Add(batch);
        return batch;
    }

    void Walk(SceneObject obj, CanvasBatch batch, float alpha, bool blocks, int clip, bool start)
    {
        var components = obj.Components;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !start:
                    if (!canvas.Enabled)
                        return;
                    if (canvas.OverrideSorting)
                        batch = Open(canvas, batch.Root);
                    break;
                case CanvasGroup group when group.Enabled:
                    alpha *= group.Alpha;
                    blocks = blocks && group.BlocksHits;
                    break;
                case Mask m when m.Enabled:
                    mask = m;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.Enabled || graphic.IsDestroyed)
                continue;
            batch.Entries.Add(
                new CanvasEntry
                {
                    Graphic = graphic,
                    Clip = clip,
                    Alpha = alpha,
                    Hits = blocks && graphic.RaycastTarget,
                }
            );
        }
        if (mask != null && obj.Rect is { } rect)
            clip = AddClip(rect, clip);
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && !child.IsDestroyed)
                Walk(child, batch, alpha, blocks, clip, false);
        }
    }
}
