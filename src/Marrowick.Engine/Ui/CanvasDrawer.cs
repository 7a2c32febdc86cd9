/*
 * Draw turns a batch's visible entries into pieces: each gets its mesh built, a key for its page
 * and state, and its vertices moved to world space in one shared array. Emit then settles the
 * order of the pieces, and Put sends their quads to the draw list. The buffers outlive a call and
 * only grow, while the counters restart with each Draw, so one instance handles one batch at a
 * time.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

/// <summary>
/// Puts one canvas batch into a pass. Graphics keep their hierarchy order wherever they overlap; where they do not,
/// graphics of the same page and state are drawn next to each other, so that they merge into few draw calls.
/// </summary>
internal sealed partial class CanvasDrawer
{
    /// <summary>
    /// One graphic's run of vertices in the scratch array, with its bounds after transformation.
    /// Depth is set only when Emit has to sort.
    /// </summary>
    struct Piece
    {
        public int First,
            Count;
        public QuadMesh Mesh;
        public int PageId;
        public QuadState State;
        public float MinX,
            MinY,
            MaxX,
            MaxY;
        public int Key,
            Depth;
    }

    Vertex2D[] scratch = new Vertex2D[2048];
    Piece[] pieces = new Piece[128];
    /// <summary>
    /// Grown together with the pieces, because Emit writes one sort value per piece.
    /// </summary>
    long[] order = new long[128];
    int used,
        count;

    /// <summary>Graphics put into passes since the last reset, for figures.</summary>
    public int GraphicsDrawn;

    /// <summary>
    /// Tests the box around the four world corners, so a tilted canvas may be kept although it is
    /// just out of view. A root without a rectangle is never skipped.
    /// </summary>
    static bool OffView(Canvas root, RenderContext context)
    {
        if (root.SceneObject.Rect is not { } rect)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Vector3.Min(
            Vector3.Min(corners[0], corners[1]),
            Vector3.Min(corners[2], corners[3])
        );
        var max = Vector3.Max(
            Vector3.Max(corners[0], corners[1]),
            Vector3.Max(corners[2], corners[3])
        );
        return Rendering.Scene3D.Culling.Outside(
            new Rendering.ThreeD.Bounds(min, max),
            context.ViewProjection
        );
    }

    public void Draw(CanvasFrame frame, CanvasBatch batch, RenderContext context)
    {
        used = 0;
        count = 0;
        keyCount = 0;
        var root = batch.Root;
        var camera = context.Camera;
        // A world canvas off the view is not drawn: near a perspective camera its art would be rasterised at the
        // largest size for nothing.
        if (camera != null && root.Mode == CanvasMode.World && OffView(root, context))
            return;
        bool onScreen = camera == null;
        bool snap = onScreen && root.PixelPerfect;
        float screenPpu = context.ScreenPixelsPerUnit;
        // Pixels per canvas unit: at 200 pixels per world unit and a root scale of 0.01, a world
        // canvas gets 2.
        float meshPpu =
            root.Mode != CanvasMode.World
                ? screenPpu
                : context.PixelsPerWorldUnit(root.Transform.Position)
                    * MaxAbs(root.Transform.LossyScale);
        float rootScale = MaxAbs(root.Transform.LossyScale);
        // Written as a negation so that NaN is caught as well as zero; the scale is a divisor
        // below.
        if (!(rootScale > 0))
            rootScale = 1f;
        foreach (var entry in batch.Entries)
        {
            if (!(entry.Alpha > 0))
                continue;
            var clip = default(RectF);
            if (entry.Clip >= 0)
            {
                clip = frame.ClipRect(entry.Clip, camera);
                if (!(clip.Width > 0 && clip.Height > 0))
                    continue;
            }
            var graphic = entry.Graphic;
            // Art is made at least as fine as the canvas, and finer for things scaled up (a pop), never coarser.
            float relative = MaxAbs(graphic.Transform.LossyScale) / rootScale;
            // With a base of 2, a graphic at 1.5 times the root's scale is built at 3, and one at
            // half scale still at 2.
            graphic.EnsureMesh(relative > 1f ? meshPpu * relative : meshPpu);
            var mesh = graphic.mesh;
            if (mesh.VertexCount == 0)
                continue;
            ref var piece = ref Add();
            piece.First = used;
            piece.Count = mesh.VertexCount;
            // Add has already raised the count, so the first piece would get -2 here; a mesh
            // without a page gets 0.
            piece.Mesh = mesh;
            // A mesh on several pages keeps its place: its key matches no other.
            piece.PageId = mesh.MixedPages ? -1 - count : mesh.FirstPage?.Id ?? 0;
            piece.State = graphic.Material.State(entry.Clip >= 0, clip);
            piece.Key = KeyOf(piece.PageId, piece.State);
            Transform(mesh, graphic.Transform.WorldMatrix, entry.Alpha, snap, screenPpu, ref piece);
            // Off the screen or wholly outside its clip: nothing to draw.
            var within = entry.Clip >= 0 ? clip : GameScreen.Rect;
            // Bounds that merely touch the edge count as outside, and NaN bounds fail the
            // comparisons and are dropped too. Camera passes skip this test.
            if (
                onScreen
                && !(
                    piece.MaxX > within.X
                    && piece.MinX < within.XMax
                    && piece.MaxY > within.Y
                    && piece.MinY < within.YMax
                )
            )
            {
                // Gives back the vertices and the slot just taken, which works only because this
                // piece is the last one added.
                used = piece.First;
                count--;
                continue;
            }
            GraphicsDrawn++;
        }
        Emit(context.List);
    }

    ref Piece Add()
    {
        if (count == pieces.Length)
        {
            Array.Resize(ref pieces, count * 2);
            Array.Resize(ref order, count * 2);
        }
        // Slots are reused between draws, so old values are wiped. The returned reference must not
        // be kept past the next Add, which may replace the array.
        pieces[count] = default;
        return ref pieces[count++];
    }

    void Transform(
        QuadMesh mesh,
        in Matrix4x4 m,
        float alpha,
        bool snap,
        float ppu,
        ref Piece piece
    )
    {
        int n = mesh.VertexCount;
        // Doubling alone may not do for a large mesh: with 2000 used of 2048, 3000 more need 5000,
        // not 4096.
        if (used + n > scratch.Length)
            Array.Resize(ref scratch, Math.Max(used + n, scratch.Length * 2));
        var source = mesh.Vertices;
        float minX = float.MaxValue,
            minY = float.MaxValue,
            maxX = float.MinValue,
            maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            ref readonly var v = ref source[i];
            float x = v.X * m.M11 + v.Y * m.M21 + v.Z * m.M31 + m.M41;
            float y = v.X * m.M12 + v.Y * m.M22 + v.Z * m.M32 + m.M42;
            float z = v.X * m.M13 + v.Y * m.M23 + v.Z * m.M33 + m.M43;
            // Rounds to whole pixels before the bounds are taken, so overlap and clip tests see
            // the drawn positions. At 2 pixels per unit, 1.3 becomes 2.6, rounds to 3 and ends as
            // 1.5.
            if (snap)
            {
                x = MathF.Round(x * ppu) / ppu;
                y = MathF.Round(y * ppu) / ppu;
            }
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
            scratch[used + i] = new Vertex2D(
                x,
                y,
                z,
                v.U,
                v.V,
                alpha >= 1f ? v.Colour : QuadMesh.Fade(v.Colour, alpha)
            );
        }
        used += n;
        piece.MinX = minX;
        piece.MinY = minY;
        piece.MaxX = maxX;
        piece.MaxY = maxY;
    }

    void Put(DrawList list, int index)
    {
        ref var p = ref pieces[index];
        // Each four vertices in a row make a quad; the page is asked for per quad, since a mesh
        // may span several. In a piece starting at 40, quad 3 begins at vertex 52.
        for (int q = 0; q < p.Count / 4; q++)
        {
            int v = p.First + q * 4;
            var page = p.Mesh.PageOf(q);
            list.AddQuad(page, p.State, scratch[v], scratch[v + 1], scratch[v + 2], scratch[v + 3]);
        }
    }

    /// <summary>
    /// Z is left out, and a mirrored (negative) scale counts by its size.
    /// </summary>
    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
}
