using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Progression.Tutorial;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;
using Fight = Marrowick.Game.Services.Tutorial.Actions.Fight;

namespace Marrowick.Content.Tutorials;

/// <summary>
/// The tutorials that lead a new player through the meta game: the first fight, the map, the first chest, the
/// armory, a quest, a new class and the arena. Each is hung on its workbook row by id; the rows say when it starts.
/// </summary>
public static partial class MetaTutorials
{
    /// <summary>The group of the map's location markers.</summary>
    public const string MapMarkers = "Main_Locations";

    /// <summary>The group of the stage rows of the location window.</summary>
    public const string StageRows = "Location_stages";

    /// <summary>The scroll view of the location window's stage rows.</summary>
    public const string StageScroll = "Location_scroll";

    /// <summary>The class-choice window's button that starts the fight.</summary>
    public const string ChooseHeroButton = "ChooseClass_fight";

    /// <summary>The group of the item cards on the hero screen.</summary>
    public const string HeroItems = "Hero_items";

    /// <summary>The hero screen's scroll over the slots and the item cards.</summary>
    public const string HeroScroll = "Hero_scroll";

    /// <summary>The item window's button that raises the item a level.</summary>
    public const string ItemUpgrade = "Item_upgrade";

    /// <summary>The group of the chest slots on the main screen.</summary>
    public const string ChestSlots = "Chest_slots";

    /// <summary>The chest window's button that opens the chest.</summary>
    public const string ChestOpen = "Chest_open";

    /// <summary>The column of quest slots on the main screen.</summary>
    public const string QuestSlots = "Quest_slots";

    /// <summary>The quest window's button that collects a done quest.</summary>
    public const string QuestComplete = "Quest_complete";

    /// <summary>The class panel's Boost button, which applies the tokens in stock.</summary>
    public const string BoostButton = "Hero_boost";

    /// <summary>The group of the arena screen's stage rows.</summary>
    public const string ArenaStages = "Arena_stages";

    /// <summary>The hero screen's button that switches to a class.</summary>
    public static string ClassSwitch(MetaClass metaClass) => "Hero_class_" + metaClass;

    /// <summary>Gives each workbook tutorial its template; a row without a tutorial here keeps none and never runs.</summary>
    public static void Dress(IReadOnlyList<MetaObject> objects)
    {
        var byId = new Dictionary<string, MetaObject>();
        foreach (var o in objects)
            byId[o.metaID] = o;
        foreach (var o in objects)
            if (o is MetaTutorial tutorial)
                tutorial.template = tutorial.metaID switch
                {
                    "Tutorial_Intro" => Intro(byId),
                    "Tutorial_Chests" => Chests(byId),
                    "Tutorial_Armory" => Armory(byId),
                    "Tutorial_Quests" => Quests(byId),
                    "Tutorial_NewClass" => NewClass(byId),
                    "Tutorial_Arena" => Arena(byId),
                    _ => tutorial.template,
                };
    }

