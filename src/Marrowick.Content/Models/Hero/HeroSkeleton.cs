using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Models.Hero;

/// <summary>
/// The hero's four skeletons. All share one set of bone names (hips, spine, chest, head, arms and legs of two bones
/// and a hand), so a part made on one fits any; they differ in build: broad, lithe, stooped, tall. Face −z, stand on y = 0.
/// </summary>
public static class HeroSkeleton
{
    /// <summary>Proportions of one build: overall height, half the shoulder span, and the hips' half width.</summary>
    public readonly record struct Build(float Height, float Shoulders, float HipWidth, float Stoop);

    public static Build Of(SkeletonVariant variant) =>
        variant switch
        {
            SkeletonVariant.Assassin => new(0.96f, 0.2f, 0.095f, 0f),
            SkeletonVariant.Druid => new(0.98f, 0.215f, 0.11f, 0.04f),
            SkeletonVariant.Archer => new(1.03f, 0.205f, 0.1f, 0f),
            _ => new(1f, 0.245f, 0.115f, 0f),
        };

    /// <summary>The name of a skeleton's root object in the figure, which its clips' paths start with.</summary>
    public static string RootName(SkeletonVariant variant) => "Skeleton" + variant;

    /// <summary>The bones of a variant, ready for parts.</summary>
    public static RigBuilder Bones(SkeletonVariant variant, string name)
    {
        var k = Of(variant);
        float h = k.Height;
        var b = new RigBuilder(name);
        b.Bone("Hips", null, new Vector3(0, 0.94f * h, 0));
        b.Bone("Spine", "Hips", new Vector3(0, 1.1f * h, 0));
        b.Bone("Chest", "Spine", new Vector3(0, 1.3f * h, k.Stoop * 0.5f));
        b.Bone("Head", "Chest", new Vector3(0, 1.56f * h, -k.Stoop));
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            float s = k.Shoulders;
            b.Bone("UpperArm" + x, "Chest", new Vector3(side * s, 1.46f * h, 0));
            b.Bone("Forearm" + x, "UpperArm" + x, new Vector3(side * (s + 0.035f), 1.17f * h, 0));
            b.Bone("Hand" + x, "Forearm" + x, new Vector3(side * (s + 0.05f), 0.92f * h, -0.02f));
            b.Bone("Thigh" + x, "Hips", new Vector3(side * k.HipWidth, 0.9f * h, 0));
            b.Bone("Shin" + x, "Thigh" + x, new Vector3(side * (k.HipWidth + 0.01f), 0.49f * h, 0));
        }
        return b;
    }

    /// <summary>Where a bone of a variant stands at rest, for placing parts on it.</summary>
    public static Vector3 At(SkeletonVariant variant, string bone) => Rest(variant)[bone];

    static readonly Dictionary<SkeletonVariant, Dictionary<string, Vector3>> rests = new();

    static Dictionary<string, Vector3> Rest(SkeletonVariant variant)
    {
        lock (rests)
        {
            if (rests.TryGetValue(variant, out var r))
                return r;
            var model = Bones(variant, "rest").Build();
            r = new Dictionary<string, Vector3>();
            foreach (var bone in model.Bones)
                r[bone.Name] = bone.RestPosition;
            rests[variant] = r;
            return r;
        }
    }

    /// <summary>
    /// The skeleton as its clips see it: the same bones below a root named for the variant, since the figure's
    /// animator sits above all four skeletons.
    /// </summary>
    public static RigModel ForClips(SkeletonVariant variant)
    {
        var model = Bones(variant, RootName(variant)).Build();
        var bones = new RigBone[model.Bones.Count + 1];
        bones[0] = new RigBone(RootName(variant), -1, Vector3.Zero, Vector3.Zero);
        for (int i = 0; i < model.Bones.Count; i++)
        {
            var b = model.Bones[i];
            bones[i + 1] = b with { Parent = b.Parent + 1 };
        }
        return new RigModel(RootName(variant), bones, model.Mesh);
    }
}
