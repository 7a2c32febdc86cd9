using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Content.Models.Hero;

/// <summary>
/// The templates of the hero's parts: one per class body (the class slot's look), one per piece of class gear, and
/// the plain body worn when no class is. Each holds a "Mesh" (the skinned part) and the "Bones" it was made on;
/// the figure moves the mesh onto its own bones by name and drops the rest.
/// </summary>
public static class HeroTemplates
{
    /// <summary>The store folder of the parts; a part's path is the folder and its item's id.</summary>
    public const string Folder = "Heroes";

    public const string PlainBody = "Body_Plain";

    static Material? material;

    /// <summary>The one material of every hero part: lit and outlined as the creatures are.</summary>
    public static Material Material => material ??= StageMaterials.Creature("hero");

    /// <summary>The item ids that have a part, with the class and slot each shows.</summary>
    public static IReadOnlyList<(string Id, MetaClass Class, MetaItemType Slot)> Items { get; } =
        MakeItems();

    static (string, MetaClass, MetaItemType)[] MakeItems()
    {
        var list = new List<(string, MetaClass, MetaItemType)>();
        foreach (var look in HeroLook.Classes)
        {
            string c = look.Class.ToString();
            list.Add(("Class_" + c, look.Class, MetaItemType.SetItem));
            list.Add(("Item_" + c + "Weapon", look.Class, MetaItemType.MainHand));
            list.Add(("Item_" + c + "Armour", look.Class, MetaItemType.Torso));
            list.Add(("Item_" + c + "Charm", look.Class, MetaItemType.Misc));
        }
        return [.. list];
    }

    public static string PathOf(string id) => Folder + "/" + id;

    /// <summary>Makes every part known to the store, built when first loaded.</summary>
    public static void Register(AssetStore store)
    {
        foreach (var (id, c, slot) in Items)
        {
            var (i, k, s) = (id, c, slot);
            store.Register(PathOf(i), () => Build(i, k, s));
        }
        store.Register(PathOf(PlainBody), () => Body(HeroLook.Plain));
    }

    /// <summary>
    /// Gives every item its class's part for its slot (the lazy template) and the grip its piece is held with; the
    /// rarer pieces of a class wear the look of its first one.
    /// </summary>
    public static void Dress(IEnumerable<MetaItem> items, LazyLoader loader)
    {
        foreach (var item in items)
        foreach (var (id, c, slot) in Items)
            if (item.set == c && item.itemType == slot)
            {
                item.vis3D = new LazyTemplate { loader = loader, path = "Resources/" + PathOf(id) };
                item.itemClass = HeroGear.ItemClassOf(c, slot);
            }
    }

    public static SceneObject Build(string id, MetaClass c, MetaItemType slot) =>
        slot == MetaItemType.SetItem ? Body(HeroLook.Of(c)) : Gear(HeroLook.Of(c), slot, id);

    public static SceneObject Body(HeroLook look) =>
        Part("Body " + look.Class, look.Skeleton, rig => HeroBody.Add(rig, look));

    public static SceneObject Gear(HeroLook look, MetaItemType slot, string? name = null)
    {
        var part = Part(
            name ?? look.Class + " " + slot,
            look.Skeleton,
            rig => HeroGear.Add(rig, look, slot)
        );
        if (look.Class == MetaClass.Druid && slot == MetaItemType.MainHand)
            StaffGlow(part, look);
        return part;
    }

    /// <summary>A part on a variant's bones: the "Mesh" and the "Bones" under one template root.</summary>
    public static SceneObject Part(string name, SkeletonVariant variant, Action<RigBuilder> add)
    {
        var rig = HeroSkeleton.Bones(variant, name);
        add(rig);
        var model = rig.Build();
        var root = SceneObject.Template(name);
        var bones = new SceneObject("Bones", root.Transform);
        var transforms = SpawnBones(model, bones.Transform);
        var mesh = new SceneObject("Mesh", root.Transform);
        mesh.Add<SkinnedMeshRenderer>(r =>
        {
            r.Mesh = model.Mesh;
            r.SharedMaterial = Material;
            r.Bones = transforms;
            r.RootBone = transforms[0];
        });
        // A screen that lights its own hero finds the part through this.
        mesh.Add<Game.Visuals.Lighting.HeroLightRenderer>();
        mesh.Add<Game.Visuals.Hero.ItemVisualization3D>();
        return root;
    }

    /// <summary>The bones of a rig at rest under a parent, in the rig's order.</summary>
    public static Transform?[] SpawnBones(RigModel model, Transform parent)
    {
        var transforms = new Transform?[model.Bones.Count];
        for (int i = 0; i < transforms.Length; i++)
        {
            var b = model.Bones[i];
            var bone = new SceneObject(b.Name, b.Parent < 0 ? parent : transforms[b.Parent]);
            bone.Transform.LocalPosition = b.RestLocal;
            transforms[i] = bone.Transform;
        }
        return transforms;
    }

    // Green motes around the staff's orb, riding on the hand bone.
    static void StaffGlow(SceneObject part, HeroLook look)
    {
        var fx = new SceneObject("Staff glow", part.Transform);
        var glow = Effects.Effects.Glow(fx.Transform, Colour.Hex("#9cff6a"), 0.35f, 5f);
        glow.Space = Marrowick.Engine.Particles.SimulationSpace.Local;
        var grip =
            HeroSkeleton.At(look.Skeleton, "Hand.R") + new Vector3(-0.004f, -0.045f, -0.005f);
        var orb = Vector3.Transform(new Vector3(0.025f, 0.73f, 0), Shape.Turn(-35f, 0, 0)) + grip;
        fx.Add<FXPart>(p =>
        {
            p.m_AttachToObjectName = HeroSkeleton.ForClips(look.Skeleton).PathOf("Hand.R");
            p.m_AttachLocalPos = orb - HeroSkeleton.At(look.Skeleton, "Hand.R");
            p.m_AttachLocalScale = Vector3.One;
        });
    }
}
