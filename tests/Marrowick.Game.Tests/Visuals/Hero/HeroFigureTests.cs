/*
 * Tests how the hero's figures dress themselves from the item slots: which skeleton, size and part
 * templates HeroMesh picks, when it holds and releases them and how it highlights a slot, then how
 * HeroVisualisation dresses in battle and which way HeroPresentation turns. Setup builds the
 * classes, items and slots, MetaWorld takes them through Objects, and Figure builds a HeroMesh
 * with its default parts. The figure tests share one order: world first, then figure, then a few
 * steps before checking what was built.
 */
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Tests.MetaModel;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Game.Tests.Visuals.Hero;

public class HeroFigureTests
{
    /// <summary>Templates by path; a path it does not know loads as nothing.</summary>
    sealed class Loader : LazyLoader
    {
        public readonly Dictionary<string, SceneObject> templates = new();
        public int loads;

        public override object? Load(string path, Type type)
        {
            loads++;
            return templates.GetValueOrDefault(path);
        }

        /// <summary>
        /// The tests watch release through the templates' handles, so there is nothing to do for
        /// the asset itself.
        /// </summary>
        public override void Unload(object? asset) { }
    }

    // A one-mesh part on bones "Root/Arm", so the rebinding by name can be seen.
    static SceneObject Part(string name)
    {
        var root = SceneObject.Template(name);
        var bone = new SceneObject("Root", root.Transform);
        var arm = new SceneObject("Arm", bone.Transform);
        var mesh = new SceneObject("Mesh", root.Transform);
        mesh.Add<SkinnedMeshRenderer>(r => r.Bones = [bone.Transform, arm.Transform, null]);
        return root;
    }

    static Transform Skeleton(SceneObject figure, string name)
    {
        // Uses the same Root/Arm names as Part, so bones can be matched by name, while the
        // skeleton's own name tells which one was used.
        var s = new SceneObject(name, figure.Transform);
        var root = new SceneObject("Root", s.Transform);
        new SceneObject("Arm", root.Transform);
        return s.Transform;
    }

    sealed class Setup
    {
        public readonly Loader loader = new();
        public readonly MetaClassSet druid = new()
        {
            AssetName = "Class_Druid",
            set = MetaClass.Druid,
            skeletonVariant = SkeletonVariant.Druid,
        };
        public readonly MetaClassSet archer = new()
        {
            AssetName = "Class_Archer",
            set = MetaClass.Archer,
            skeletonVariant = SkeletonVariant.Archer,
        };
        /// <summary>
        /// Has no vis3D at all, unlike the charm, whose template is set but loads as nothing; the
        /// two cases give different results in a slot.
        /// </summary>
        public readonly MetaItem plainSword = new()
        {
            AssetName = "Item_Plain",
            itemType = MetaItemType.MainHand,
            itemClass = MetaItemClass.Sword,
        };
        public readonly MetaItem robe = new()
        {
            AssetName = "Item_Robe",
            itemType = MetaItemType.Torso,
        };
        public readonly MetaItem emptyCharm = new()
        {
            AssetName = "Item_Empty",
            itemType = MetaItemType.Misc,
            itemClass = MetaItemClass.Book,
        };
        /// <summary>
        /// Gets no initial item, so a figure starts without a class until a test sets one.
        /// </summary>
        public readonly MetaItemSlot classSlot = new()
        {
            AssetName = "Slot_Class",
            acceptedItemType = MetaItemType.SetItem,
        };
        public readonly MetaItemSlot hand = new()
        {
            AssetName = "Slot_MainHand",
            acceptedItemType = MetaItemType.MainHand,
        };
        public readonly MetaItemSlot torso = new()
        {
            AssetName = "Slot_Torso",
            acceptedItemType = MetaItemType.Torso,
        };
        public readonly MetaItemSlot misc = new()
        {
            AssetName = "Slot_Misc",
            acceptedItemType = MetaItemType.Misc,
        };

        public Setup()
        {
            loader.templates["Robe"] = Part("robe");
            robe.vis3D = new LazyTemplate { loader = loader, path = "Robe" };
            emptyCharm.vis3D = new LazyTemplate { loader = loader, path = "Nothing" };
            hand.initialItem = plainSword;
            torso.initialItem = robe;
            misc.initialItem = emptyCharm;
        }

        /// <summary>
        /// An object added to Setup must be listed here too, as this is what the world is given.
        /// </summary>
        public IEnumerable<MetaObject> Objects() =>
            [druid, archer, plainSword, robe, emptyCharm, classSlot, hand, torso, misc];
    }

