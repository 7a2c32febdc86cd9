/*
 * Plays the later part of the game through its own windows: it wins stages, visits the arena and
 * the rift, then spends stamina and gems until the shortage windows appear. Run expects a save
 * that has won the first stage, and ends by switching the music off, which Returning checks after
 * a restart. Fights go through FightScript, and Settle then clears the chests, rewards and
 * level-ups they queue, so that the next stop finds the hub free. ToScreen moves between hub
 * screens, and Wait serves where a stop must decide for itself what a timeout means.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Playtest.Fight;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The road on from the first win: the forest won stage by stage with the level gained on the way, the rift and the
/// arena it opens, stamina run out and the shortage windows, and the music switched off for the next start.
/// </summary>
static class HubTour
{
    public static void Run(TourDriver tour)
    {
        // The stops before end wherever they end: the road starts from the map.
        ToScreen(tour, ScreenID.Main);
        Settle(tour);
        // Index 0 is left out and at most indices 1 to 4 are tried. Each stage's state is read
        // only when its turn comes, after the win before it has settled, so a stage that win
        // unlocks is still picked up, while one already won is skipped.
        var stages = MetaStage.globalStages;
        for (int i = 1; i < 5 && i < stages.Length; i++)
            if (stages[i].easyGrinds == 0 && stages[i].easyUnlocked)
                Win(tour, stages[i]);
        // The medal's replays come first: their stars fill the victory slot too, where the first wins may fall short.
        RoadSights.GoldMedal(tour);
        RoadSights.VictoryChest(tour);
        RoadSights.GemsReward(tour);
        Arena(tour);
        Rift(tour);
        // The first fight in RunOutOfStamina puts back the class worn before this loss, so the two
        // must stay in this order.
        RoadSights.LostFight(tour);
        RunOutOfStamina(tour);
        MusicOff(tour);
    }

    /// <summary>After a restart: the previous version's save paid for, the music still off, coins short.</summary>
    public static void Returning(TourDriver tour)
    {
        tour.Frames(2);
        // The hub scene alone is not enough: the wait also asks for the reward window, so this
        // stop needs a data folder that brings that window up.
        tour.Until(
            "the hub",
            () =>
                Runtime.Current!.Scenes.Active?.Name == "Meta"
                && Open<OldSaveRewardWindow>() != null,
            1800
        );
        tour.Frames(60);
        tour.Shot("window-old-save-reward");
        Close<OldSaveRewardWindow>(tour);
        Settle(tour);

        if (World.Find<SettingsWindowButton>() is { } gear)
        {
            tour.Tap(MapTour.OnScreen(gear.SceneObject));
            tour.Until("the settings", () => Open<SettingsWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-settings-after-restart");
            var settings = Open<SettingsWindow>()!;
            // The two music buttons stand for the two states: MusicOff taps the on button while it
            // shows, and here the off button must be the one showing.
            tour.Check(
                settings.musicOffButton is { } off && off.SceneObject.ActiveInHierarchy,
                "the music switched off before the restart is still off"
            );
            Close<SettingsWindow>(tour);
        }
        else
            tour.Check(false, "the main screen has the settings gear");

        CoinsShortage(tour);
    }

    // A card offer whose cards cost more coins than are held, all bought at once: the coins window.
    static void CoinsShortage(TourDriver tour)
    {
        ToScreen(tour, ScreenID.Shop);
        tour.Frames(20);
        var shop = ScreenMgr.GetScreen(ScreenID.Shop)?.SceneObject.FindInChildren<Shop>();
        ShopItemView? dear = null;
        // A missing shop counts as a shop without offers and so ends in the failed check below.
        // The price must be above the coins held: with 100 coins, an offer of 100 is passed over
        // and one of 101 is taken.
        foreach (var offer in shop?.SceneObject.FindAllInChildren<ShopItemView>() ?? [])
            if (
                offer.SceneObject.ActiveInHierarchy
                && offer.GetTotalPrice() > MetaResource.coins!.count
            )
            {
                dear = offer;
                break;
            }
        if (dear == null)
        {
            tour.Check(false, $"a card offer costs more than {MetaResource.coins!.count} coins");
            return;
        }
        ShopTour.Reveal(tour, dear);
        tour.Tap(ShopTour.ScreenPoint(dear.SceneObject));
        tour.Until("the card offer", () => Open<ShopItemWindow>() != null, 120);
        tour.Frames(40);
        tour.Tap(Open<ShopItemWindow>()!.buyAllButton!.SceneObject);
        tour.Until("the coins window", () => Open<NotEnoughCoinsWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot("window-not-enough-coins");
        Close<NotEnoughCoinsWindow>(tour);
        // The offer may still stand beneath the coins window. Escape is pressed only if it does,
        // because on the bare hub the back key brings up the quit question instead.
        if (Open<ShopItemWindow>() != null)
        {
            tour.Key(Engine.Input.Key.Escape);
            tour.Until("the card offer to close", () => Open<ShopItemWindow>() == null, 120);
        }
        ToScreen(tour, ScreenID.Main);
    }

    // One stage won by the bot, quickly when asked, the rewards that follow taken as the player would.
    internal static void Win(TourDriver tour, MetaStage stage, bool fast = false)
    {
        Verb.Say($"  winning {stage.metaID}{(fast ? " fast" : "")}");
        FightScript.Play(
            new WindowFightDriver(tour.Host, tour.Runtime, tour),
            stage.metaID,
            null,
            fast ? FightEnd.WinFast : FightEnd.Win
        );
        Settle(tour);
    }

    // Whatever a win queues: chests offered and opened, the level gained, a new arena stage's flight.
    internal static void Settle(TourDriver tour)
    {
        // Counts idle frames in a row, and 40 of them end the loop. A window that opens after 39
        // sets it back to 0, which covers the gaps between one queued reward and the next. The
        // limit of 6000 is in passes, not frames, since a pass that handles a window takes many
        // frames; reaching it returns without a failed check.
        int quiet = 0;
        for (int i = 0; i < 6000 && quiet < 40; i++)
        {
            if (Open<OpenChestWindow>() is { } opening)
            {
                quiet = 0;
                tour.Frames(60);
                // The opening may have closed or given way to another during the 60 frames, and a
                // tap in the middle would then hit whatever lies there. One still open is tapped
                // again on the next pass until it goes.
                if (Open<OpenChestWindow>() == opening)
                    tour.Tap(new Vector2(288, 520));
                continue;
            }
            // While the button is not yet active, this falls through to the idle test, where the
            // open window keeps the count at 0 and the loop tries again a frame later.
            if (
                Open<ChestWindow>() is { openButton: { } open }
                && open.SceneObject.ActiveInHierarchy
            )
            {
                quiet = 0;
                tour.Frames(30);
                tour.Tap(open.SceneObject);
                tour.Frames(30);
                continue;
            }
            if (Open<GemsRewardWindow>() is { collectButton: { } collect })
            {
                quiet = 0;
                tour.Frames(30);
                if (!gemsRewardShown)
                {
                    tour.Shot("window-gems-reward");
                    gemsRewardShown = true;
                }
                tour.Tap(collect.SceneObject);
                continue;
            }
            if (Open<LevelUpWindow>() is { } levelUp)
            {
                quiet = 0;
                LevelUp(tour, levelUp);
                continue;
            }
            // Both halves are needed: the queue can be playing with no window up, and a window can
            // stay open while nothing plays. A manager that does not exist yet counts as busy, not
            // idle.
            bool idle =
                SequenceManager.Instance is { playing: false }
                && WindowManager.InstanceOrNone is { } w
                && !w.IsAnyWindowOpened();
            quiet = idle ? quiet + 1 : 0;
            tour.Frames(1);
        }
    }

    /// <summary>
    /// Static, so only the first window of each kind is pictured however many times Settle runs in
    /// one process.
    /// </summary>
    static bool levelUpShown,
        gemsRewardShown;

    /// <summary>The gems' reward window has been kept in a picture.</summary>
    internal static bool GemsRewardShown => gemsRewardShown;

    static void LevelUp(TourDriver tour, LevelUpWindow window)
    {
        // A fully opaque close button is the sign that the window has finished unfolding; the tap
        // waits for it.
        tour.Until("the level-up to unfold", () => window.closeButton is { Alpha: >= 1 }, 900);
        tour.Frames(20);
        if (!levelUpShown)
        {
            tour.Shot("window-level-up");
            levelUpShown = true;
        }
        // With no close button in the list nothing is tapped, and the wait below then depends on
        // the window closing by itself.
        if (window.closeButtons is [var close, ..])
            tour.Tap(close.SceneObject);
        tour.Until("the level-up to close", () => Open<LevelUpWindow>() == null, 240);
    }

    static void Arena(TourDriver tour)
    {
        ToScreen(tour, ScreenID.Arena);
        tour.Frames(20);
        tour.Shot("hub-arena-open");
        var screen = World.Find<ArenaScreen>();
        // Looks at the first row only. A list that is empty or starts with another kind of row
        // fails the check, while a first row that is locked merely skips the class choice and goes
        // on to the locked row's stop.
        if (
            screen?.stageContainer?.contents
            is [MetaArenaStageView { fightButton: { } fight } row, ..]
        )
        {
            if (row.GetObject() is { easyUnlocked: true } && fight.SceneObject.ActiveInHierarchy)
            {
                tour.Tap(MapTour.OnScreen(fight.SceneObject));
                tour.Until(
                    "the arena's class choice",
                    () => Open<ChooseClassWindow>() != null,
                    240
                );
                tour.Frames(60);
                tour.Shot("window-class-choice-arena");
                Close<ChooseClassWindow>(tour);
            }
            RoadSights.LockedArenaRow(tour, screen);
        }
        else
            tour.Check(false, "the arena lists its stages");
        ToScreen(tour, ScreenID.Main);
        Settle(tour);
    }

    internal static void ToScreen(TourDriver tour, ScreenID id)
    {
        if (World.Find<ScreenButtonContainer>() is not { } bar)
            return;
        if (ScreenMgr.GetScreen(id) is { hasFocus: true })
            return;
        // The enum's value is the index into the bar, so the bar's buttons must stand in the order
        // of ScreenID.
        tour.Tap(bar.buttons[(int)id].SceneObject);
        tour.Until(
            "the " + id + " screen",
            () => ScreenMgr.GetScreen(id) is { hasFocus: true },
            240
        );
        tour.Frames(10);
    }

    static void Rift(TourDriver tour)
    {
        // The medal's drags may have left the rift under the chest slots.
        if (MapTour.PlateInView(tour, l => l is MetaNotStandartLocation) is not { } plate)
        {
            tour.Check(false, "the map shows the rift's marker");
            return;
        }
        tour.Tap(plate.SceneObject);
        // Wait rather than Until, so that a rift that stays shut is reported in its own words and
        // the method leaves before it reads a window that is not there.
        if (!Wait(tour, () => Open<RiftLocationWindow>() != null, 180))
        {
            tour.Check(false, "the rift opens once the forest is won");
            return;
        }
        tour.Frames(50);
        tour.Shot("window-rift-location");
        var rift = Open<RiftLocationWindow>()!;
        if (rift.stageContainer?.contents is [MetaRiftStageView { fightButton: { } fight }, ..])
        {
            tour.Tap(fight.SceneObject);
            tour.Until("the rift's class choice", () => Open<ChooseClassWindow>() != null, 240);
            tour.Frames(60);
            tour.Shot("window-class-choice-rift");
            Close<ChooseClassWindow>(tour);
        }
        Close<RiftLocationWindow>(tour);
    }

    // Fights begun and left until a stage costs more than is left: the stamina window, and the shop's when gems lack.
    static void RunOutOfStamina(TourDriver tour)
    {
        var stage = MetaStage.globalStages[0];
        // If a fight costs 5 and 12 are held, fights begin at 12 and at 7, and the loop stops at
        // 2. The cap of 12 fights ends it even if stamina never falls below the cost.
        for (int i = 0; i < 12 && MetaResource.stamina!.count >= stage.staminaCost; i++)
        {
            Verb.Say($"  stamina {MetaResource.stamina.count}: a fight begun and left");
            // The first one's class window puts back on the class worn before the lost fight.
            FightScript.Play(
                new WindowFightDriver(tour.Host, tour.Runtime, tour),
                stage.metaID,
                i == 0 ? RoadSights.ClassBeforeLoss : null,
                FightEnd.Leave,
                grantClass: false
            );
            Settle(tour);
        }
        if (Shortage(tour, "window-not-enough-stamina") is not { } window)
            return;
        int before = MetaResource.stamina!.count;
        tour.Tap(window.buyButton!.SceneObject);
        tour.Until("the refill", () => Open<NotEnoughStaminaWindow>() == null, 120);
        tour.Check(MetaResource.stamina.count > before, "the refill adds stamina");
        tour.Frames(30);
        tour.Shot("hub-stamina-refilled");
        // Shortage opened this window on its way to the stamina window and left it open for its
        // caller to close.
        Close<LocationWindow>(tour);
        GemsRunOut(tour);
    }

    // The dearest coin pack bought until the gems fall short, when the shop's offer of gems takes over.
    static void GemsRunOut(TourDriver tour)
    {
        ToScreen(tour, ScreenID.Shop);
        tour.Frames(20);
        var shop = ScreenMgr.GetScreen(ScreenID.Shop)?.SceneObject.FindInChildren<Shop>();
        ShopCoinsView? dearest = null;
        // The first pack is taken because there is nothing to compare it with, and a later one
        // replaces it only at a higher price: of 60, 500 and 500, the first 500 is kept.
        foreach (var pack in shop?.SceneObject.FindAllInChildren<ShopCoinsView>() ?? [])
            if (
                pack.GetObject() is MetaProduct p
                && (dearest?.GetObject() is not MetaProduct d || p.price > d.price)
            )
                dearest = pack;
        if (dearest == null)
        {
            tour.Check(false, "the shop sells coin packs");
            return;
        }
        // Each pass opens the same pack afresh and buys it once. The loop stops when the shop
        // question appears or after 8 tries, and the test after it tells the two apart.
        for (int i = 0; i < 8 && Open<GoToShopWindow>() == null; i++)
        {
            ShopTour.Reveal(tour, dearest);
            tour.Tap(ShopTour.ScreenPoint(dearest.SceneObject));
            tour.Until("the coin pack", () => Open<ShopCoinsWindow>() != null, 120);
            tour.Frames(30);
            tour.Tap(Open<ShopCoinsWindow>()!.buyButton!.SceneObject);
            tour.Frames(30);
        }
        if (Open<GoToShopWindow>() is not { goToShopButton: { } go })
        {
            tour.Check(false, "buying coin packs runs the gems out");
            return;
        }
        tour.Frames(20);
        tour.Shot("window-go-to-shop");
        tour.Tap(go.SceneObject);
        // The coin pack's window can still be open under the shop question, so both must be gone
        // before the gems are pictured.
        tour.Until(
            "the shop's gems",
            () => Open<GoToShopWindow>() == null && Open<ShopCoinsWindow>() == null,
            240
        );
        tour.Frames(40);
        tour.Shot("hub-shop-gems");
        ToScreen(tour, ScreenID.Main);
    }

    // The first stage's fight tapped with too little stamina.
    static NotEnoughStaminaWindow? Shortage(TourDriver tour, string shot)
    {
        // Returns null when the shortage window cannot be reached. A missing marker or fight
        // button does so without a failed check, and the second case leaves the location window
        // open, as success does.
        var stage = MetaStage.globalStages[0];
        if (MapTour.Plate(l => l == stage.location) is not { } plate)
            return null;
        tour.Tap(plate.SceneObject);
        tour.Until("the location window", () => Open<LocationWindow>() != null, 120);
        tour.Frames(40);
        if (
            Open<LocationWindow>()!.stageContainer?.contents
            is not [MetaStageView { fightButton: { } fight }, ..]
        )
            return null;
        tour.Tap(fight.SceneObject);
        if (!Wait(tour, () => Open<NotEnoughStaminaWindow>() != null, 120))
        {
            tour.Check(
                false,
                $"a stage of {stage.staminaCost} stamina with {MetaResource.stamina!.count} asks for a refill"
            );
            // If the stage could be paid for after all, the class choice opens instead; it lies
            // over the location window and is closed first.
            Close<ChooseClassWindow>(tour);
            Close<LocationWindow>(tour);
            return null;
        }
        tour.Frames(40);
        tour.Shot(shot);
        return Open<NotEnoughStaminaWindow>();
    }

    static void MusicOff(TourDriver tour)
    {
        if (World.Find<SettingsWindowButton>() is not { } gear)
            return;
        tour.Tap(MapTour.OnScreen(gear.SceneObject));
        tour.Until("the settings", () => Open<SettingsWindow>() != null, 120);
        tour.Frames(30);
        // Tapped only while the on button shows, so music that is already off is left off.
        if (Open<SettingsWindow>()!.musicOnButton is { } on && on.SceneObject.ActiveInHierarchy)
            tour.Tap(on.SceneObject);
        tour.Frames(20);
        Close<SettingsWindow>(tour);
    }

    static bool Wait(TourDriver tour, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++)
            tour.Frames(1);
        // Asked once more after the last frame, so a condition met on that very frame still
        // counts, and 0 frames makes a single test. It is therefore evaluated again after it has
        // held, and should have no side effects.
        return condition();
    }

    static void Close<T>(TourDriver tour)
        where T : Window => MapTour.Close<T>(tour);
}
