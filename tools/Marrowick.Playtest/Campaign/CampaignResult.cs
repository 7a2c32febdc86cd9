/*
 * Carries the outcome of one seed's campaign from the run that produced it to whoever reports it.
 * Of flattens a run into plain values, Summary turns them into one line for people, and Json and
 * FromJson pass them between processes. Those two must agree on every key, and since Json rounds
 * its fractions, a result read back can differ slightly from the one written.
 */
using System.Text.Json.Nodes;

namespace Marrowick.Playtest.Campaign;

/// <summary>One seed's play-through: its stages, what it spent and collected, the errors logged, the wall time.</summary>
sealed record CampaignResult(
    ulong Seed,
    bool RunFinished,
    List<StageRecord> Stages,
    int Quests,
    int QuestsDone,
    int QuestFights,
    int Upgrades,
    int Equips,
    int Chests,
    double MinutesPlayed,
    double MinutesWaited,
    double? MinutesToFirstWait,
    List<string> Errors,
    double WallSeconds
)
{
    /// <summary>
    /// Stricter than RunFinished: a run that got through but logged one error does not count as
    /// finished. It is worked out from the list at each read, so an error added later changes the
    /// answer.
    /// </summary>
    public bool Finished => RunFinished && Errors.Count == 0;

    /// <summary>
    /// Accepts a null run, which gives an unfinished result with no stages, zero counts and no
    /// first wait, while the quest counts, errors and wall time still come from the caller. The
    /// run's stage list is shared, not copied. Waiting is kept in seconds by the run and turned
    /// into minutes here, so 90 seconds become 1.5.
    /// </summary>
    public static CampaignResult Of(
        ulong seed,
        CampaignRun? run,
        int quests,
        int questsDone,
        List<string> errors,
        double wallSeconds
    ) =>
        new(
            seed,
            run is { Finished: true },
            run?.Stages ?? [],
            quests,
            questsDone,
            run?.QuestReplays ?? 0,
            run?.Upgrades ?? 0,
            run?.Equips ?? 0,
            run?.ChestsOpened ?? 0,
            run?.MinutesPlayed ?? 0,
            (run?.WaitedSeconds ?? 0) / 60,
            run?.MinutesToFirstWait,
            errors,
            wallSeconds
        );

    public string Summary()
    {
        // A record's tries include the first one, so a stage won on its third try adds 2 replays.
        // Finale fights are in the same list and count as stages too.
        int won = 0,
            replays = 0;
        foreach (var s in Stages)
        {
            won += s.Won ? 1 : 0;
            replays += s.Tries - 1;
        }
        // Null means the run never waited for stamina; a wait at the very start still prints as "0
        // min".
        string firstWait = MinutesToFirstWait is { } m ? $"{m:0} min" : "never";
        return $"seed {Seed}: {(Finished ? "finished" : "NOT finished")}, {won}/{Stages.Count} stages won, "
            + $"{replays} replays, quests {QuestsDone}/{Quests}, {QuestFights} fights for quests, "
            + $"{Upgrades} upgrades, {Equips} items put on, {Chests} chests from slots, "
            + $"{MinutesPlayed:0} game minutes, first stamina wait: {firstWait}, "
            + $"{Errors.Count} errors, {WallSeconds:0} s wall";
    }

    /// <summary>
    /// Writes RunFinished under "finished", not the stricter Finished; the reader works that out
    /// again from the errors sent along.
    /// </summary>
    public JsonObject Json()
    {
        // Some keys differ from the property names, such as "firstTry" for FirstTryWon and "level"
        // for PlayerLevel, so a rename here needs the same one in FromJson.
        var stages = new JsonArray();
        foreach (var s in Stages)
            stages.Add(
                new JsonObject
                {
                    ["stage"] = s.Stage,
                    ["location"] = s.Location,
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
        // Minutes and seconds keep one decimal, so 12.34 is written as 12.3. A missing first wait
        // is written as null rather than 0, which would read as a wait at the start.
        return new JsonObject
        {
            ["seed"] = Seed,
            ["finished"] = RunFinished,
            ["quests"] = Quests,
            ["questsDone"] = QuestsDone,
            ["questFights"] = QuestFights,
            ["upgrades"] = Upgrades,
            ["equips"] = Equips,
            ["chests"] = Chests,
            ["minutesPlayed"] = Math.Round(MinutesPlayed, 1),
            ["minutesWaited"] = Math.Round(MinutesWaited, 1),
            ["minutesToFirstWait"] = MinutesToFirstWait is { } m ? Math.Round(m, 1) : null,
            ["wallSeconds"] = Math.Round(WallSeconds, 1),
            ["errors"] = errors,
            ["stages"] = stages,
        };
    }

    /// <summary>A result as another process of this tool reported it.</summary>
    public static CampaignResult FromJson(JsonObject o)
    {
        // A missing list, number or flag throws here instead of turning into a default, so both
        // processes need the same set of keys.
        var stages = new List<StageRecord>();
        foreach (var s in o["stages"]!.AsArray())
            stages.Add(
                new StageRecord(
                    (string)s!["stage"]!,
                    (string)s["location"]!,
                    (string)s["kind"]!,
                    (string)s["class"]!,
                    (int)s["tries"]!,
                    (bool)s["firstTry"]!,
                    (bool)s["won"]!,
                    (int)s["moves"]!,
                    (int)s["stars"]!,
                    (int)s["level"]!,
                    (int)s["heroHealth"]!,
                    (int)s["heroAttack"]!,
                    (float)s["healthLeft"]!
                )
            );
        var errors = new List<string>();
        foreach (var e in o["errors"]!.AsArray())
            errors.Add((string)e!);
        // Arguments go by position, and the six counts in a row are all ints, so two swapped lines
        // would still compile. Only the first wait may be null, and it stays null.
        return new CampaignResult(
            (ulong)o["seed"]!,
            (bool)o["finished"]!,
            stages,
            (int)o["quests"]!,
            (int)o["questsDone"]!,
            (int)o["questFights"]!,
            (int)o["upgrades"]!,
            (int)o["equips"]!,
            (int)o["chests"]!,
            (double)o["minutesPlayed"]!,
            (double)o["minutesWaited"]!,
            (double?)o["minutesToFirstWait"],
            errors,
            (double)o["wallSeconds"]!
        );
    }
}
