using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

public sealed unsafe partial class MeshPass
{
    // Runs of one frame are told apart by their place in it; beyond these few, runs are always drawn.
    const int ReuseSlots = 4;

    readonly RunCopy?[] copies = new RunCopy?[ReuseSlots];
    readonly ulong[] drawnBefore = new ulong[ReuseSlots];
    readonly ulong[] copied = new ulong[ReuseSlots];

    /// <summary>
    /// Whether a run that would draw exactly as the frame before is put back from a copy instead. Only a run into a
    /// freshly cleared pass whose depth nothing reads later qualifies. On by default; off draws every run each frame,
    /// for measuring what the copies save.
    /// </summary>
    public bool Reuse { get; set; } = true;

    /// <summary>Runs put back from a copy since the pass was made.</summary>
    public int Reused { get; private set; }

    // A still scene (the hub's backdrops) is drawn twice, copied on the second, and put back from then on; one that
    // moves every frame is never copied, so it pays only for the signature. A fight's still stage is not kept apart
    // from its creatures: copying its colour and depth and putting them back cost more than drawing it.
    bool TryReuse(out ulong signature)
    {
        signature = 0;
        if (!Reuse || count == 0 || !run.Fresh || run.Ordinal >= ReuseSlots || run.DepthReadLater)
            return false;
        signature = Sign();
        int slot = run.Ordinal;
        if (copied[slot] == signature && copies[slot] is { } copy && copy.Holds(viewport))
        {
            copy.Put();
            drawnBefore[slot] = signature;
            Reused++;
            return true;
        }
        return false;
    }

    void KeepIfStill(ulong signature)
    {
        if (signature == 0)
            return;
        int slot = run.Ordinal;
        if (drawnBefore[slot] == signature)
        {
            var copy = copies[slot] ??= new RunCopy();
            copy.Take(viewport);
            copied[slot] = signature;
        }
        drawnBefore[slot] = signature;
    }

    // Everything that decides the run's pixels: the pass, the clear, and each draw in order with its program and
    // every value its uniforms would take. Zero stands for no signature.
    ulong Sign()
    {
        var h = new Signer();
        h.Add(pass.ViewProjection);
        h.Add(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        h.Add(new Vector4(pass.ClearWith.R, pass.ClearWith.G, pass.ClearWith.B, pass.ClearWith.A));
        h.Add(Smoothing ? 1 : 0, pass.Depth ? 1 : 0, 0, 0);
        h.Add(count, 0, 0, 0);
        var globals = ShaderGlobals.Current;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[order[i]];
            var values = new ShaderValues(globals, e.Material, e.Block);
            h.Add(
                RuntimeHelpers.GetHashCode(e.Mesh),
                e.Mesh.Version,
                e.Gpu.IndexCount,
                e.Mirrored ? 1 : 0
            );
            h.Add(
                (int)e.Material.Blend,
                e.Material.DepthTest ? 1 : 0,
                e.Material.DepthWrite ? 1 : 0,
                (int)e.Material.Cull
            );
            h.Add(e.Draw.World);
            Sign(ref h, e.Family, values, ref e);
            if (e.Family.Outline is { } outline)
                Sign(ref h, outline, values, ref e);
        }
        return h.Value == 0 ? 1 : h.Value;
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
