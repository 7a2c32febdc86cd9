using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Rigs;

/// <summary>
/// Builds a rig: bones standing at rest (no rotation, each placed from its parent) and low-poly parts, each moved
/// rigidly by one bone, merged into one skinned mesh whose space is the rig's root.
/// </summary>
/// <remarks>Parts are given where they stand at rest, in the root's space, as a modeller would place them.</remarks>
public sealed class RigBuilder(string name)
{
    readonly List<RigBone> bones = new();
    readonly List<(Shape Shape, int Bone, bool Glows)> parts = new();

    public int BoneCount => bones.Count;

    /// <summary>Adds a bone at a point of the root's space under a parent bone (none for a top bone); returns its index.</summary>
    public int Bone(string boneName, string? parent, Vector3 at)
    {
        int p = parent == null ? -1 : IndexOf(parent);
        if (parent != null && p < 0)
            throw new ArgumentException(
                $"Rig '{name}': no bone '{parent}' to hang '{boneName}' on"
            );
        if (IndexOf(boneName) >= 0)
            throw new ArgumentException($"Rig '{name}': two bones named '{boneName}'");
        var local = p < 0 ? at : at - bones[p].RestPosition;
        bones.Add(new RigBone(boneName, p, local, at));
        return bones.Count - 1;
    }

    public int IndexOf(string boneName)
    {
        for (int i = 0; i < bones.Count; i++)
            if (bones[i].Name == boneName)
                return i;
        return -1;
    }

    /// <summary>Hangs a part on a bone; a glowing one lights itself (eyes, embers) and ignores the scene's light.</summary>
    public RigBuilder Part(string bone, Shape shape, bool glows = false)
    {
        int b = IndexOf(bone);
        if (b < 0)
            throw new ArgumentException($"Rig '{name}': no bone '{bone}' for a part");
        parts.Add((shape, b, glows));
        return this;
    }

    /// <summary>
    /// The finished rig: its bones and its skinned mesh, everything scaled about the root by <paramref name="scale"/>
    /// (a giant modelled at a common size); its clips move bones by the same factor.
    /// </summary>
    public RigModel Build(float scale = 1f)
    {
        if (bones.Count > Skinning.MaxBones)
            throw new InvalidOperationException(
                $"Rig '{name}' has {bones.Count} bones; a draw takes {Skinning.MaxBones}"
            );
        var builder = new MeshBuilder();
        var sized = Matrix4x4.CreateScale(scale);
        var ranges = new List<(int First, int Count, int Bone, bool Glows)>();
        foreach (var (shape, bone, glows) in parts)
        {
            int first = builder.VertexCount;
            builder.Add(scale == 1f ? shape : shape.Clone().Transform(sized));
            ranges.Add((first, builder.VertexCount - first, bone, glows));
        }
        var mesh = builder.Build(name);
        mesh.SetSkinned(true);
        var weights = mesh.BoneWeights;
        var uvs = mesh.Uvs;
        foreach (var (first, count, bone, glows) in ranges)
            for (int i = first; i < first + count; i++)
            {
                weights[i] = BoneWeights.Single(bone);
                uvs[i] = glows ? new Vector2(1, 0) : Vector2.Zero;
            }
        var placed = new RigBone[bones.Count];
        var bindPoses = new Matrix4x4[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            placed[i] = b with
            {
                RestLocal = b.RestLocal * scale,
                RestPosition = b.RestPosition * scale,
            };
            bindPoses[i] = Matrix4x4.CreateTranslation(-placed[i].RestPosition);
        }
        mesh.BindPoses = bindPoses;
        mesh.MarkChanged();
        return new RigModel(name, placed, mesh, scale);
    }
}

/// <summary>One bone of a rig: its parent (−1 for none), where it sits under it at rest, and where that is in the root's space.</summary>
public sealed record RigBone(string Name, int Parent, Vector3 RestLocal, Vector3 RestPosition);
