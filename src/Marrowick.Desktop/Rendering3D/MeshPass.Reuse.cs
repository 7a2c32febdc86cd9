using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

public sealed unsafe partial class MeshPass
{
    // Runs of one frame are told apart by their place in it; beyond these few, runs are always drawn.
    const int ReuseSlots = 4;

    // How far the edge smoothing reads from the pixel it smooths (its taps reach four pixels and a bilinear one).
    const int SmoothingReach = 6;

    readonly RunCopy?[] copies = new RunCopy?[ReuseSlots];
    readonly RunSketch[] drawn = [new(), new(), new(), new()];
    readonly bool[] copyHoldsDrawn = new bool[ReuseSlots];
    RunSketch sketch = new();

    /// <summary>
    /// Whether a run that would draw exactly as the frame before is put back from a copy instead, and one in which
    /// only a small part changed (a prize turning on a still backdrop) is put back and drawn again in that part only.
    /// Only a run into a freshly cleared pass whose depth nothing reads later qualifies. On by default; off draws every
    /// run each frame, for measuring what the copies save.
    /// </summary>
    public bool Reuse { get; set; } = true;

    /// <summary>Runs put back from a copy since the pass was made.</summary>
    public int Reused { get; private set; }

    /// <summary>Runs put back from a copy and drawn again in the part that changed, since the pass was made.</summary>
    public int Redrawn { get; private set; }

    enum Plan
    {
        Draw,
        DrawAndKeep,
        Put,
        Redraw,
    }

    // A still scene (the hub's backdrops) is drawn twice, copied on the second, and put back from then on; one in
    // which a small part moves is copied too, and from then on drawn again only around what moved; one that moves
    // wholly every frame is never copied, so it pays only for its sketch. A fight's still stage is not kept apart
    // from its creatures with its depth: copying its colour and depth and putting them back cost more than drawing it.
    Plan PlanRun(out PixelRect moved, out PixelRect changed)
    {
        moved = changed = default;
        if (!Reuse || count == 0 || !run.Fresh || run.Ordinal >= ReuseSlots)
            return Plan.Draw;
        int slot = run.Ordinal;
        // Depth left for later is not in the copy.
        if (run.DepthReadLater)
        {
            drawn[slot].Forget();
            copyHoldsDrawn[slot] = false;
            return Plan.Draw;
        }
        Sketch(sketch);
        var before = drawn[slot];
        (drawn[slot], sketch) = (sketch, before);
        bool held = copyHoldsDrawn[slot] && copies[slot] is { } copy && copy.Holds(viewport);
        copyHoldsDrawn[slot] = false;
        if (!RunSketch.Changed(before, drawn[slot], out moved))
            return Plan.Draw;
        if (moved.Width == 0)
            return held ? Plan.Put : Plan.DrawAndKeep;
        // Drawn again in part, the region's depth starts from the clear.
        if (pass.Depth && !pass.ClearDepth)
            return Plan.Draw;
        // Pixels within the smoothing's reach of a change may smooth otherwise; those within its reach again are
        // drawn too, so that what the smoothing reads there is this frame's.
        changed = Smoothing ? RunSketch.Grow(moved, 2 * SmoothingReach, viewport) : moved;
        long area = (long)changed.Width * changed.Height;
        if (area * 3 > (long)viewport.Width * viewport.Height)
            return Plan.Draw;
        return held ? Plan.Redraw : Plan.DrawAndKeep;
    }

    void PutBack()
    {
        copies[run.Ordinal]!.Put();
        copyHoldsDrawn[run.Ordinal] = true;
        Reused++;
    }

    void Keep()
    {
        var copy = copies[run.Ordinal] ??= new RunCopy();
        copy.Take(viewport);
        copyHoldsDrawn[run.Ordinal] = copy.Works;
    }

    // Puts the copy back, then draws the run again inside the changed region only: every draw that may cover a pixel
    // there, in the run's order, and the smoothing over it. The region's rim, beyond the smoothing's reach of any
    // change, is put back once more, since the smoothing read past the region's edge there; the copy then takes the
    // region, so that it holds this frame.
    void Redraw(in PixelRect region, in PixelRect moved, ShaderGlobals globals)
    {
        var copy = copies[run.Ordinal]!;
        copy.Put();
        Gl.Scissor(region.X, region.Y, region.Width, region.Height);
        DrawListExecutor.ClearColour(DrawListExecutor.Pack(pass.ClearWith));
        Gl.DepthMask(1);
        Gl.Clear((uint)(Gl.ColorBufferBit | (pass.Depth ? Gl.DepthBufferBit : 0)));
        var sketched = drawn[run.Ordinal];
        bool opaque = false;
        for (int i = 0; i < count; i++)
            if (!entries[order[i]].Transparent)
            {
                opaque = true;
                if (RunSketch.Overlap(sketched.Box(i), region))
                    DrawEntry(ref entries[order[i]], globals, hull: false);
            }
        for (int i = 0; i < count; i++)
            if (RunSketch.Overlap(sketched.Box(i), region))
                DrawHullIfAny(ref entries[order[i]], globals);
        for (int i = 0; i < count; i++)
            if (entries[order[i]].Transparent && RunSketch.Overlap(sketched.Box(i), region))
                DrawEntry(ref entries[order[i]], globals, hull: false);
        if (opaque && Smoothing)
        {
            edges ??= new EdgeSmoothing(shaders.Edges);
            edges.Apply(region, masked: false);
            DrawCalls++;
            copy.PutRim(region, RunSketch.Grow(moved, SmoothingReach, viewport));
        }
        copy.TakePart(region);
        Gl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        copyHoldsDrawn[run.Ordinal] = copy.Works;
        Redrawn++;
    }

