/*
 * Checks that the hero's pieces can be combined, mostly by comparing names and keys. Bone names
 * are read from the built skeletons and compared across the variants, then with the bones each
 * item part is skinned to. The item list in HeroTemplates feeds both the per-part cases and the
 * check that the workbook's items are covered. The last test builds the hub and battle figures and
 * inspects their settings and animator. No game is started; the objects are built and examined
 * directly.
 */
using Marrowick.Content.Models.Hero;
using Marrowick.Content.Workbook;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Content.Tests.Models.Hero;

/// <summary>The hero's skeletons, parts and figures fit together by bone name, and the shipped items all have a look.</summary>
public class HeroTemplateTests
{
    static readonly SkeletonVariant[] Variants =
    [
        SkeletonVariant.Assassin,
        SkeletonVariant.Male,
        SkeletonVariant.Druid,
        SkeletonVariant.Archer,
    ];

    /// <summary>
    /// Returns the names in the order of the built skeleton, and that order matters to the caller
    /// that compares whole lists.
    /// </summary>
    static List<string> BoneNames(SkeletonVariant v)
    {
        var names = new List<string>();
        foreach (var b in HeroSkeleton.Bones(v, "t").Build().Bones)
            names.Add(b.Name);
        return names;
    }

    [Fact]
    public void The_four_skeletons_share_their_bone_names_and_differ_in_build()
    {
        var first = BoneNames(Variants[0]);
        var heights = new HashSet<float>();
        foreach (var v in Variants)
        {
            // Comparing lists checks order as well as content, so a skeleton with the same bones
            // in another order fails too.
            Assert.Equal(first, BoneNames(v));
            heights.Add(HeroSkeleton.Of(v).Height);
        }
        // A set drops equal values, so four entries mean that no two variants have the same
        // height.
        Assert.Equal(4, heights.Count);
    }

    public static TheoryData<string> PartIds
    {
        get
        {
            var ids = new TheoryData<string>();
            foreach (var (id, _, _) in HeroTemplates.Items)
                ids.Add(id);
            return ids;
        }
    }

    [Theory]
    [MemberData(nameof(PartIds))]
    public void Every_part_is_one_skinned_mesh_on_bones_of_the_shared_names(string id)
    {
        var (_, c, slot) = HeroTemplates.Items.First(i => i.Id == id);
        var part = HeroTemplates.Build(id, c, slot);
        var meshes = part.FindAllInChildren<SkinnedMeshRenderer>();
        // Single fails on none and on several, and returns the one renderer for the checks below.
        var mesh = Assert.Single(meshes);
        Assert.True(mesh.Mesh!.TriangleCount > 20);
        // The names come from the skeleton that the item's own class uses, reached through its
        // look.
        var names = BoneNames(HeroLook.Of(c).Skeleton);
        foreach (var bone in mesh.Bones)
            Assert.Contains(bone!.SceneObject.Name, names);
        // The mesh is not the root, so the figure drops the root with the template's own bones.
        Assert.NotSame(part, mesh.SceneObject);
        // A part without effects passes through this loop with nothing checked; the druid staff
        // has its own test that its effect is there.
        foreach (var fx in part.FindAllInChildren<FXPart>())
        {
            Assert.NotSame(part, fx.SceneObject);
            // A scale left at zero would shrink the effect to nothing.
            Assert.NotEqual(System.Numerics.Vector3.Zero, fx.m_AttachLocalScale);
            // The attachment is a path from the skeleton's root through its hips, so it depends on
            // the class's root name and not only on the shared bone names.
            Assert.StartsWith(
                HeroSkeleton.RootName(HeroLook.Of(c).Skeleton) + "/Hips/",
                fx.m_AttachToObjectName
            );
        }
    }

    [Fact]
    public void The_druid_staff_carries_its_glow_as_an_effect_part()
    {
        var staff = HeroTemplates.Build("Item_DruidWeapon", MetaClass.Druid, MetaItemType.MainHand);
        Assert.Single(staff.FindAllInChildren<FXPart>());
    }

    [Fact]
    public void Every_shipped_class_and_item_has_a_part()
    {
        var workbook = WorkbookImport.ImportBuiltIn();
        var known = new HashSet<(MetaClass, MetaItemType)>();
        // Coverage goes by the pair of class and slot, not by item id: one part is enough for all
        // the workbook items of that class and type.
        foreach (var (_, c, slot) in HeroTemplates.Items)
            known.Add((c, slot));
        int items = 0;
        foreach (var a in workbook.Assets)
            if (a.Object is MetaItem item && item.metaID != "Class_Soon")
            {
                items++;
                Assert.Contains((item.set, item.itemType), known);
            }
        // Guards the loop above, which would also pass if the import gave no items.
        Assert.True(items >= 20);
    }

    [Fact]
    public void The_hub_figure_has_four_skeletons_each_default_once_and_the_animator_vocabulary()
    {
        var figure = HeroFigures.Figure();
        var mesh = figure.Get<HeroMesh>()!;
        var settings = mesh.m_heroSkeletonSettings;
        Assert.Equal(4, settings.Length);
        var variants = new HashSet<SkeletonVariant>();
        var slots = new HashSet<MetaItemType>();
        var templates = new HashSet<SceneObject>();
        foreach (var e in settings)
        {
            // Add returns false for a value already in the set, so these lines assert that no
            // variant or slot is repeated. With four settings that means four different ones of
            // each.
            Assert.True(variants.Add(e.skeletonVariant));
            Assert.True(slots.Add(e.slot));
            Assert.NotNull(e.skeleton);
            Assert.NotNull(e.m_animatorC?.Controller);
            // A setting may have no template; only those present must differ from one another.
            if (e.vis3DTemplate != null)
                Assert.True(templates.Add(e.vis3DTemplate));
        }
        // The male skeleton must come first, and the controller checked below is taken from that
        // entry alone.
        Assert.Equal(SkeletonVariant.Male, settings[0].skeletonVariant);
        var controller = settings[0].m_animatorC!.Controller!;
        Assert.Contains(controller.Layers[0].States, s => s.Name == HeroAnimation.Intro);
        Assert.Equal(3, controller.Layers.Count);
        // Parameters are looked up by these exact strings, so renaming one in the controller alone
        // fails here.
        foreach (
            var p in new[]
            {
                "mainHandType",
                "offHandType",
                "slotType",
                "mainHandChanged",
                "offHandChanged",
                "slotChanged",
                "default",
            }
        )
            Assert.Contains(controller.Parameters, q => q.Name == p);
        Assert.Contains(mesh.sizePerClass, s => s.heroClass == MetaClass.Soon);
        Assert.NotNull(figure.Get<HeroPresentation>());
        Assert.NotNull(HeroFigures.BattleFigure().Get<HeroVisualisation>()!.m_RootBone);
    }
}