    // Entry 0 (Male) gives the body, entry 1 (Druid) a torso default and entry 2 (Druid) a hand default.
    static HeroMesh Figure(out SceneObject figure)
    {
        figure = new SceneObject("Hero");
        var male = Skeleton(figure, "Male");
        var druid = Skeleton(figure, "Druid");
        var controller = new AnimatorController("hero")
            .Param("mainHandType", ParameterKind.Int)
            .Param("offHandType", ParameterKind.Int)
            .Param("slotType", ParameterKind.Int)
            .Param("mainHandChanged", ParameterKind.Trigger)
            .Param("offHandChanged", ParameterKind.Trigger);
        figure.Add<Animator>(a => a.Controller = controller);
        var root = figure;
        return figure.Add<HeroMesh>(m =>
        {
            m.m_PartsParent = root.Transform;
            // The order matters, since currentSkeletonID is an index into this list and entry 0 is
            // the fallback. A default part is found by its slot even if its entry names another
            // variant: the Druid fists are worn on the Male bones. The pouch is there to show that
            // it stays away when the charm's template loads as nothing.
            m.m_heroSkeletonSettings =
            [
                new()
                {
                    skeletonVariant = SkeletonVariant.Male,
                    slot = MetaItemType.SetItem,
                    skeleton = male,
                    vis3DTemplate = Part("body"),
                },
                new()
                {
                    skeletonVariant = SkeletonVariant.Druid,
                    slot = MetaItemType.Torso,
                    skeleton = druid,
                    vis3DTemplate = Part("shirt"),
                },
                new()
                {
                    skeletonVariant = SkeletonVariant.Druid,
                    slot = MetaItemType.MainHand,
                    vis3DTemplate = Part("fists"),
                },
                new()
                {
                    skeletonVariant = SkeletonVariant.Druid,
                    slot = MetaItemType.Misc,
                    vis3DTemplate = Part("pouch"),
                },
            ];
            // MetaClass.Soon marks the entry for any class: it gives 1.2 both without a class and
            // for the Archer, who has no entry of his own.
            m.sizePerClass =
            [
                new() { heroClass = MetaClass.Druid, scale = 0.9f },
                new() { heroClass = MetaClass.Soon, scale = 1.2f },
            ];
        });
    }

    static string[] Built(HeroMesh mesh)
    {
        var names = new List<string>();
        // Up from the arm at index 1 come Root and then the skeleton, so a robe on the Male bones
        // reads Torso:Male. An unbound arm would leave the part after the colon empty.
        foreach (var r in mesh.CreatedRenderers)
            names.Add(mesh.SlotOf(r) + ":" + r.Bones[1]?.Parent?.Parent?.SceneObject.Name);
        names.Sort(StringComparer.Ordinal);
        return [.. names];
    }

    [Fact]
    public void Without_a_class_the_figure_uses_entry_0_and_the_any_class_size_and_dresses_by_slot()
    {
        var s = new Setup();
        using var world = new MetaWorld(s.Objects);
        var mesh = Figure(out var figure);
        world.Game.Step(2);

        Assert.Equal(MetaClass.Soon, mesh.GetWornClass());
        Assert.Equal(0, mesh.currentSkeletonID);
        Assert.Equal(1.2f, figure.Transform.LocalScale.X, 3);
        // The sword has no template: the hand keeps its default. The robe replaces the shirt on the male bones;
        // the charm's template is empty, so its slot shows nothing, not the pouch.
        Assert.Equal(["MainHand:Male", "SetItem:Male", "Torso:Male"], Built(mesh));
        var a = figure.Get<Animator>()!;
        // Book is the class of the charm in the Misc slot, which counts for the off hand although
        // nothing of it is shown.
        Assert.Equal(
            ((int)MetaItemClass.Sword, (int)MetaItemClass.Book, 3),
            (a.GetInteger("mainHandType"), a.GetInteger("offHandType"), a.GetInteger("slotType"))
        );
        // An unmatched bone name stays empty.
        Assert.Null(mesh.CreatedRenderers[0].Bones[2]);
    }

