using System.Numerics;

namespace Marrowick.Engine.Rendering.ThreeD;

public sealed partial class Mesh
{
    BoneWeights[]? skin;
    Matrix4x4[] bindPoses = [];

    /// <summary>Whether the mesh carries bone weights; such a mesh draws only with bone matrices.</summary>
    public bool IsSkinned => skin != null;

    /// <summary>The bone weights of each vertex; empty for a mesh without a skin.</summary>
    public Span<BoneWeights> BoneWeights => skin == null ? [] : skin.AsSpan(0, VertexCount);

    /// <summary>
    /// One matrix per bone, from the mesh's space to that bone's space at rest (the inverse of the bone's
    /// rest transform). A rig multiplies each by the bone's current transform to the world
    /// (<see cref="Skinning.SkinMatrix"/>) and hands the results to the draw, in this order.
    /// </summary>
    public Matrix4x4[] BindPoses
    {
        get => bindPoses;
        set
        {
            bindPoses = value ?? [];
            Version++;
        }
    }

    public int BoneCount => bindPoses.Length;

    /// <summary>Gives the mesh bone weights (all on bone 0 at first), or takes them away.</summary>
    public void SetSkinned(bool skinned)
    {
        Unpark();
        if (!skinned)
        {
            skin = null;
            bindPoses = [];
        }
        else if (skin == null)
        {
            skin = new BoneWeights[Math.Max(positions.Length, VertexCount)];
            skin.AsSpan().Fill(ThreeD.BoneWeights.Single(0));
        }
        Version++;
    }

    string? ValidateSkin()
    {
        if (skin == null)
            return null;
        if (bindPoses.Length > Skinning.MaxBones)
            return $"{Name}: {bindPoses.Length} bones, more than the {Skinning.MaxBones} a draw can take";
        var w = BoneWeights;
        for (int i = 0; i < w.Length; i++)
        {
            int highest = w[i].HighestBone;
            if (highest >= bindPoses.Length)
                return $"{Name}: vertex {i} uses bone {highest} of {bindPoses.Length}";
            if (MathF.Abs(w[i].Total - 1f) > 0.01f)
                return $"{Name}: weights of vertex {i} add up to {w[i].Total}";
        }
        return null;
    }
}
