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
    readonly RunCopy?[] stillCopies = new RunCopy?[ReuseSlots];
    readonly ulong[] stillBefore = new ulong[ReuseSlots];
    readonly ulong[] stillCopied = new ulong[ReuseSlots];

    /// <summary>
    /// Whether what a run would draw exactly as the frame before is put back from a copy instead: the whole run, or its
    /// still part with its depth. Only a run into a freshly cleared pass qualifies, and a whole one only when nothing
    /// reads its depth later. On by default; off draws every run each frame, for measuring what the copies save.
    /// </summary>
    public bool Reuse { get; set; } = true;

    /// <summary>Runs put back from a copy since the pass was made.</summary>
    public int Reused { get; private set; }

    // A still scene (the hub's backdrops) is drawn twice, copied on the second, and put back from then on; one that
    // moves every frame is never copied, so it pays only for the signature. In a scene where only some things move
    // (a fight's creatures before a still stage), the rigid opaque part is kept the same way with its depth, and
    // what moves is drawn over it.
    bool TryReuse(out ulong signature, out ulong stillSignature)
    {
        signature = stillSignature = 0;
        if (!Reuse || count == 0 || !run.Fresh || run.Ordinal >= ReuseSlots)
            return false;
        Sign(out signature, out stillSignature);
        int slot = run.Ordinal;
        if (run.DepthReadLater)
            signature = 0;
        else if (copied[slot] == signature && copies[slot] is { } copy && copy.Holds(viewport))
        {
            copy.Put();
            drawnBefore[slot] = signature;
            stillBefore[slot] = 0;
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
            var copy = copies[slot] ??= new RunCopy(withDepth: false);
            copy.Take(viewport);
            copied[slot] = signature;
        }
        drawnBefore[slot] = signature;
    }

    /// <summary>Puts back the still part's colour and depth when it is as the copy holds it.</summary>
    bool TryPutStill(ulong stillSignature)
    {
        if (stillSignature == 0)
            return false;
        int slot = run.Ordinal;
        if (
            stillCopied[slot] != stillSignature
            || stillCopies[slot] is not { } copy
            || !copy.Holds(viewport)
        )
            return false;
        copy.Put();
        stillBefore[slot] = stillSignature;
        Reused++;
        return true;
    }

    /// <summary>Called once the still part is drawn, before anything that moves.</summary>
    void KeepStillIfStill(ulong stillSignature)
    {
        int slot = run.Ordinal;
        if (stillBefore[slot] == stillSignature)
        {
            var copy = stillCopies[slot] ??= new RunCopy(withDepth: true);
            copy.Take(viewport);
            stillCopied[slot] = stillSignature;
        }
        stillBefore[slot] = stillSignature;
    }

    static bool IsStill(in Entry e) => !e.Transparent && !e.Gpu.Skinned;

    // Everything that decides the run's pixels: the pass, the clear, and each draw in order with its program and
    // every value its uniforms would take. The still part's signature has only the rigid opaque draws that are as
    // they were in the run before, and is zero when the run has no such draw or nothing else.
    void Sign(out ulong whole, out ulong still)
    {
        var h = new Signer();
        h.Add(pass.ViewProjection);
        h.Add(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        h.Add(new Vector4(pass.ClearWith.R, pass.ClearWith.G, pass.ClearWith.B, pass.ClearWith.A));
        h.Add(Smoothing ? 1 : 0, pass.Depth ? 1 : 0, 0, 0);
        var s = h;
        h.Add(count, 0, 0, 0);
        int stillCount = 0;
        var globals = ShaderGlobals.Current;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[order[i]];
            var one = new Signer();
            var values = new ShaderValues(globals, e.Material, e.Block);
            one.Add(
                RuntimeHelpers.GetHashCode(e.Mesh),
                e.Mesh.Version,
                e.Gpu.IndexCount,
                e.Mirrored ? 1 : 0
            );
            one.Add(
                (int)e.Material.Blend,
                e.Material.DepthTest ? 1 : 0,
                e.Material.DepthWrite ? 1 : 0,
                (int)e.Material.Cull
            );
            one.Add(e.Draw.World);
            Sign(ref one, e.Family, values, ref e);
            if (e.Family.Outline is { } outline)
                Sign(ref one, outline, values, ref e);
            h.Add(one.Value);
            var gpu = e.Gpu;
            e.Signature = one.Value;
            // A mesh drawn twice in one run keeps no signature, so that neither of its draws counts as still.
            e.Still = IsStill(e) && gpu.Signed == one.Value && gpu.SignedInRun != passStamp;
            gpu.Signed = gpu.SignedInRun == passStamp ? 0 : one.Value;
            gpu.SignedInRun = passStamp;
        }
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[order[i]];
            if (e.Still && e.Gpu.Signed == 0)
                e.Still = false;
            if (e.Still)
            {
                s.Add(e.Signature);
                stillCount++;
            }
        }
        whole = h.Value == 0 ? 1 : h.Value;
        s.Add(stillCount, 0, 0, 0);
        // Zero stands for no signature.
        still = stillCount == 0 || stillCount == count ? 0 : (s.Value == 0 ? 1 : s.Value);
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
