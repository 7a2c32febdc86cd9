/*
 * Checks tutorial steps kind by kind: what makes each one complete, whether it falls back to
 * incomplete, and how the element after it reacts. A test describes its step on a template, Run
 * starts a live copy with a goal behind it, and the test then changes model objects, windows or
 * views and reads the live flags. The goal's active flag tells whether the tutorial has moved past
 * the step. Some steps are checked only after another frame and others straight after the change,
 * so where a test steps the game is part of what it asserts.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Quests;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Steps;
using static Marrowick.Game.Tests.Services.Tutorial.TutorialWorld;
using TutorialRoot = Marrowick.Game.Services.Tutorial.Tutorial;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>
/// The test framework makes a new instance of this class for each test, so the world below is fresh
/// per test, while the cases looped over inside one test share it.
/// </summary>
public class StepTests : IDisposable
{
    readonly TutorialWorld world = new();

    /// <summary>
    /// Ends the test's game; the framework calls this after the test, also when an assertion
    /// failed.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>Runs a tutorial of the step followed by a goal that never holds, and returns the live step and that goal.</summary>
    (Element step, Goal after) Run(Func<TutorialRoot, Element> add)
    {
        // The template is only a description: Start makes a copy and runs one frame. The elements
        // made by add and Under are therefore not the ones that run, and the live ones are read
        // back from the root by position. This needs add to put exactly one element directly below
        // the root, or the cast of the second to Goal would not hold.
        var template = Template();
        add(template);
        Under<Goal>(template, "After");
        var root = world.Start(template);
        return (root.subElements[0], (Goal)root.subElements[1]);
    }

    /// <summary>
    /// Each case starts with its condition unmet, proves that time alone does not complete the
    /// step, then makes the condition true and expects both completion and the move to the next
    /// element within one frame.
    /// </summary>
    [Fact]
    public void Polling_steps_complete_once_their_condition_holds()
    {
        // The first three cases share this item and leave their changes on it. That works because
        // each waits for a different property: the slot, the found mark, and the level, which
        // stays at 1 until the third case raises it to 3.
        var item = new MetaItem { level = 1 };
        var quest = new MetaQuestUpgradeItem();
        var stage = new MetaStage();
        var classSet = new MetaClassSet();
        // The hold action receives the live step. Only the Dummy case needs it, since its flag
        // sits on the step itself and setting it on the template would not reach the running copy;
        // the others change the shared model object.
        var cases = new (string name, Func<TutorialRoot, Element> add, Action<Element> hold)[]
        {
            (
                "ItemInSlot",
                t => Under<ItemInSlot>(t, "S", s => s.item = item),
                _ => item.slot = new MetaItemSlot()
            ),
            (
                "ItemJustFound",
                t => Under<ItemJustFound>(t, "S", s => s.item = item),
                _ => item.justFound = true
            ),
            (
                "ItemLevel",
                t => Under<ItemLevel>(t, "S", s => (s.item, s.level) = (item, 3)),
                _ => item.level = 3
            ),
            (
                "QuestCompleted",
                t => Under<QuestCompleted>(t, "S", s => s.quest = quest),
                _ => quest.state = MetaQuestState.Finished
            ),
            (
                "StageGrindsCompleted",
                t => Under<StageGrindsCompleted>(t, "S", s => (s.stage, s.grinds) = (stage, 2)),
                _ => stage.easyGrinds = 2
            ),
            (
                "ClassLevel",
                t => Under<ClassLevel>(t, "S", s => (s.classItem, s.level) = (classSet, 1)),
                _ => classSet.appliedTokensCount = 1
            ),
            ("Dummy", t => Under<Dummy>(t, "S"), s => ((Dummy)s).completeLocal = true),
        };
        foreach (var (name, add, hold) in cases)
        {
            var (step, after) = Run(add);
            // Run has already played one frame; this second one gives the step another chance to
            // complete wrongly before the condition is met.
            world.game.Step();
            Assert.False(step.complete, name);
            Assert.False(after.active, name);
            hold(step);
            world.game.Step();
            Assert.True(step.complete, name);
            Assert.True(after.active, name);
        }
    }

    /// <summary>
    /// The step could not complete by its own condition, as the item stays at level 1 of the 5
    /// asked. It completes through the limit: 3 easy grinds against a limit of 3, so reaching the
    /// number is enough and exceeding it is not needed.
    /// </summary>
    [Fact]
    public void A_step_with_its_before_stage_limit_reached_is_complete_from_the_first_frame_and_stays_so()
    {
        var stage = new MetaStage { easyGrinds = 3 };
        var item = new MetaItem { level = 1 };
        var (step, after) = Run(t =>
            Under<ItemLevel>(
                t,
                "S",
                s =>
                    (s.item, s.level, s.showOnlyBeforeStage, s.stage, s.grinds) = (
                        item,
                        5,
                        true,
                        stage,
                        3
                    )
            )
        );
        // Nothing is stepped here beyond the single frame inside Run, which is what makes this the
        // first frame.
        Assert.True(step.complete && after.active);
        world.game.Step(3);
        Assert.True(step.complete && after.active);
    }

    /// <summary>
    /// No frame is stepped between opening or closing a window and the assertions, so the step and
    /// the goal after it must have changed by the time those calls return.
    /// </summary>
    [Fact]
    public void Window_steps_hold_while_their_window_is_open_for_their_object()
    {
        var (item, other) = (new MetaItem(), new MetaItem());
        var location = new MetaLocation();
        var quest = new MetaQuestUpgradeItem();
        // Each wrong opening misses in its own way: the right window for another item, the right
        // window with a context of another type, the right context in another window, and a chest
        // window without a context.
        var cases = new (
            string name,
            Func<TutorialRoot, Element> add,
            Func<Window?> openOther,
            Func<Window?> open
        )[]
        {
            (
                "item",
                t => Under<OpenItemWindow>(t, "S", s => s.item = item),
                () => world.windows.OpenWindow<ItemWindow>(new ItemWindowContext(other, null)),
                () => world.windows.OpenWindow<ItemWindow>(new ItemWindowContext(item, null))
            ),
            (
                "location",
                t => Under<OpenLocationWindow>(t, "S", s => s.location = location),
                () => world.windows.OpenWindow<LocationWindow>(new ItemWindowContext(item, null)),
                () => world.windows.OpenWindow<LocationWindow>(new LocationWindowContext(location))
            ),
            (
                "quest",
                t => Under<OpenQuestWindow>(t, "S", s => s.quest = quest),
                () => world.windows.OpenWindow<ItemWindow>(new QuestWindowContext(quest)),
                () => world.windows.OpenWindow<QuestWindow>(new QuestWindowContext(quest))
            ),
            (
                "any chest",
                t => Under<Game.Services.Tutorial.Steps.OpenChestWindow>(t, "S"),
                () => world.windows.OpenWindow<ChestWindow>(null),
                () =>
                    world.windows.OpenWindow<ChestWindow>(
                        new ChestWindowContext { chest = new MetaRewardChest() }
                    )
            ),
        };
        foreach (var (name, add, openOther, open) in cases)
        {
            var (step, after) = Run(add);
            // The wrong window is closed again so that the right one opens alone; the check is
            // that it left no completion behind.
            openOther()!.CloseWindowInstant();
            Assert.False(step.complete, name);
            var window = open()!;
            Assert.True(step.complete && after.active, name);
            // Completion is not kept: closing the window makes the step incomplete again and
            // deactivates the goal that had already started.
            window.CloseWindowInstant();
            Assert.False(step.complete || after.active, name);
        }
    }

    [Fact]
    public void A_window_already_open_when_the_step_activates_counts_and_the_difficulty_step_follows_the_tab()
    {
        // The window opens before the tutorial exists, so the step cannot rely on seeing it open
        // and has to look at what is open when it activates.
        var item = new MetaItem();
        world.windows.OpenWindow<ItemWindow>(new ItemWindowContext(item, null));
        var (step, _) = Run(t => Under<OpenItemWindow>(t, "S", s => s.item = item));
        Assert.True(step.complete);

        // This step starts with no location window open, then has to follow the tab of the one
        // opened later, in both directions: Hard completes it and Easy takes that back a frame
        // later.
        var (difficulty, _) = Run(t =>
            Under<LocationWindowDifficulty>(t, "D", s => s.difficulty = MetaStageDifficulty.Hard)
        );
        var window = world.windows.OpenWindow<LocationWindow>(
            new LocationWindowContext(new MetaLocation())
        )!;
        world.game.Step();
        Assert.False(difficulty.complete);
        window.currentDifficulty = MetaStageDifficulty.Hard;
        world.game.Step();
        Assert.True(difficulty.complete);
        window.currentDifficulty = MetaStageDifficulty.Easy;
        world.game.Step();
        Assert.False(difficulty.complete);
    }

    [Fact]
    public void Target_steps_find_the_view_of_their_object_among_others_and_follow_it()
    {
        var group = Group("Cards");
        var (item, other) = (new MetaItem(), new MetaItem());
        // The quest view and the other item's card come before the wanted card, so a search that
        // took the first view, or the first card, would fail.
        View<MetaQuestView>(group, new MetaQuestUpgradeItem(), "Quest");
        var otherCard = Card(group, other, "Other");
        var card = Card(group, item, "Card");
        // No view of the slot itself is made. The slot step can reach the card only through the
        // item the slot holds.
        var slot = new MetaItemSlot { item = item };
        world.game.Step();

        var (selected, _) = Run(t =>
            Under<ItemSelected>(t, "S", s => (s.namedGroup, s.item) = ("Cards", item))
        );
        var (slotSelected, _) = Run(t =>
            Under<ItemSlotSelected>(t, "S", s => (s.namedGroup, s.slot) = ("Cards", slot))
        );
        Assert.Same(card, ((ItemSelected)selected).target);
        Assert.Same(card, ((ItemSlotSelected)slotSelected).target);
        // Selecting a neighbouring card must complete neither step, which shows that they watch
        // their own target and not just any selection in the group.
        otherCard.Select();
        world.game.Step();
        Assert.False(selected.complete || slotSelected.complete);
        card.Select();
        world.game.Step();
        Assert.True(selected.complete && slotSelected.complete);
    }

    /// <summary>
    /// The step is told the chest, not the slot. It has to go through the slot views of the group
    /// and settle on the slot whose chest is the wanted one; its target is that model slot, not the
    /// view.
    /// </summary>
    [Fact]
    public void The_chest_slot_step_watches_the_slot_of_its_chest()
    {
        var group = Group("Slots");
        var (wanted, otherChest) = (new MetaRewardChest(), new MetaRewardChest());
        var other = new MetaRewardChestSlot { chest = otherChest };
        var slot = new MetaRewardChestSlot { chest = wanted };
        View<MetaRewardChestSlotView>(group, other, "Other");
        View<MetaRewardChestSlotView>(group, slot, "Wanted");
        world.game.Step();
        var (step, _) = Run(t =>
            Under<ChestSlotState>(
                t,
                "S",
                s =>
                    (s.namedGroup, s.chest, s.state) = (
                        "Slots",
                        wanted,
                        MetaRewardChestSlotState.WithOpenChest
                    )
            )
        );
        Assert.Same(slot, ((ChestSlotState)step).target);
        // The other slot reaches the awaited state first, so a step that watched the wrong slot
        // would complete here.
        other.state = MetaRewardChestSlotState.WithOpenChest;
        world.game.Step();
        Assert.False(step.complete);
        slot.state = MetaRewardChestSlotState.WithOpenChest;
        world.game.Step();
        Assert.True(step.complete);
    }

    /// <summary>
    /// No object is registered as Nowhere, so no step can find its target. The tutorial must go on
    /// rather than wait forever, and the log must say which step gave up and on what name.
    /// </summary>
    [Fact]
    public void A_target_step_whose_view_is_missing_completes_at_once_and_warns_naming_it()
    {
        var cases = new Func<TutorialRoot, Element>[]
        {
            t => Under<ItemSelected>(t, "S", s => s.namedGroup = "Nowhere"),
            t => Under<ItemSlotSelected>(t, "S", s => s.namedGroup = "Nowhere"),
            t => Under<ChestSlotState>(t, "S", s => s.namedGroup = "Nowhere"),
            t => Under<ScrollableOnScreen>(t, "S", s => s.namedScrollable = "Nowhere"),
        };
        foreach (var add in cases)
        {
            var (step, after) = Run(add);
            Assert.True(after.active);
            // The cases share one log, so warnings of earlier cases are still in it; the step's
            // type name ties the warning to the current case.
            Assert.Contains(
                world.game.Logged,
                e =>
                    e.Level == LogLevel.Warning
                    && e.Message.Contains(step.GetType().Name)
                    && e.Message.Contains("'Nowhere'")
            );
        }
    }

    [Fact]
    public void The_scroll_step_points_the_way_to_scroll_until_the_object_is_in_sight()
    {
        // A real list, a screen high, with the quest's row far below its top.
        var list = Group("List");
        list.Rect!.SizeDelta = new Vector2(576, 1000);
        var content = new SceneObject("Content", list.Transform, rect: true).Rect!;
        // Anchors and pivot at the top middle make vertical positions count from the top edge. The
        // row, 200 high at -2000, thus covers 2000 to 2200 below the top of the content.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(576, 3000);
        var row = new SceneObject("Row", content, rect: true).Rect!;
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0.5f, 1);
        (row.SizeDelta, row.AnchoredPosition) = (new Vector2(576, 200), new Vector2(0, -2000));
        var quest = new MetaQuestUpgradeItem();
        row.SceneObject.Add<MetaQuestView>().SetObject(quest);
        var scroll = list.Add<ScrollView>();
        (scroll.Content, scroll.Horizontal, scroll.Inertia) = (content, false, false);
        list.Add<ScrollRectTweener>();
        list.Add<MetaScrollRect>();
        world.game.Step();
        var (element, _) = Run(t =>
            Under<ScrollableOnScreen>(
                t,
                "S",
                s =>
                {
                    (s.namedScrollable, s.metaObject) = ("List", quest);
                    s.negativeIndicator.template = IndicatorTemplate();
                    s.positiveIndicator.template = IndicatorTemplate();
                }
            )
        );
        var step = (ScrollableOnScreen)element;
        world.game.Step();
        Assert.False(step.complete);
        // Exactly one pointer may show. Which one is only remembered, not asserted, so that the
        // end of the test can check that the same one returns.
        Assert.True(step.negativeIndicator.active ^ step.positiveIndicator.active);
        var pointedDown = step.negativeIndicator.active;

        // The content is 3000 high in a list of 1000, which leaves 2000 to scroll. With 1 as the
        // top, 0.2 scrolls down 1600, so 1600 to 2600 is in view and the row lies wholly inside.
        scroll.VerticalNormalisedPosition = 0.2f;
        world.game.Step();
        Assert.True(step.complete);
        Assert.False(step.negativeIndicator.active || step.positiveIndicator.active);
        // Back at the top only 0 to 1000 is in view, so the step has to become incomplete and
        // point again.
        scroll.VerticalNormalisedPosition = 1f;
        world.game.Step();
        Assert.False(step.complete);
        Assert.Equal(pointedDown, step.negativeIndicator.active);

        // Without an object there is no view to scroll to, so the step must not wait for one.
        var (unset, after) = Run(t =>
            Under<ScrollableOnScreen>(t, "S", s => s.namedScrollable = "List")
        );
        world.game.Step();
        Assert.True(unset.complete && after.active);
    }

    /// <summary>
    /// The class starts with no tokens and the step asks for level 1, so leaving the scene before
    /// the player upgrades triggers the forced upgrade.
    /// </summary>
    [Fact]
    public void The_forced_class_upgrade_gives_and_applies_a_token_when_a_scene_switch_begins()
    {
        var classSet = new MetaClassSet();
        var (step, _) = Run(t =>
            Under<ClassLevel>(
                t,
                "S",
                s => (s.classItem, s.level, s.forceUpgradeIfLevelStarted) = (classSet, 1, true)
            )
        );
        world.SwitchTo("Match3");
        // One token is applied and none is left over to spend: the one given is used up by the
        // upgrade.
        Assert.Equal((1, 0), (classSet.appliedTokensCount, classSet.count));
        world.SwitchTo("Meta");
        world.game.Step();
        Assert.True(step.complete);
        // The level is reached by now, so a second switch must not apply another token.
        world.SwitchTo("Match3");
        Assert.Equal(1, classSet.appliedTokensCount);
    }
}
