using System.Reflection;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Screens.Shop;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The worst case for the layouts: every title of a kind as long as the content's longest of that kind, the widest
/// name the name window takes, and the largest counts a save can hold, seen on every hub screen and the windows
/// where names and counts stand side by side, so that the overlap check meets them at their widest.
/// </summary>
static class ExtremesTour
{
    // The widest letters, as many as the name window's field takes.
    static string WidestName() =>
        new(
            'W',
            Game
                .Framework.Windows.WindowManager.Instance?.windows.OfType<Game.Screens.Player.EnterNameWindow>()
                .FirstOrDefault()
                ?.inputField?.CharacterLimit
                is > 0
                    and var limit
                ? limit
                : 24
        );

    /// <summary>
    /// Before the hub is built: each kind of title set to the longest of its kind, so every view draws it. A kind is
    /// one sheet of the workbook, as the store keeps each sheet's objects in a folder of their own.
    /// </summary>
    public static void Lengthen()
    {
        var store = Store.Current;
        var kinds = new Dictionary<string, List<(MetaObject o, FieldInfo title)>>();
        foreach (var path in store.Paths.ToList())
            if (
                path.StartsWith("Meta/", StringComparison.Ordinal)
                && store.Load<MetaObject>(path) is { } o
                && Title(o) is { } title
            )
            {
                string kind = path[..path.LastIndexOf('/')];
                if (!kinds.TryGetValue(kind, out var list))
                    kinds[kind] = list = new();
                list.Add((o, title));
            }
        foreach (var (kind, list) in kinds)
        {
            string longest = "";
            foreach (var (o, title) in list)
                if (title.GetValue(o) is string name && name.Length > longest.Length)
                    longest = name;
            foreach (var (o, title) in list)
                title.SetValue(o, longest);
            Verb.Say($"  {kind}: \"{longest}\"");
        }
    }

    static FieldInfo? Title(MetaObject o) =>
        o.GetType().GetField("displayName", BindingFlags.Public | BindingFlags.Instance)
            is { FieldType: var t } field
        && t == typeof(string)
            ? field
            : null;

    /// <param name="fight">Also a fight's HUD and windows, which the short tour leaves out for time.</param>
    public static void Run(TourDriver tour, bool fight)
    {
        // Beside the pictures of the same sights at their usual lengths.
        tour.ShotPrefix = "extremes-";
        tour.Frames(2);
        tour.Until("the hub", () => Runtime.Current!.Scenes.Active?.Name == "Meta", 1800);
        tour.Until("the meta game", () => Meta.Instance is { Loaded: true }, 600);
        MetaLessons.Skip();
        tour.Frames(30);
        // A new data folder asks the name first; a played one gets the name as a save holding it would.
        var name = WidestName();
        if (!GameTour.NameEntry(tour, name, "name-entry"))
            MetaPlayer.local!.playerName = name;
        foreach (
            var r in (MetaResource?[])[MetaResource.coins, MetaResource.gems, MetaResource.stamina]
        )
            if (r != null)
                r.count = int.MaxValue;
        HubTour.ToScreen(tour, ScreenID.Main);
        tour.UntilQuietQueue();
        // A data folder with the previous version's save beside it pays for it first.
        MapTour.Close<Game.Screens.Settings.OldSaveRewardWindow>(tour);
        tour.Frames(30);
        tour.Check(
            MetaResource.coins!.count == int.MaxValue,
            $"the coins hold the largest count ({MetaResource.coins.count})"
        );
        Screens(tour);
        HubTour.ToScreen(tour, ScreenID.Main);
        tour.Frames(20);
        Location(tour);
        SlotsFull(tour);
        Settings(tour);
        Shop(tour);
        HubTour.ToScreen(tour, ScreenID.Main);
        // A quest's window, the spells and the armory's cards and windows.
        QuestTour.Run(tour);
        ArmoryTour.Run(tour);
        HubTour.ToScreen(tour, ScreenID.Main);
        // A fight's HUD and windows, left from the pause window: the enemies' and the skills' longest names. The
        // first stage's lesson would hold the hand until it is won, as the stops before have done.
        if (fight && MetaStage.globalStages[0].easyGrinds > 0)
            BattleTour.Run(tour);
    }