    /// <summary>The first fight, which cannot be left, then the road over the map to the second stage.</summary>
    static Game.Services.Tutorial.Tutorial Intro(Dictionary<string, MetaObject> byId)
    {
        var first = Find<MetaStage>(byId, "Stage_001");
        var second = Find<MetaStage>(byId, "Stage_002");
        var forest = Find<MetaLocation>(byId, "Location_01");
        var root = TutorialKit.Root("Tutorial_Intro");

        // Under a won-stage goal, so that a restart after the win does not fight it again.
        var firstWin = WinGoal(root.SceneObject, "First fight", first);
        Step<Fight>(
            firstWin,
            "Fight",
            f => (f.metaStage, f.metaStageDifficulty) = (first, MetaStageDifficulty.Easy)
        );

        var secondWin = WinGoal(root.SceneObject, "Next stage", second);
        Step<ShowScreen>(
            secondWin,
            "To the map",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Main, TutorialKit.Pointer())
        );
        var window = Step<OpenLocationWindow>(
            secondWin,
            "Open the forest",
            s => s.location = forest
        );
        Step<ShowLocation>(
            window,
            "Forest marker",
            n =>
                (n.namedGroup, n.location, n.indicatorNamedCamera, n.indicator.template) = (
                    MapMarkers,
                    forest,
                    Map.WorldMap.CameraName,
                    TutorialKit.Pointer("Tap the forest to see its stages")
                )
        );
        // The window fills its rows once it has announced itself: wait a frame for the stage's row to stand.
        Step<ScrollableOnScreen>(
            secondWin,
            "Stage in sight",
            s => (s.namedScrollable, s.metaObject) = (StageScroll, second)
        );
        Step<ShowStageButton>(
            secondWin,
            "Stage fight",
            n =>
                (n.namedGroup, n.stage, n.indicator.template) = (
                    StageRows,
                    second,
                    // Beside the hand, in the gap between this row and the next, so it hides no stage.
                    TutorialKit.Pointer(
                        "Fight the next stage",
                        (Map.StageRow.Height + Map.StageRow.Gap) / 2
                    )
                )
        );
        ChooseHero(secondWin);
        return root;
    }

    /// <summary>
    /// The first reward chest, until it is opened: its window, which the rewards after the fight show by themselves
    /// (or its slot, once that window was closed), and the window's Open. It runs while the rewards play.
    /// </summary>
    static Game.Services.Tutorial.Tutorial Chests(Dictionary<string, MetaObject> byId)
    {
        var first = Find<MetaChest>(byId, "Chest_First");
        var root = TutorialKit.Root("Tutorial_Chests");
        root.canActivateWhileLoading = true;
        // A slot that no longer holds the chest is not found, so a restart after the opening completes at once.
        var opened = Step<ChestSlotState>(
            root.SceneObject,
            "Open the first chest",
            s =>
                (s.namedGroup, s.chest, s.state) = (
                    ChestSlots,
                    first,
                    MetaRewardChestSlotState.Empty
                )
        );
        var window = Step<OpenChestWindow>(opened, "Chest window", s => s.chest = first);
        Step<ShowScreen>(
            window,
            "To the main screen",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Main, TutorialKit.Pointer())
        );
        Step<ShowChestSlot>(
            window,
            "Chest slot",
            n =>
                (n.namedGroup, n.chest, n.indicator.template) = (
                    ChestSlots,
                    first,
                    TutorialKit.Pointer("Your chest! Tap it")
                )
        );
        Step<ShowNamedObject>(
            opened,
            "Open",
            n =>
                (n.namedObject, n.tryToGetTargetConstantly, n.indicator.template) = (
                    ChestOpen,
                    true,
                    TutorialKit.Pointer("Open it to see what the fight won you")
                )
        );
        return root;
    }

    /// <summary>
    /// Wearing the sword the second stage gave in place of the first one, then raising the charm of the first chest a
    /// level: each card is selected first, because its buttons show only then.
    /// </summary>
    static Game.Services.Tutorial.Tutorial Armory(Dictionary<string, MetaObject> byId)
    {
        var sword = Find<MetaItem>(byId, "Item_PaladinWeaponRare");
        var charm = Find<MetaItem>(byId, "Item_PaladinCharm");
        var charmSlot = Find<MetaItemSlot>(byId, "Slot_Misc");
        var root = TutorialKit.Root("Tutorial_Armory");

        var worn = Step<ItemInSlot>(root.SceneObject, "Wear the new sword", s => s.item = sword);
        Step<ShowScreen>(
            worn,
            "To the hero",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Hero, TutorialKit.Pointer())
        );
        // The unworn cards stand below the hero, often out of sight.
        Step<ScrollableOnScreen>(
            worn,
            "Sword in sight",
            s =>
                (
                    s.namedScrollable,
                    s.metaObject,
                    s.negativeIndicator.template,
                    s.positiveIndicator.template
                ) = (
                    HeroScroll,
                    sword,
                    // Each at the edge the list leaves from, clear of the cards coming into sight.
                    TutorialKit.Pointer("Swipe down to your new sword", place: InfoPlace.Bottom),
                    TutorialKit.Pointer("Swipe up to your new sword", place: InfoPlace.Top)
                )
        );
        // The new sword's card stands in the grid, with rows and headers on every side: its words go to the band
        // away from it. The charm is worn, so its card is the slot's, over the open ground round the hero.
        Card(worn, sword, "Sword card", "A new sword! Tap it", InfoPlace.AwayFromTarget);
        Step<ShowItemButton>(
            worn,
            "Use",
            n =>
                (n.namedGroup, n.item, n.buttonType, n.indicator.template) = (
                    HeroItems,
                    sword,
                    ShowItemButton.ButtonType.Use,
                    // From above, over the card's picture: the upgrade's price stands under Use.
                    TutorialKit.Pointer(
                        "Wear it",
                        place: InfoPlace.AwayFromTarget,
                        handSide: HandSide.Above
                    )
                )
        );

        var upgraded = Step<ItemLevel>(
            root.SceneObject,
            "Upgrade the charm",
            s => (s.item, s.level) = (charm, 2)
        );
        Step<ShowScreen>(
            upgraded,
            "Back to the hero",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Hero, TutorialKit.Pointer())
        );
        var window = Step<OpenItemWindow>(upgraded, "Charm window", s => s.item = charm);
        // The charm is worn: led by its slot, whose card it is. Taken off, the slot leads nowhere and its steps end
        // at once, so the charm's own card leads instead.
        var slotSelected = Step<ItemSlotSelected>(
            window,
            "Charm slot",
            s => (s.namedGroup, s.slot) = (HeroItems, charmSlot)
        );
        Step<ShowItemSlot>(
            slotSelected,
            "Charm slot",
            n =>
                (n.namedGroup, n.slot, n.indicator.template) = (
                    HeroItems,
                    charmSlot,
                    TutorialKit.Pointer(
                        "Two charm cards make it stronger: tap it",
                        place: InfoPlace.UnderHand,
                        atEdge: false
                    )
                )
        );
        Card(
            window,
            charm,
            "Charm card",
            "Two charm cards make it stronger: tap it",
            InfoPlace.UnderHand
        );
        Step<ShowItemSlotButton>(
            window,
            "Upgrade in the slot",
            n =>
                (n.namedGroup, n.slot, n.buttonType, n.indicator.template) = (
                    HeroItems,
                    charmSlot,
                    ShowItemSlotButton.ButtonType.Upgrade,
                    // From above, over the charm's picture: Swap stands under the price, the words under both.
                    TutorialKit.Pointer(
                        "Upgrade it",
                        place: InfoPlace.UnderTarget,
                        handSide: HandSide.Above
                    )
                )
        );
        Step<ShowItemButton>(
            window,
            "Upgrade",
            n =>
                (n.namedGroup, n.item, n.buttonType, n.indicator.template) = (
                    HeroItems,
                    charm,
                    ShowItemButton.ButtonType.Upgrade,
                    TutorialKit.Pointer("Upgrade it")
                )
        );
        Step<ShowNamedObject>(
            upgraded,
            "Pay",
            n =>
                (n.namedObject, n.tryToGetTargetConstantly, n.indicator.template) = (
                    ItemUpgrade,
                    true,
                    TutorialKit.Pointer("Spend the cards and gold")
                )
        );
        return root;
    }

    // Until the item's card is selected, a pointer at it.
    static void Card(SceneObject parent, MetaItem item, string name, string text, InfoPlace place)
    {
        var selected = Step<ItemSelected>(
            parent,
            name,
            s => (s.namedGroup, s.item) = (HeroItems, item)
        );
        Step<ShowItem>(
            selected,
            name,
            n =>
                (n.namedGroup, n.item, n.indicator.template) = (
                    HeroItems,
                    item,
                    TutorialKit.Pointer(text, place: place, atEdge: false)
                )
        );
    }

    static SceneObject Step<T>(SceneObject parent, string name, Action<T> setUp)
        where T : Element, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add(setUp);
        return o;
    }

    /// <summary>A goal met once the stage is won on Easy: its steps stop leading there after the win.</summary>
    static SceneObject WinGoal(SceneObject parent, string name, MetaStage stage) =>
        Step<StageGrindsCompleted>(
            parent,
            name,
            s => (s.stage, s.difficulty, s.grinds) = (stage, MetaStageDifficulty.Easy, 1)
        );

    /// <summary>The last step before a fight: a pointer at the class-choice window's start.</summary>
    static void ChooseHero(SceneObject goal) =>
        Step<ShowNamedObject>(
            goal,
            "Choose hero",
            n =>
                (n.namedObject, n.tryToGetTargetConstantly, n.indicator.template) = (
                    ChooseHeroButton,
                    true,
                    // In the gap over the button, clear of the stage's enemies.
                    TutorialKit.Pointer("Pick a hero and go", 90)
                )
        );

    static T Find<T>(Dictionary<string, MetaObject> byId, string id)
        where T : MetaObject =>
        byId.TryGetValue(id, out var o) && o is T typed
            ? typed
            : throw new InvalidOperationException($"The tutorials need the workbook's {id}.");
}