    [Fact]
    public void Wearing_a_class_swaps_skeleton_and_size_and_a_class_without_an_entry_falls_back_to_entry_0()
    {
        var s = new Setup();
        using var world = new MetaWorld(s.Objects);
        var mesh = Figure(out var figure);
        world.Game.Step(2);

        // No step is run before the checks: setting the slot's item rebuilds the figure at once.
        s.classSlot.item = s.druid;
        Assert.Equal(1, mesh.currentSkeletonID);
        Assert.Equal(0.9f, figure.Transform.LocalScale.X, 3);
        Assert.Contains("Torso:Druid", Built(mesh));

        // Neither a skeleton entry nor a size is listed for the Archer, so both fall back, to
        // entry 0 and 1.2.
        s.classSlot.item = s.archer;
        Assert.Equal(0, mesh.currentSkeletonID);
        Assert.Equal(1.2f, figure.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_hidden_figure_ignores_slot_changes_and_a_destroyed_one_lets_its_templates_go()
    {
        var s = new Setup();
        using var world = new MetaWorld(s.Objects);
        var mesh = Figure(out var figure);
        world.Game.Step(2);
        var robeHandle = s.robe.vis3D!.handle!;
        // These are the robe's and the charm's: a template that loaded as nothing is still held.
        // The sword has none to hold.
        Assert.Equal(2, mesh.HeldTemplates);

        figure.SetActive(false);
        // While hidden the figure keeps what it had built; being shown again is what makes it
        // catch up, without a step, leaving only the charm's template held.
        s.torso.item = null;
        Assert.Contains("Torso:Male", Built(mesh));
        figure.SetActive(true);
        Assert.Equal(1, mesh.HeldTemplates);
        Assert.Equal(0, robeHandle.refCount);

        s.torso.item = s.robe;
        figure.Destroy();
        world.Game.Step(1);
        Assert.Null(s.robe.vis3D.handle);
        Assert.Null(s.emptyCharm.vis3D!.handle);
    }

    [Fact]
    public void Highlight_changes_start_routines_only_where_the_state_changes_and_a_repeat_sets_the_end_values()
    {
        var s = new Setup();
        using var world = new MetaWorld(s.Objects);
        var mesh = Figure(out _);
        world.Game.Step(2);
        // Reads the first renderer of the slot and throws if there is none, so a missing part
        // cannot pass for an unfaded one.
        float Faded(MetaItemType slot)
        {
            foreach (var r in mesh.CreatedRenderers)
                if (mesh.SlotOf(r) == slot)
                    return r.PropertyBlock.GetFloat(HeroMesh.FadedParam);
            throw new InvalidOperationException();
        }

        // The selected slot ends at 0 and the others at 1; 40 steps give the routines time to
        // finish.
        mesh.SlotSelected(MetaItemType.Torso);
        world.Game.Step(40);
        Assert.Equal(
            (0f, 1f, 1f),
            (Faded(MetaItemType.Torso), Faded(MetaItemType.SetItem), Faded(MetaItemType.MainHand))
        );

        mesh.SlotSelected(MetaItemType.MainHand);
        world.Game.Step(40);
        Assert.Equal(
            (1f, 1f, 0f),
            (Faded(MetaItemType.Torso), Faded(MetaItemType.SetItem), Faded(MetaItemType.MainHand))
        );

        mesh.SlotDeselected();
        // The repeat comes with no step between and sets the end value at once: the body reads 0
        // without waiting for a routine.
        mesh.SlotDeselected();
        Assert.Equal(0f, Faded(MetaItemType.SetItem));
        Assert.Null(mesh.SelectedItem);
    }

    [Fact]
    public void The_battle_figure_wears_forced_items_then_follows_the_slots_only_when_rebuilt_and_is_never_seen_loading()
    {
        var s = new Setup();
        using var world = new MetaWorld(s.Objects);
        var figure = new SceneObject("Battle hero");
        var bones = Skeleton(figure, "Male");
        var battle = figure.Add<HeroVisualisation>(h =>
        {
            h.m_RootBone = bones;
            // The default shirt is the one visible part at first: the forced sword has no
            // template, and no default covers the hand.
            h.m_defaultItems = [new() { slot = MetaItemType.Torso, vis3DTemplate = Part("shirt") }];
            h.m_forceItems = [s.plainSword];
        });
        Assert.False(battle.IsLoading());
        world.Game.Step(2);
        Assert.Single(battle.CreatedRenderers);
        Assert.Equal(MetaItemType.Torso, battle.SlotOf(battle.CreatedRenderers[0]));

        // Now the slots are read: the robe takes the shirt's place, so there is still one
        // renderer, and the charm's template is the second one held.
        battle.RebuildVisualizationForHimself(true);
        Assert.Single(battle.CreatedRenderers);
        Assert.Equal(2, battle.HeldTemplates);
        Assert.False(battle.IsLoading());

        figure.Destroy();
        world.Game.Step(1);
        Assert.Null(s.robe.vis3D!.handle);
    }

    /// <summary>
    /// The result is the target moved by whole turns to lie within 180 degrees of the start. From
    /// 350 to 10 the plain difference is -340, so 360 is added and the turn is 20, up to 370. A
    /// half turn, 0 to 180, is left as it is, and 320 to -40 is no turn at all.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(90f, 40f, 40f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(320f, -40f, 320f)]
    public void The_turntable_goes_the_short_way_round(float start, float target, float end) =>
        Assert.Equal(end, HeroPresentation.Unwrap(start, target));

    /// <summary>
    /// The any-class entry is added first, so taking the first match for the slot would give the
    /// Archer 40 in place of 150. The Paladin has only that entry to use, and Back has none, hence
    /// 0.
    /// </summary>
    [Fact]
    public void The_turntable_prefers_the_class_entry_then_the_any_class_one_then_faces_front()
    {
        var p = new HeroPresentation();
        p.presentations.Add(
            new()
            {
                slot = MetaItemType.Misc,
                heroClass = MetaClass.Soon,
                rotation = 40,
            }
        );
        p.presentations.Add(
            new()
            {
                slot = MetaItemType.Misc,
                heroClass = MetaClass.Archer,
                rotation = 150,
            }
        );
        Assert.Equal(
            (150f, 40f, 0f),
            (
                p.TargetOf(MetaItemType.Misc, MetaClass.Archer),
                p.TargetOf(MetaItemType.Misc, MetaClass.Paladin),
                p.TargetOf(MetaItemType.Back, MetaClass.Archer)
            )
        );
    }
}