    // Every hub screen open to this save by its bar button; one still locked keeps the focus where it was.
    static void Screens(TourDriver tour)
    {
        if (World.Find<ScreenButtonContainer>() is not { } bar)
            return;
        foreach (var button in bar.buttons)
        {
            tour.Tap(button.SceneObject);
            for (
                int i = 0;
                i < 120 && ScreenMgr.GetScreen(button.targetScreen) is not { hasFocus: true };
                i++
            )
                tour.Frames(1);
            if (ScreenMgr.GetScreen(button.targetScreen) is not { hasFocus: true })
                continue;
            tour.Frames(20);
            tour.Shot("hub-" + button.targetScreen.ToString().ToLowerInvariant());
        }
    }

    // The first location's window, a row opened to its drop, and the class choice its fight button opens.
    static void Location(TourDriver tour)
    {
        if (MapTour.FirstLocation(tour) != null)
            MapTour.Close<LocationWindow>(tour);
    }

    /// <summary>
    /// Every reward slot holding a chest, held back from its presentation, and a fight tapped: the warning that its
    /// chest would find no slot. Play never gets here, since each won chest is shown and opened as soon as the hub's
    /// queue plays; the slots are emptied again after.
    /// </summary>
    static void SlotsFull(TourDriver tour)
    {
        var stage = MetaStage.globalStages[0];
        foreach (var slot in MetaRewardChestSlot.allSlots)
        {
            slot.addedToSequance = true;
            if (slot.chest == null)
            {
                slot.chest = stage.GetNormalChest(1);
                slot.stage = stage;
            }
        }
        tour.Frames(30);
        tour.Shot("hub-main-slots-full");
        if (MapTour.PlateInView(tour, l => l == stage.location) is { } plate)
        {
            tour.Tap(plate.SceneObject);
            tour.Until("the location window", () => Open<LocationWindow>() != null, 120);
            tour.Frames(40);
            if (
                Open<LocationWindow>()!.stageContainer?.contents
                is [MetaStageView { fightButton: { } fight }, ..]
            )
            {
                tour.Tap(fight.SceneObject);
                tour.Until("the slots-full warning", () => Open<SlotsAreFullWindow>() != null, 120);
                tour.Frames(40);
                tour.Shot("window-slots-full");
                MapTour.Close<SlotsAreFullWindow>(tour);
                tour.Check(
                    Open<ChooseClassWindow>() == null,
                    "the slots-full warning closed starts nothing"
                );
            }
            MapTour.Close<LocationWindow>(tour);
        }
        else
            tour.Check(false, "the map shows the first location's marker");
        // A full slot tapped shows its chest's window, whose one way on is its Open button: the slot starts opening.
        if (World.Find<MetaRewardChestSlotView>() is { } view)
        {
            tour.Tap(MapTour.OnScreen(view.SceneObject));
            tour.Until("the slot's chest window", () => Open<ChestWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-chest-slot");
            tour.Tap(Open<ChestWindow>()!.openButton!.SceneObject);
            tour.Until("the chest window to close", () => Open<ChestWindow>() == null, 120);
            tour.Frames(30);
            tour.Shot("hub-main-slot-opening");
        }
        foreach (var slot in MetaRewardChestSlot.allSlots)
            slot.state = MetaRewardChestSlotState.Empty;
        tour.Frames(30);
    }

    static void Settings(TourDriver tour)
    {
        if (World.Find<SettingsWindowButton>() is not { } gear)
            return;
        tour.Tap(MapTour.OnScreen(gear.SceneObject));
        tour.Until("the settings", () => Open<SettingsWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot("window-settings");
        MapTour.Close<SettingsWindow>(tour);
    }

    // A card offer's and a coin pack's windows, each closed without buying.
    static void Shop(TourDriver tour)
    {
        HubTour.ToScreen(tour, ScreenID.Shop);
        tour.Frames(20);
        if (ScreenMgr.GetScreen(ScreenID.Shop)?.SceneObject.FindInChildren<Shop>() is not { } shop)
            return;
        Offer<ShopItemView, ShopItemWindow>(tour, shop, "window-card-offer");
        Offer<ShopCoinsView, ShopCoinsWindow>(tour, shop, "window-shop-coins");
    }

    static void Offer<TView, TWindow>(TourDriver tour, Shop shop, string shot)
        where TView : Game.MetaModel.Views.MetaView
        where TWindow : Game.Framework.Windows.Window
    {
        if (shop.SceneObject.FindInChildren<TView>() is not { } tile)
            return;
        ShopTour.Reveal(tour, tile);
        tour.Tap(ShopTour.ScreenPoint(tile.SceneObject));
        tour.Until(shot, () => Open<TWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot(shot);
        tour.Key(Engine.Input.Key.Escape);
        tour.Until(shot + " to close", () => Open<TWindow>() == null, 120);
        tour.Frames(20);
    }
}
