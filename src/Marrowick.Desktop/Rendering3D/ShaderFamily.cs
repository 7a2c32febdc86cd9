using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>The variants of one shader, compiled on first use, found by the keywords in force.</summary>
internal sealed class ShaderFamily
{
    readonly GpuProgram?[] variants;
    readonly bool[] failed;
    readonly ulong[] keywordBits;
    readonly int maxBones;

    public ShaderFamily(ShaderSource source, int maxBones)
    {
        Source = source;
        this.maxBones = maxBones;
        variants = new GpuProgram?[source.VariantCount];
        failed = new bool[source.VariantCount];
        keywordBits = new ulong[source.Keywords.Length];
        for (int i = 0; i < keywordBits.Length; i++)
            keywordBits[i] = ShaderKeyword.Bit(ShaderKeyword.Id(source.Keywords[i]));
    }

    public ShaderSource Source { get; }

    /// <summary>The family that draws this one's outline hull, if it has one.</summary>
    public ShaderFamily? Outline { get; set; }

    public int VariantOf(ulong keywords, bool skinned)
    {
        int v = skinned ? Source.SkinnedBit : 0;
        for (int i = 0; i < keywordBits.Length; i++)
            if ((keywords & keywordBits[i]) != 0)
                v |= 1 << i;
        return v;
    }

    /// <summary>The program of a variant, or null when it failed to build (logged once).</summary>
    public GpuProgram? Get(int variant)
    {
        var p = variants[variant];
        if (p != null || failed[variant])
            return p;
        try
        {
            return variants[variant] = GpuProgram.Build(Source, variant, maxBones);
        }
        catch (ShaderException e)
        {
            failed[variant] = true;
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Builds a variant now and lets a failure through, for the checks at start.</summary>
    public GpuProgram Require(int variant) =>
        variants[variant] ??= GpuProgram.Build(Source, variant, maxBones);

    public void Delete()
    {
        foreach (var p in variants)
            p?.Delete();
        Array.Clear(variants);
    }
}
