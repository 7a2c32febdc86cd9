using System.Text.Json.Nodes;

namespace Marrowick.Playtest.Campaign;

/// <summary>One seed's play-through: its run (none when it could not start), the quests, the errors logged, the wall time.</summary>
sealed record CampaignResult(
    ulong Seed,
    CampaignRun? Run,
    int Quests,
    int QuestsDone,
    List<string> Errors,
    double WallSeconds
)
{
    public bool Finished => Run is { Finished: true } && Errors.Count == 0;

    public IReadOnlyList<StageRecord> Stages => Run?.Stages ?? [];

    public string Summary()
    {
        var r = Run;
        int won = 0,
            replays = 0;
        foreach (var s in Stages)
        {
            won += s.Won ? 1 : 0;
            replays += s.Tries - 1;
        }
        string firstWait = r?.MinutesToFirstWait is { } m ? $"{m:0} min" : "never";
        return $"seed {Seed}: {(Finished ? "finished" : "NOT finished")}, {won}/{Stages.Count} stages won, "
            + $"{replays} replays, quests {QuestsDone}/{Quests}, {r?.QuestReplays ?? 0} fights for quests, "
            + $"{r?.Upgrades ?? 0} upgrades, {r?.Equips ?? 0} items put on, {r?.ChestsOpened ?? 0} chests from slots, "
            + $"{r?.MinutesPlayed ?? 0:0} game minutes, first stamina wait: {firstWait}, "
            + $"{Errors.Count} errors, {WallSeconds:0} s wall";
    }

    public JsonObject Json()
    {
        var stages = new JsonArray();
        foreach (var s in Stages)
            stages.Add(
                new JsonObject
                {
                    ["stage"] = s.Stage,
                    ["kind"] = s.Kind,
                    ["class"] = s.Class,
                    ["tries"] = s.Tries,
                    ["firstTry"] = s.FirstTryWon,
                    ["won"] = s.Won,
                    ["moves"] = s.Moves,
                    ["stars"] = s.Stars,
                    ["level"] = s.PlayerLevel,
                    ["heroHealth"] = s.HeroHealth,
                    ["heroAttack"] = s.HeroAttack,
                    ["healthLeft"] = Math.Round(s.HealthLeft, 2),
                }
            );
        var errors = new JsonArray();
        foreach (var e in Errors)
            errors.Add(e);
        return new JsonObject
        {
            ["seed"] = Seed,
            ["finished"] = Finished,
            ["quests"] = Quests,
            ["questsDone"] = QuestsDone,
            ["questFights"] = Run?.QuestReplays ?? 0,
            ["upgrades"] = Run?.Upgrades ?? 0,
            ["equips"] = Run?.Equips ?? 0,
            ["chests"] = Run?.ChestsOpened ?? 0,
            ["minutesPlayed"] = Math.Round(Run?.MinutesPlayed ?? 0, 1),
            ["minutesWaited"] = Math.Round((Run?.WaitedSeconds ?? 0) / 60, 1),
            ["minutesToFirstWait"] = Run?.MinutesToFirstWait is { } m ? Math.Round(m, 1) : null,
            ["wallSeconds"] = Math.Round(WallSeconds, 1),
            ["errors"] = errors,
            ["stages"] = stages,
        };
    }
}
