/*
 * Finds the graphic under a screen point by going backwards through drawing order: screen overlays
 * first, then cameras from the highest depth down, and in each batch the last entry first. The
 * order is kept in hitOrder and rebuilt by the first hit test after Build raises clipBuild. A
 * candidate must lie in its camera's pixel rectangle and inside its clips before Hits maps the
 * point into its rectangle and lets the graphic itself decide.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

internal sealed partial class CanvasFrame
{
    struct HitLayer
    {
        public CanvasBatch Batch;
        public Camera? Camera;
    }

    readonly List<HitLayer> hitOrder = new(16);
    readonly List<Camera> cameraScratch = new(4);
    readonly List<SortItem> itemScratch = new(16);
    /// <summary>
    /// Differs from clipBuild's starting 0, so the first hit test builds the order.
    /// </summary>
    int hitOrderBuild = -1;

    /// <summary>The topmost graphic that takes a hit at a screen point: the reverse of drawing order.</summary>
    public Graphic? Hit(Vector2 screen)
    {
        if (hitOrderBuild != clipBuild)
            BuildHitOrder();
        for (int layer = hitOrder.Count - 1; layer >= 0; layer--)
        {
            var (batch, camera) = (hitOrder[layer].Batch, hitOrder[layer].Camera);
            Ray ray = default;
            if (camera != null)
            {
                if (!camera.PixelRect.Contains(screen))
                    continue;
                ray = camera.ScreenPointToRay(screen);
            }
            var entries = batch.Entries;
            // Walk adds a parent's graphics before its children's, so going backwards tries the
            // children first.
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                var entry = entries[i];
                if (!entry.Hits)
                    continue;
                // A clip of -1 means no mask above; otherwise ClipRect already includes every
                // outer mask.
                if (entry.Clip >= 0 && !ClipRect(entry.Clip, camera).Contains(screen))
                    continue;
                if (Hits(entry.Graphic, camera, ray, screen))
                    return entry.Graphic;
            }
        }
        return null;
    }

    void BuildHitOrder()
    {
        hitOrderBuild = clipBuild;
        hitOrder.Clear();
        SortCameras(cameraScratch);
        foreach (var camera in cameraScratch)
            AddHitLayers(camera);
        // Overlays go last because Hit reads the list from its end.
        AddHitLayers(null);
        // Scratch only: left filled it would keep the batches it sorted, and their scenes, alive.
        itemScratch.Clear();
        cameraScratch.Clear();
    }

    void AddHitLayers(Camera? camera)
    {
        itemScratch.Clear();
        AddItems(camera, itemScratch);
        SortItemOrder.Sort(itemScratch);
        foreach (var item in itemScratch)
        {
            var root = item.Batch!.Root;
            // A world canvas that names its pointer camera takes hits through that camera only.
            if (
                camera != null
                && root.Mode == CanvasMode.World
                && root.PointerCamera is { } only
                && only != camera
            )
                continue;
            // A world canvas seen by several cameras gets one layer for each, since the ray and
            // clips differ by camera.
            hitOrder.Add(new HitLayer { Batch = item.Batch, Camera = camera });
        }
    }

    /// <summary>
    /// Whether the pointer falls in a graphic's rectangle. Works on the world corners rather than an inverse matrix,
    /// so objects with a zero z scale (all UI) or other singular matrices still take hits.
    /// </summary>
    static bool Hits(Graphic graphic, Camera? camera, in Ray ray, Vector2 screen)
    {
        if (graphic.SceneObject.Rect is not { } rectTransform)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        var origin = corners[0];
        var ex = corners[3] - origin;
        var ey = corners[1] - origin;
        float s,
            t;
        if (camera == null)
        {
            // Solves d = s * ex + t * ey by determinants. With ex (100, 0), ey (0, 50) and d (25,
            // 10), det is 5000, s is 0.25 and t is 0.2.
            float det = ex.X * ey.Y - ex.Y * ey.X;
            if (MathF.Abs(det) < 1e-12f)
                return false;
            var d = screen - new Vector2(origin.X, origin.Y);
            s = (d.X * ey.Y - d.Y * ey.X) / det;
            t = (ex.X * d.Y - ex.Y * d.X) / det;
        }
        else
        {
            var normal = Vector3.Cross(ex, ey);
            if (
                normal.LengthSquared() < 1e-20f
                || !ray.IntersectPlane(origin, normal, out float distance)
            )
                return false;
            var v = ray.GetPoint(distance) - origin;
            // In three dimensions, dotting v with each edge gives two equations in s and t, which
            // also hold for skewed edges.
            float a = Vector3.Dot(ex, ex),
                b = Vector3.Dot(ex, ey),
                c = Vector3.Dot(ey, ey);
            float det = a * c - b * b;
            if (MathF.Abs(det) < 1e-12f)
                return false;
            float dx = Vector3.Dot(ex, v),
                dy = Vector3.Dot(ey, v);
            s = (c * dx - b * dy) / det;
            t = (a * dy - b * dx) / det;
        }
        // Written as a negation so that NaN fails too; points on the edges count as inside.
        if (!(s >= 0 && s <= 1 && t >= 0 && t <= 1))
            return false;
        var r = rectTransform.Rect;
        // The fractions become local units: s 0.25 on a rectangle with X -50 and width 100 gives
        // -25.
        return graphic.HitsAt(new Vector2(r.X + s * r.Width, r.Y + t * r.Height));
    }
}
