using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Playtest.Fight;

/// <summary>What one normal stage took: its tries, the first try's result and the winning try's moves and stars.</summary>
sealed record StageRecord(
    string Stage,
    int Tries,
    bool FirstTryWon,
    bool Won,
    int Moves,
    int Stars,
    int PlayerLevel
);

/// <summary>
/// Plays the normal stages from a new game in their order with the fight bot, replaying a lost stage, taking what
/// the hub's windows hand out by their buttons and waiting on the clock when stamina is short.
/// </summary>
sealed class CampaignRun(FightDriver d, HeadlessHost host, int replays)
{
    // The buttons that take what a window offers, in the order they are preferred.
    static readonly string[] Takers =
    [
        "Collect",
        "Open",
        "Great!",
        "Continue",
        "Got it",
        "Complete",
    ];

    public List<StageRecord> Stages { get; } = new();

    /// <summary>Seconds of game time waited for stamina, and how many of them fell in the first half hour.</summary>
    public double WaitedSeconds { get; private set; }
    public double WaitedEarlySeconds { get; private set; }

    readonly DateTime start = host.UtcNow;

    /// <summary>Minutes of game time from the new game to now, waits included.</summary>
    public double MinutesPlayed => (host.UtcNow - start).TotalMinutes;

    public void Play(int stageCount)
    {
        d.Until(
            "the hub",
            () =>
                SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
                && Game.MetaModel.Root.Meta.Instance is { Loaded: true }
        );
        int n = Math.Min(stageCount, MetaStage.globalStages.Length);
        for (int i = 0; i < n; i++)
        {
            var stage = MetaStage.globalStages[i];
            var record = PlayStage(stage);
            Stages.Add(record);
            Verb.Say(
                $"{record.Stage}: {(record.Won ? "won" : "lost")} in {record.Tries} tries, "
                    + $"{record.Moves} moves, {record.Stars} stars, level {record.PlayerLevel}"
            );
            if (!record.Won)
                return;
        }
    }

    StageRecord PlayStage(MetaStage stage)
    {
        bool firstWon = false;
        for (int tries = 1; tries <= replays + 1; tries++)
        {
            TakeWhatIsOffered(d);
            WaitForStamina(stage.staminaCost);
            var result = FightScript.Play(d, stage.metaID, null, FightEnd.Win);
            var context = SceneLoader.InstanceOrNone?.context as Match3ResultContext;
            bool won = result == MetaFight.Result.Win;
            if (tries == 1)
                firstWon = won;
            if (won)
                return new StageRecord(
                    stage.metaID,
                    tries,
                    firstWon,
                    true,
                    context?.stats?.allMoves ?? 0,
                    context?.stars ?? 0,
                    MetaPlayer.local?.level ?? 0
                );
        }
        return new StageRecord(
            stage.metaID,
            replays + 1,
            false,
            false,
            0,
            0,
            MetaPlayer.local?.level ?? 0
        );
    }

    /// <summary>Plays the hub's queue to its end, taking every chest, reward and notice by its window's button.</summary>
    internal static void TakeWhatIsOffered(FightDriver d)
    {
        for (int taps = 0; taps < 200; taps++)
        {
            d.Frames(30);
            var open = WindowManager.InstanceOrNone?.opened;
            if (open is not { Count: > 0 })
            {
                if (SequenceManager.InstanceOrNone is not { playing: true })
                    return;
                continue;
            }
            // The fight bot names a new hero itself.
            if (open[^1] is Game.Screens.Player.EnterNameWindow)
                return;
            // A window without such a button (the chest's opening, a story) moves on at a tap anywhere.
            if (Taker(open[^1].SceneObject) is { } target)
                d.Tap(target);
            else
                d.Tap(new System.Numerics.Vector2(288, 512));
        }
        throw new InvalidOperationException(
            $"The hub's windows kept coming for 200 taps: {string.Join(", ", WindowManager.InstanceOrNone?.opened.Select(w => w.GetType().Name) ?? [])}"
        );
    }

    static SceneObject? Taker(SceneObject window)
    {
        var buttons = window.FindAllInChildren<Button>();
        foreach (var name in Takers)
        foreach (var b in buttons)
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy && b.Interactable)
                return b.SceneObject;
        return null;
    }

    /// <summary>Lets the clock run until the stamina covers the cost, as a player who waits would.</summary>
    internal void WaitForStamina(int cost)
    {
        var stamina = MetaResource.stamina;
        if (stamina == null || stamina.count >= cost)
            return;
        double perPoint = (stamina as MetaTimedResource)?.secondsPerResouceRecharge ?? 300;
        double seconds = (cost - stamina.count) * perPoint;
        if ((host.UtcNow - start).TotalMinutes < 30)
            WaitedEarlySeconds += seconds;
        WaitedSeconds += seconds;
        Verb.Say($"  waiting {seconds / 60:0.#} minutes for stamina");
        host.Advance(seconds);
        d.Until("the stamina", () => stamina.count >= cost, 600);
    }
}