    // Everything that decides the run's pixels: the pass and the clear, then each draw in order with its program and
    // every value its uniforms would take, and the window pixels it may cover.
    void Sketch(RunSketch into)
    {
        var h = new Signer();
        h.Add(pass.ViewProjection);
        h.Add(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        h.Add(new Vector4(pass.ClearWith.R, pass.ClearWith.G, pass.ClearWith.B, pass.ClearWith.A));
        h.Add(Smoothing ? 1 : 0, pass.Depth ? 1 : 0, 0, 0);
        h.Add(count, 0, 0, 0);
        into.Start(h.Value);
        var globals = ShaderGlobals.Current;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[order[i]];
            var values = new ShaderValues(globals, e.Material, e.Block);
            var k = new Signer();
            k.Add(
                RuntimeHelpers.GetHashCode(e.Mesh),
                e.Mesh.Version,
                e.Gpu.IndexCount,
                e.Mirrored ? 1 : 0
            );
            k.Add(
                (int)e.Material.Blend,
                e.Material.DepthTest ? 1 : 0,
                e.Material.DepthWrite ? 1 : 0,
                (int)e.Material.Cull
            );
            k.Add(e.Draw.World);
            Sign(ref k, e.Family, values, ref e);
            bool hull = false;
            if (e.Family.Outline is { } outline)
            {
                Sign(ref k, outline, values, ref e);
                hull = HullShows(values);
            }
            // A hull reaches past the mesh's box by its width: it is taken to cover the whole view.
            into.Add(k.Value, hull ? viewport : BoxOf(ref e));
        }
    }

    // The window pixels a draw may cover, a pixel wider all round; the whole viewport when it reaches behind the eye.
    PixelRect BoxOf(ref Entry e)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var bounds = e.Mesh.Bounds;
        if (bounds.IsEmpty || !Grow(bounds, e.Draw.World, ref min, ref max))
            return viewport;
        if (e.Gpu.Skinned)
        {
            if (e.Draw.Bones is not { } bones)
                return viewport;
            int n = Math.Min(e.Draw.BoneCount, Math.Min(bones.Length, Skinning.MaxBones));
            for (int b = 0; b < n; b++)
                if (!Grow(bounds, bones[b], ref min, ref max))
                    return viewport;
        }
        return ToPixels(min, max).Intersect(viewport);
    }

    void Sign(ref Signer h, ShaderFamily family, in ShaderValues values, ref Entry e)
    {
        var program = family.Get(family.VariantOf(values.Keywords, e.Gpu.Skinned));
        if (program == null)
        {
            h.Add(-1, 0, 0, 0);
            return;
        }
        h.Add((int)program.Id, 0, 0, 0);
        var uniforms = program.Uniforms;
        for (int i = 0; i < uniforms.Length; i++)
        {
            ref var u = ref uniforms[i];
            switch (u.Builtin)
            {
                case GpuProgram.Builtin.ViewProj:
                case GpuProgram.Builtin.World:
                case GpuProgram.Builtin.NormalMatrix:
                case GpuProgram.Builtin.CameraPos:
                    // Follow from the pass's view and the draw's placement, both signed already.
                    continue;
                case GpuProgram.Builtin.Bones:
                case GpuProgram.Builtin.BoneCount:
                    SignBones(ref h, e.Draw);
                    continue;
            }
            switch (u.Type)
            {
                case Gl.Float:
                case Gl.Int:
                case Gl.FloatVec4:
                case Gl.FloatVec3:
                case Gl.FloatVec2:
                    h.Add(values.GetVector(u.Property));
                    break;
                case Gl.FloatMat4:
                    h.Add(values.GetMatrix(u.Property));
                    break;
                case Gl.Sampler2D:
                    var page = values.GetTexture(u.Property);
                    h.Add(page?.Id ?? 0, page?.Version ?? 0, page?.Released == true ? 1 : 0, 0);
                    break;
            }
        }
    }

    static void SignBones(ref Signer h, in Marrowick.Engine.Rendering.MeshDraw draw)
    {
        var bones = draw.Bones;
        int n =
            bones == null ? 0 : Math.Min(draw.BoneCount, Math.Min(bones.Length, Skinning.MaxBones));
        h.Add(n, 0, 0, 0);
        for (int b = 0; b < n; b++)
            h.Add(bones![b]);
    }

    /// <summary>A 64-bit running hash of the values that make a frame.</summary>
    struct Signer
    {
        ulong value;

        public readonly ulong Value => value;

        void Mix(ulong word)
        {
            value ^= word * 0x9E3779B97F4A7C15UL;
            value = BitOperations.RotateLeft(value, 29) * 0xBF58476D1CE4E5B9UL;
        }

        public void Add(ulong word) => Mix(word);

        public void Add(int a, int b, int c, int d)
        {
            Mix((uint)a | (ulong)(uint)b << 32);
            Mix((uint)c | (ulong)(uint)d << 32);
        }

        public void Add(Vector4 v) =>
            Add(
                BitConverter.SingleToInt32Bits(v.X),
                BitConverter.SingleToInt32Bits(v.Y),
                BitConverter.SingleToInt32Bits(v.Z),
                BitConverter.SingleToInt32Bits(v.W)
            );

        public void Add(in Matrix4x4 m)
        {
            Add(new Vector4(m.M11, m.M12, m.M13, m.M14));
            Add(new Vector4(m.M21, m.M22, m.M23, m.M24));
            Add(new Vector4(m.M31, m.M32, m.M33, m.M34));
            Add(new Vector4(m.M41, m.M42, m.M43, m.M44));
        }
    }
}
