using System.Numerics;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Limits and arithmetic of skinning, shared by the rigs that fill bone matrices and the hosts that draw them.</summary>
public static class Skinning
{
    /// <summary>
    /// The most bones one skinned draw may use. Bones travel as 3×4 matrices (12 floats each) and, with the
    /// stage shader's other vertex values, 56 of them fit the 1,024 uniform components that GL 3.3 promises.
    /// </summary>
    public const int MaxBones = 56;

    /// <summary>The matrix a draw passes for one bone: from the mesh's bind space to the world.</summary>
    public static Matrix4x4 SkinMatrix(in Matrix4x4 bindPose, in Matrix4x4 boneToWorld) =>
        bindPose * boneToWorld;

    /// <summary>Where one vertex lands, as the shader computes it; for tests and for picking on the CPU.</summary>
    public static Vector3 Apply(Vector3 position, in BoneWeights w, ReadOnlySpan<Matrix4x4> bones)
    {
        Vector3 sum = Vector3.Zero;
        float total = 0f;
        Add(ref sum, ref total, position, w.Bone0, w.Weight0, bones);
        Add(ref sum, ref total, position, w.Bone1, w.Weight1, bones);
        Add(ref sum, ref total, position, w.Bone2, w.Weight2, bones);
        Add(ref sum, ref total, position, w.Bone3, w.Weight3, bones);
        return total > 0f ? sum / total : position;
    }

    static void Add(
        ref Vector3 sum,
        ref float total,
        Vector3 p,
        int bone,
        float weight,
        ReadOnlySpan<Matrix4x4> bones
    )
    {
        if (weight == 0f || bone >= bones.Length)
            return;
        sum += Vector3.Transform(p, bones[bone]) * weight;
        total += weight;
    }
}
