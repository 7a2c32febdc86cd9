using System.Text.Json.Nodes;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Screens.Hub;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Bench;

/// <summary>
/// The shipped game from a late save, as a player goes through it: every screen of the hub left alone a while,
/// then the busiest stage by the map, fought by the bot, with a pause in its battle of the most enemies.
/// </summary>
static class GameBench
{
    /// <summary>Frames measured on each screen, and in the fight's pause.</summary>
    const int Steady = 600;

    public static JsonObject Run(BenchDriver d, string stage)
    {
        d.Until(
            "the hub",
            () =>
                SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
                && Game.MetaModel.Root.Meta.Instance is { Loaded: true },
            1800
        );
        MetaLessons.Skip();
        CampaignRun.TakeWhatIsOffered(d);
        var hub = new JsonObject();
        string busiest = "";
        double busiestMedian = -1;
        foreach (var (id, set) in HubScreens(d))
        {
            var figures = set.Report();
            hub[id.ToString()] = figures;
            double median = (double)figures["medianMs"]!;
            if (median > busiestMedian)
                (busiest, busiestMedian) = (id.ToString(), median);
        }
        ToScreen(d, ScreenID.Main);
        var idle = new FrameSet("fight, pause");
        var result = FightScript.Play(
            d,
            stage,
            null,
            FightEnd.Win,
            everyTurn: () => PauseInBusiestBattle(d, idle)
        );
        return new JsonObject
        {
            ["hubScreens"] = hub,
            ["busiestHubScreen"] = busiest,
            ["stage"] = stage,
            ["result"] = result?.ToString() ?? "none",
            ["mostEnemies"] = d.MostEnemies,
            ["fightBusiest"] = d.Busiest.Report(),
            ["fightPause"] = idle.Report(),
            ["fightAll"] = d.Fight.Report(),
            ["outsideLoading"] = d.Outside.Report(),
            ["hubOutsideLoading"] = d.Hub.Report(),
            ["longestFrameWhere"] = d.LongestWhere,
            ["hubToFightSeconds"] = Math.Round(d.HubToFightSeconds, 3),
        };
    }

    /// <summary>Each screen the bar offers, shown and left alone for a while.</summary>
    static IEnumerable<(ScreenID, FrameSet)> HubScreens(BenchDriver d)
    {
        var ids = new List<ScreenID>();
        if (World.Find<ScreenButtonContainer>() is { } bar)
            foreach (var b in bar.buttons)
                if (b.SceneObject.ActiveInHierarchy && b.button is { Interactable: true })
                    ids.Add(b.targetScreen);
        foreach (var id in ids)
        {
            ToScreen(d, id);
            d.Frames(90);
            var set = new FrameSet($"hub {id}");
            d.Phase = set;
            d.Frames(Steady);
            d.Phase = null;
            Verb.Say($"bench: hub {id} {set.Report().ToJsonString()}");
            yield return (id, set);
        }
    }

    static void ToScreen(BenchDriver d, ScreenID id)
    {
        if (ScreenMgr.GetScreen(id) is { hasFocus: true })
            return;
        var bar =
            World.Find<ScreenButtonContainer>()
            ?? throw new InvalidOperationException("The hub has no screen bar.");
        var button = bar.buttons.Find(b => b.targetScreen == id)!;
        d.Tap(button.SceneObject);
        d.Until("the " + id + " screen", () => ScreenMgr.GetScreen(id) is { hasFocus: true }, 240);
    }

    /// <summary>Once, when the battle of the most enemies waits for its first move, the player waits too.</summary>
    static void PauseInBusiestBattle(BenchDriver d, FrameSet idle)
    {
        if (idle.Count > 0 || Game.Battle.M3TileManager.instance?.stage is not { } stage)
            return;
        int most = 0;
        foreach (var battle in stage.battles)
            most = Math.Max(most, battle.Mobs.Count);
        if (stage.CurrentBattle is not { } current || current.Mobs.Count < most)
            return;
        if (BenchDriver.EnemiesStanding() < most)
            return;
        d.Frames(60);
        d.Phase = idle;
        d.Frames(Steady);
        d.Phase = null;
        Verb.Say($"bench: fight pause {idle.Report().ToJsonString()}");
    }
}
