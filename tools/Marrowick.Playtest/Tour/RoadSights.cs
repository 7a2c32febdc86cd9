using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Playtest.Fight;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// What the road's wins bring in turn: the victory chest their stars fill, the forest's gold medal on its marker, the
/// arena's locked row, and a fight lost by bad play with the hero's wound number on the way.
/// </summary>
static class RoadSights
{
    /// <summary>The victory slot's chest, filled by the stars of the wins, opened from its slot.</summary>
    public static void VictoryChest(TourDriver tour)
    {
        HubTour.ToScreen(tour, ScreenID.Main);
        tour.UntilQuietQueue();
        if (World.Find<MetaVictoryChestSlotView>() is not { } view)
        {
            tour.Check(false, "the main screen has the victory slot");
            return;
        }
        if (view.GetObject() is not { state: MetaVictoryChestSlotState.WithChest } slot)
        {
            var s = view.GetObject();
            tour.Check(
                false,
                $"the road's wins fill the victory slot ({s?.currentStars}/{s?.requiredStars} stars, {s?.state})"
            );
            return;
        }
        tour.Frames(20);
        tour.Shot("hub-main-victory-chest");
        tour.Tap(MapTour.OnScreen(view.SceneObject));
        tour.Until("the victory chest's opening", () => Open<OpenChestWindow>() != null, 120);
        ChestTour.TapThrough(tour, "victory");
        tour.Check(
            slot.state == MetaVictoryChestSlotState.Disabled,
            "an opened victory chest leaves its slot waiting again"
        );
        tour.Frames(30);
    }

    /// <summary>
    /// The first location won with every star, replaying a stage short of its three as a player after the medal
    /// would, playing for a quick win: the medal's badge on the marker, then tapped, which sends its gems to the
    /// counter.
    /// </summary>
    public static void GoldMedal(TourDriver tour)
    {
        var forest = MetaStage.globalStages[0].location!;
        int Stars() => forest.GetCollectedStars(MetaStageDifficulty.Easy, false);
        // Round after round while the stars still rise, as a player stronger with each win would come back.
        for (
            int round = 0, before = -1;
            round < 5
                && Stars() > before
                && forest.GetState(MetaStageDifficulty.Easy) != MetaLocationState.Gold;
            round++
        )
        {
            before = Stars();
            foreach (var stage in forest.stages)
                if (stage.easyUnlocked && stage.GetStars(MetaStageDifficulty.Easy) < 3)
                {
                    Rested(tour, stage);
                    HubTour.Win(tour, stage, fast: true);
                }
        }
        if (forest.GetState(MetaStageDifficulty.Easy) != MetaLocationState.Gold)
        {
            tour.Check(
                false,
                $"the forest's wins reach its gold medal ({Stars()}/{forest.totalStars} stars: {string.Join(", ", forest.stages.Select(s => $"{s.metaID} {s.GetStars(MetaStageDifficulty.Easy)}"))})"
            );
            return;
        }
        HubTour.ToScreen(tour, ScreenID.Main);
        tour.UntilQuietQueue();
        // The wins rolled the drum on; drags down roll it back to the forest, the first location.
        for (int i = 0; i < 20 && MapTour.Plate(l => l == forest) == null; i++)
        {
            tour.Drag(new(498, 300), new(498, 700), 30);
            tour.Frames(40);
            MapTour.Close<LocationWindow>(tour);
        }
        tour.Frames(40);
        if (
            MapTour.Plate(l => l == forest) is not { } plate
            || plate.marker is not MetaLocationViewNormal marker
        )
        {
            tour.Check(false, "the map shows the forest's marker");
            return;
        }
        tour.Until(
            "the gold medal's badge",
            () => marker.exclamationMark is { ActiveInHierarchy: true },
            240
        );
        tour.Frames(30);
        tour.Shot("map-gold-medal");
        int gems = Game.Progression.Resources.MetaResource.gems!.count;
        tour.Tap(plate.SceneObject);
        tour.Until(
            "the medal's gems to arrive",
            () => Game.Progression.Resources.MetaResource.gems!.count > gems,
            600
        );
        tour.Frames(20);
        tour.Shot("map-gold-medal-collected");
        tour.Check(
            forest.IsRewardCollected(MetaStageDifficulty.Easy, MetaLocationState.Gold),
            "a tap on the badge collects the gold medal's gems"
        );
    }

    /// <summary>Away from the game for a few hours, as a player out of stamina is, until the stage's cost is there again.</summary>
    static void Rested(TourDriver tour, MetaStage stage)
    {
        var stamina = Game.Progression.Resources.MetaResource.stamina!;
        if (stamina.count >= stage.staminaCost)
            return;
        Verb.Say($"  stamina {stamina.count} of {stage.staminaCost}: a few hours away");
        tour.Host.Ahead += TimeSpan.FromHours(3);
        tour.Until("the stamina to come back", () => stamina.count >= stage.staminaCost, 600);
        tour.Frames(10);
    }

