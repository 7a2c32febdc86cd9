/*
 * Checks that tutorial navigators find the right target, point an indicator at it and hide it
 * again when it is no longer wanted. Most tests build a group of views or named objects, start a
 * small tutorial and read the live navigator's state. Guide wraps the common case of one goal
 * holding one navigator, and Pointed reads the object the indicator follows. The remaining tests
 * change the surroundings, such as a selection, an open window, the camera or a destroyed target,
 * and check how the navigator responds.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Quests;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;
using static Marrowick.Game.Tests.Services.Tutorial.TutorialWorld;
using TutorialRoot = Marrowick.Game.Services.Tutorial.Tutorial;

namespace Marrowick.Game.Tests.Services.Tutorial;

public class NavigatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each one gets its own world, which Dispose tears
    /// down.
    /// </summary>
    readonly TutorialWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Runs a tutorial whose first element is a goal holding the navigator, so the goal decides when guidance ends.</summary>
    (Goal goal, T navigator) Guide<T>(Action<T> setUp)
        where T : Navigator, new()
    {
        var template = Template();
        var goal = Under<Goal>(template, "Goal");
        Under<T>(
            goal,
            "Nav",
            n =>
            {
                // Set before setUp runs, so a test may still replace the indicator's template with
                // its own.
                n.indicator.template = IndicatorTemplate();
                setUp(n);
            }
        );
        var root = world.Start(template);
        // The live elements are read from the started root rather than taken from the template,
        // since the assertions are about the running tutorial.
        var live = (Goal)root.subElements[0];
        return (live, (T)live.subElements[0]);
    }

    /// <summary>
    /// Null means either that the indicator has no instance or that the instance follows nothing.
    /// </summary>
    static SceneObject? Pointed(Navigator n) =>
        n.indicator.instance is { } i ? i.followTransform?.SceneObject : null;

    [Fact]
    public void Each_navigator_points_at_the_view_of_its_object_and_not_at_the_others()
    {
        // The group holds decoys: for items, slots, chests, locations and quests, a view of
        // another object is added before the right one. A navigator that took the first view of
        // its type would therefore fail.
        var group = Group("Views");
        var (item, other) = (new MetaItem(), new MetaItem());
        // The slot holds the item, which is how the "slot swap" case can expect the swap button on
        // that item's card although it names just the slot.
        var slot = new MetaItemSlot { item = item };
        var chest = new MetaRewardChest();
        var location = new MetaLocation();
        var quest = new MetaQuestUpgradeItem();
        View<MetaItemView>(group, other);
        var itemView = View<MetaItemView>(group, item);
        View<MetaItemSlotView>(group, new MetaItemSlot());
        var slotView = View<MetaItemSlotView>(group, slot);
        View<MetaRewardChestSlotView>(
            group,
            new MetaRewardChestSlot { chest = new MetaRewardChest() }
        );
        var chestView = View<MetaRewardChestSlotView>(
            group,
            new MetaRewardChestSlot { chest = chest }
        );
        View<MetaLocationView>(group, new MetaLocation());
        var locationView = View<MetaLocationView>(group, location);
        View<MetaQuestView>(group, new MetaQuestUpgradeItem());
        var questView = View<MetaQuestView>(group, quest);
        // The first card has too few cards to upgrade; the second has them.
        item.count = 1;
        var plainCard = Card(group, item, "Plain");
        var upgradable = new MetaItem { count = 5 };
        var card = Card(group, upgradable, "Card");
        var stageRow = View<MetaStageView>(group, new MetaStage());
        stageRow.fightButton = Button(stageRow, "Fight");
        world.game.Step();

        // Each case is a function, so its tutorial starts inside the loop and not while the table
        // is built. The "upgrade" case names no item and must skip the plain card with count 1 for
        // the one with count 5. The "use" case sets no button type and so relies on the default.
        // The "any stage" case sets no stage and accepts the sole row.
        var cases = new (string name, Func<Navigator> make, SceneObject expected)[]
        {
            (
                "item",
                () => Guide<ShowItem>(n => (n.namedGroup, n.item) = ("Views", item)).navigator,
                itemView.SceneObject
            ),
            (
                "slot",
                () => Guide<ShowItemSlot>(n => (n.namedGroup, n.slot) = ("Views", slot)).navigator,
                slotView.SceneObject
            ),
            (
                "chest",
                () =>
                    Guide<ShowChestSlot>(n => (n.namedGroup, n.chest) = ("Views", chest)).navigator,
                chestView.SceneObject
            ),
            (
                "location",
                () =>
                    Guide<ShowLocation>(n =>
                        (n.namedGroup, n.location) = ("Views", location)
                    ).navigator,
                locationView.SceneObject
            ),
            (
                "quest",
                () =>
                    Guide<ShowQuestSlotButton>(n =>
                        (n.namedGroup, n.quest) = ("Views", quest)
                    ).navigator,
                questView.SceneObject
            ),
            (
                "upgrade",
                () =>
                    Guide<ShowItemButton>(n =>
                        (n.namedGroup, n.buttonType) = ("Views", ShowItemButton.ButtonType.Upgrade)
                    ).navigator,
                card.upgradeButton!.SceneObject
            ),
            (
                "use",
                () =>
                    Guide<ShowItemButton>(n => (n.namedGroup, n.item) = ("Views", item)).navigator,
                plainCard.useButton!.SceneObject
            ),
            (
                "slot swap",
                () =>
                    Guide<ShowItemSlotButton>(n =>
                        (n.namedGroup, n.slot, n.buttonType) = (
                            "Views",
                            slot,
                            ShowItemSlotButton.ButtonType.Swap
                        )
                    ).navigator,
                plainCard.swapButton!.SceneObject
            ),
            (
                "any stage",
                () => Guide<ShowStageButton>(n => n.namedGroup = "Views").navigator,
                stageRow.fightButton.SceneObject
            ),
        };
        foreach (var (name, make, expected) in cases)
        {
            var navigator = make();
            // Finding a target keeps the navigator incomplete, as completion is how it reports
            // that there is nothing to point at. The case name serves as the failure message.
            Assert.False(navigator.complete, name);
            Assert.Same(expected, Pointed(navigator));
            Assert.True(navigator.indicator.active, name);
        }
    }

    [Fact]
    public void A_navigator_without_its_target_completes_at_once_shows_nothing_and_says_what_it_missed()
    {
        // Two kinds of miss are covered: the group "Empty" exists but has no views, while
        // "Nowhere" matches no group or object.
        Group("Empty");
        world.game.Step();
        var navigators = new Navigator[]
        {
            Guide<ShowLocation>(n =>
                (n.namedGroup, n.location) = ("Empty", new MetaLocation())
            ).navigator,
            Guide<ShowItem>(n => n.namedGroup = "Empty").navigator,
            Guide<ShowStageButton>(n => n.namedGroup = "Nowhere").navigator,
            Guide<ShowNamedObject>(n => n.namedObject = "Nowhere").navigator,
        };
        foreach (var n in navigators)
            Assert.True(
                n.complete && !n.indicator.active && n.indicator.instance == null,
                n.GetType().Name
            );
        var warnings = world
            .game.Logged.Where(e => e.Level == LogLevel.Warning)
            .Select(e => e.Message)
            .ToList();
        // Four navigators must give exactly four warnings, so each one reports its miss once and
        // nothing else warns.
        Assert.Equal(navigators.Length, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("ShowStageButton") && w.Contains("'Nowhere'"));
        Assert.Contains(warnings, w => w.Contains("ShowLocation") && w.Contains("'Empty'"));
    }

    [Fact]
    public void The_item_pointer_shows_until_its_goal_step_sees_the_item_selected()
    {
        var group = Group("Cards");
        var item = new MetaItem();
        var card = Card(group, item);
        world.game.Step();
        var template = Template();
        // This goal watches the card's selection itself, so the test drives the card instead of
        // setting a goal by hand as Guide's users do.
        var goal = Under<ItemSelected>(
            template,
            "Select",
            s => (s.namedGroup, s.item) = ("Cards", item)
        );
        Under<ShowItem>(
            goal,
            "Point",
            n => (n.namedGroup, n.item, n.indicator.template) = ("Cards", item, IndicatorTemplate())
        );
        var root = world.Start(template);
        var pointer = (ShowItem)root.subElements[0].subElements[0];
        Assert.True(pointer.indicator.active);

        card.Select();
        // The selection is noticed in the next frame: the goal completes and stops its child,
        // which takes the indicator down with it.
        world.game.Step();
        Assert.False(pointer.active);
        Assert.False(pointer.indicator.active);
    }

    [Fact]
    public void The_stage_button_pointer_completes_while_the_class_choice_is_open()
    {
        var group = Group("Rows");
        var row = View<MetaStageView>(group, new MetaStage());
        row.fightButton = Button(row);
        world.game.Step();
        var (_, nav) = Guide<ShowStageButton>(n => n.namedGroup = "Rows");
        // No frame is stepped after opening or closing the window, so this navigator must respond
        // within the call itself. The arena test further down allows a frame for the same change.
        var choice = world.windows.OpenWindow<ChooseClassWindow>(null)!;
        Assert.True(nav.complete);
        Assert.False(nav.indicator.active);
        choice.CloseWindowInstant();
        Assert.False(nav.complete);
        Assert.True(nav.indicator.active);
    }

    [Fact]
    public void The_screen_pointer_completes_while_the_hub_shows_its_screen()
    {
        // The hub tells its screen by where its camera stands, a screen's width to a screen.
        var hub = new SceneObject("Hub").Add<ScreenMgr>();
        // Adds one child per screen, from value 0 up to and including PVP, in the order of the
        // enum, so that a screen's number is also its place in the row.
        for (int i = 0; i <= (int)ScreenID.PVP; i++)
            new SceneObject(((ScreenID)i).ToString(), hub.Transform);
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }
            .Add<Camera>()
            .Transform;
        // A screen's number times the width gives the camera's x; the screen with number 2 is
        // shown at x = 2 * width.
        void Show(ScreenID id) =>
            camera.Position = new Vector3((int)id * hub.GetScreenWidth(), 0, -100);
        var bar = new SceneObject("Bar", rect: true);
        // The Shop button comes first as a decoy, so the navigator has to compare the target
        // screen and not take the first button.
        new SceneObject("ToShop", bar.Transform, rect: true).Add<ScreenButton>().targetScreen =
            ScreenID.Shop;
        var toHero = new SceneObject("ToHero", bar.Transform, rect: true).Add<ScreenButton>();
        toHero.targetScreen = ScreenID.Hero;
        Show(ScreenID.Hero);
        world.game.Step();
        // The hub already stands at Hero when the guidance starts. The navigator still picks its
        // button at once, and the following frame completes it and hides the indicator.
        var (_, nav) = Guide<ShowScreen>(n => n.expectedScreen = ScreenID.Hero);
        Assert.Same(toHero.SceneObject, Pointed(nav));
        world.game.Step();
        Assert.True(nav.complete);
        Assert.False(nav.indicator.active);
        // Completion is not final: moving the camera to another screen makes the navigator
        // incomplete again and brings the indicator back.
        Show(ScreenID.Main);
        world.game.Step();
        Assert.False(nav.complete);
        Assert.True(nav.indicator.active);
    }

    [Fact]
    public void A_pointer_waiting_for_its_object_shows_only_while_its_element_runs()
    {
        var template = Template();
        // This goal does not hold yet, so the two navigators after it stay inactive until the test
        // sets it.
        var first = Under<Goal>(template, "First");
        Under<ShowNamedObject>(
            template,
            "Wait",
            n =>
                (n.namedObject, n.tryToGetTargetConstantly, n.indicator.template) = (
                    "Later",
                    true,
                    IndicatorTemplate()
                )
        );
        Under<ShowOnArenaFightButton>(
            template,
            "Arena",
            n => (n.namedGroup, n.indicator.template) = ("Arena", IndicatorTemplate())
        );
        var root = world.Start(template);
        var (goal, named, arena) = (
            (Goal)root.subElements[0],
            (ShowNamedObject)root.subElements[1],
            (ShowOnArenaFightButton)root.subElements[2]
        );

        // Both targets are created after the tutorial has started, so a single search at start-up
        // would miss them.
        var later = new SceneObject("Later", rect: true);
        later.Add<NamedObject>(n => n.globalName = "Later");
        var arenaGroup = Group("Arena");
        var arenaView = View<MetaArenaStageView>(arenaGroup, new MetaArenaStage());
        arenaView.fightButton = Button(arenaView);
        world.game.Step(2);
        Assert.Same(later, Pointed(named));
        Assert.True(arena.spawned);
        // The targets have been found, but finding them must not show anything while the elements
        // themselves are inactive.
        Assert.False(named.indicator.active || arena.indicator.active);

        goal.Set(true);
        Assert.True(named.indicator.active);
        // The indicator's target disappears while the navigator is running, and a frame passes
        // before a replacement exists.
        later.Destroy();
        world.game.Step();
        var again = new SceneObject("Again", rect: true);
        // The replacement has another object name but the same globalName, which shows that the
        // lookup goes by globalName.
        again.Add<NamedObject>(n => n.globalName = "Later");
        world.game.Step();
        Assert.Same(again, Pointed(named));
        Assert.True(named.indicator.active);
    }

    [Fact]
    public void The_arena_pointer_completes_while_the_class_choice_is_open()
    {
        var group = Group("Arena");
        var stage = new MetaArenaStage();
        var view = View<MetaArenaStageView>(group, stage);
        view.fightButton = Button(view);
        world.game.Step();
        var (_, nav) = Guide<ShowOnArenaFightButton>(n =>
            (n.namedGroup, n.arenaStage) = ("Arena", stage)
        );
        Assert.True(nav.indicator.active);
        var choice = world.windows.OpenWindow<ChooseClassWindow>(null)!;
        // The arena navigator is given a frame to notice the window, both when it opens and when
        // it closes.
        world.game.Step();
        Assert.True(nav.complete && !nav.indicator.active);
        choice.CloseWindowInstant();
        world.game.Step();
        Assert.True(nav.indicator.active);
    }

    [Fact]
    public void A_pointer_stopped_by_its_parent_hides_in_the_same_frame()
    {
        var target = new SceneObject("Target", rect: true);
        target.Add<NamedObject>(n => n.globalName = "Target");
        world.game.Step();
        var (goal, nav) = Guide<ShowNamedObject>(n => n.namedObject = "Target");
        Assert.True(nav.indicator.active);
        // No frame is stepped before the check, so stopping the child and hiding its indicator
        // must both happen inside this call.
        goal.Set(true);
        Assert.False(nav.active || nav.indicator.active);
    }
}
