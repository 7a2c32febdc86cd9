using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Models.Rigs;

/// <summary>A built rig: its bones at rest and the skinned mesh they move; makes live copies of itself.</summary>
public sealed class RigModel(string name, RigBone[] bones, Mesh mesh, float scale = 1f)
{
    public string Name { get; } = name;

    /// <summary>How much larger than modelled the rig was built; clips move its bones by as much.</summary>
    public float Scale { get; } = scale;
    public IReadOnlyList<RigBone> Bones { get; } = bones;
    public Mesh Mesh { get; } = mesh;

    /// <summary>The "/" path of a bone below the rig's root object, as clips name it.</summary>
    public string PathOf(int bone)
    {
        var b = bones[bone];
        return b.Parent < 0 ? b.Name : PathOf(b.Parent) + "/" + b.Name;
    }

    public string PathOf(string bone)
    {
        for (int i = 0; i < bones.Length; i++)
            if (bones[i].Name == bone)
                return PathOf(i);
        throw new ArgumentException($"Rig '{Name}' has no bone '{bone}'");
    }

    public int IndexOf(string bone)
    {
        for (int i = 0; i < bones.Length; i++)
            if (bones[i].Name == bone)
                return i;
        return -1;
    }

    /// <summary>
    /// Makes the rig's objects under a parent: a root carrying the skinned renderer, its bones below it at rest.
    /// </summary>
    public SkinnedMeshRenderer Spawn(
        Transform? parent,
        Material material,
        string? objectName = null
    ) => SpawnOn(new SceneObject(objectName ?? Name, parent), material);

    /// <summary>Makes the rig's bones under a given root (a template's, say), which carries the skinned renderer.</summary>
    public SkinnedMeshRenderer SpawnOn(SceneObject root, Material material)
    {
        var transforms = new Transform?[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var under = b.Parent < 0 ? root.Transform : transforms[b.Parent]!;
            var bone = new SceneObject(b.Name, under);
            bone.Transform.LocalPosition = b.RestLocal;
            transforms[i] = bone.Transform;
        }
        return root.Add<SkinnedMeshRenderer>(r =>
        {
            r.Mesh = Mesh;
            r.SharedMaterial = material;
            r.Bones = transforms;
            r.RootBone = transforms.Length > 0 ? transforms[0] : null;
        });
    }
}