    /// <summary>A won stage whose chest is a gem pouch, played again as a player after gems would: the gems' own reward window.</summary>
    public static void GemsReward(TourDriver tour)
    {
        if (HubTour.GemsRewardShown)
            return;
        foreach (var stage in MetaStage.globalStages)
            if (
                stage.easyUnlocked
                && stage.easyGrinds > 0
                && stage.GetNormalChest(3) is { showGemsOnlyWindow: true }
            )
            {
                Rested(tour, stage);
                HubTour.Win(tour, stage);
                tour.Check(
                    HubTour.GemsRewardShown,
                    $"{stage.metaID} won again brings its gem pouch's window"
                );
                return;
            }
        tour.Check(false, "a won stage brings a gem pouch when played again");
    }

    /// <summary>The arena's first row open and the next one locked, then the locked one tapped: it leads to the stage that opens it.</summary>
    public static void LockedArenaRow(TourDriver tour, ArenaScreen screen)
    {
        MetaArenaStageView? locked = null;
        foreach (var row in screen.stageContainer?.contents ?? [])
            if (
                row is MetaArenaStageView { SceneObject.ActiveInHierarchy: true } arena
                && arena.GetObject() is { easyUnlocked: false }
            )
            {
                locked = arena;
                break;
            }
        if (locked == null)
        {
            tour.Check(false, "the arena lists a locked stage after its open one");
            return;
        }
        tour.Check(
            locked.m_stageToUnlockText is { SceneObject.ActiveInHierarchy: true },
            "a locked arena row says what opens it"
        );
        tour.Shot("hub-arena-locked-row");
        tour.Tap(MapTour.OnScreen(locked.SceneObject));
        tour.Frames(90);
        tour.Shot("hub-arena-locked-row-tapped");
        tour.Check(
            ScreenMgr.GetScreen(ScreenID.Arena) is not { hasFocus: true }
                || Open<LocationWindow>() != null,
            "a tap on a locked arena row leads on to the stage that opens it"
        );
        MapTour.Close<LocationWindow>(tour);
        HubTour.Settle(tour);
    }

    /// <summary>
    /// The next stage not yet won, played with the weakest matches, no heal and no skill, by the class the stage is
    /// strongest against, until a fight is lost: one that such play still wins opens the next, harder one, which is
    /// tried in turn. On the way the hero's wound number as an enemy's hit lands, then the lose window and its
    /// button's road back to the hub.
    /// </summary>
    public static void LostFight(TourDriver tour)
    {
        const string wound = "fight-hero-wound";
        // Kept once the number has shown a dozen frames, as it rises in from nothing.
        int shown = 0;
        tour.ShotWhen(
            wound,
            () =>
                (
                    M3Player.instance?.textWound is { } label
                    && label.Target > 0
                    && label.label is { SceneObject.ActiveInHierarchy: true, Alpha: > 0.5f }
                        ? ++shown
                        : shown = 0
                ) >= 12
        );
        MetaFight.Result? result = null;
        string tried = "";
        ClassBeforeLoss = MetaClassSet.Worn()?.set;
        for (int attempt = 0; attempt < 6 && result != MetaFight.Result.Lose; attempt++)
        {
            if (NextUnwon() is not { } next)
                break;
            var cls = WeakestAgainst(next);
            Verb.Say($"  losing {next.metaID} as {cls?.set.ToString() ?? "the worn class"}");
            tried += (tried.Length > 0 ? ", " : "") + next.metaID;
            Rested(tour, next);
            result = FightScript.Play(
                new WindowFightDriver(tour.Host, tour.Runtime, tour) { AfterStep = tour.Watch },
                next.metaID,
                cls?.set,
                FightEnd.Lose,
                _ =>
                    tour.Check(
                        M3Player.instance?.textWound != null,
                        "the fight's hero has a wound number"
                    ),
                grantClass: false
            );
            HubTour.Settle(tour);
        }
        tour.Check(!tour.StopWatching(wound), "the hero's wound number shows when an enemy hits");
        tour.Check(
            result == MetaFight.Result.Lose,
            $"bad play loses a fight ({(tried.Length > 0 ? tried : "no stage open and not yet won")}: {result})"
        );
        if (result != MetaFight.Result.Lose)
            return;
        // The lose window's Back button has led back to the hub.
        tour.Check(
            SceneLoader.InstanceOrNone is { inMeta: true },
            "the lose window's button leads back to the hub"
        );
        tour.Frames(20);
        tour.Shot("hub-after-lost-fight");
    }

    /// <summary>The class worn before the lost fight's, which the player takes up again after it.</summary>
    public static MetaClass? ClassBeforeLoss { get; private set; }

    /// <summary>
    /// Of the classes the player owns, the one the stage is strongest against: its properties among the class's
    /// weaknesses and not its strengths, the class joined last (the least geared) between equals.
    /// </summary>
    static MetaClassSet? WeakestAgainst(MetaStage stage)
    {
        MetaClassSet? weakest = null;
        int worst = int.MinValue;
        foreach (var set in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaClassSet>())
        {
            if (!set.found || !set.available)
                continue;
            int score = 0;
            foreach (var property in stage.stageProperties)
                score += (set.IsWeakVs(property) ? 2 : 0) - (set.IsStrongVs(property) ? 2 : 0);
            score = score * 10 + set.unlockOrder;
            if (score > worst)
            {
                worst = score;
                weakest = set;
            }
        }
        return weakest;
    }

    static MetaStage? NextUnwon()
    {
        foreach (var stage in MetaStage.globalStages)
            if (stage.easyUnlocked && stage.easyGrinds == 0)
                return stage;
        return null;
    }
}
