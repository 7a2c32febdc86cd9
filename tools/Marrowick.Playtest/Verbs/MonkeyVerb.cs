/*
 * Plays one MonkeyRun per seed, on consecutive seeds, and gathers their counts and faults into the
 * report. The late save is made once, before the first seed, and handed to each run that starts
 * late. A fault ends neither the verb nor the seeds after it: Describe prints it with a command
 * line that replays that seed alone, and the exit code becomes 1 at the end.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Playtest.Monkey;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Random pointer and key input on the headless game, with restarts, clock jumps, minimising and stalled frames, from
/// new and from late saves. Fails on an exception, a logged error, a negative saved number, a hung load, or a place
/// from which the hub cannot be reached; prints the seed, the input and the last inputs of each fault.
/// </summary>
public sealed class MonkeyVerb : Verb
{
    static readonly Option<long> Inputs = new("--inputs")
    {
        Description = "Inputs in all, shared evenly by the seeds.",
        DefaultValueFactory = _ => 2000,
    };

    static readonly Option<int> Seeds = new("--seeds")
    {
        Description = "How many seeds, from --seed on.",
        DefaultValueFactory = _ => 1,
    };

    static readonly Option<string> From = new("--from")
    {
        Description = "Where each seed starts: new, late, or both (new and late by turns).",
        DefaultValueFactory = _ => "both",
    };

    static readonly Option<int> LateStages = new("--late-stages")
    {
        Description = "Stages the fight bot plays to make the late save.",
        DefaultValueFactory = _ => 10,
    };

    static readonly Option<ulong> LateSeed = new("--late-seed")
    {
        Description = "Seed of the game that makes the late save.",
        DefaultValueFactory = _ => 1,
    };

    static readonly Option<long> WalkEvery = new("--walk-every")
    {
        Description = "Inputs between walks back to the hub; a seed also walks there at its end.",
        DefaultValueFactory = _ => 2500,
    };

    public override string Name => "monkey";

    public override string Description =>
        "Random input, restarts, clock jumps, minimising and long frames; fails on an exception, an error, a negative number or a stuck game.";

    protected override IEnumerable<Option> Options =>
        [Inputs, Seeds, From, LateStages, LateSeed, WalkEvery];

    protected override int Run(ParseResult args, JsonObject report)
    {
        string assets = ArtSetup.FindAssets();
        ulong first = args.GetValue(Seed);
        int seeds = Math.Max(1, args.GetValue(Seeds));
        long inputs = Math.Max(1, args.GetValue(Inputs));
        long walkEvery = Math.Max(1, args.GetValue(WalkEvery));
        string from = args.GetValue(From) ?? "both";
        // Checked before the late save is made, so a mistyped value fails at once and not after
        // the bot has played its stages.
        if (from is not ("new" or "late" or "both"))
            throw new ArgumentException($"--from takes new, late or both, not '{from}'.");
        int lateStages = args.GetValue(LateStages);
        var clock = Stopwatch.StartNew();
        SavedGame? late = null;
        if (from != "new")
        {
            Progress($"making the late save: {lateStages} stages");
            late = SavedGame.Late(lateStages, args.GetValue(LateSeed), assets);
            Progress($"  made in {clock.Elapsed.TotalSeconds:0} s");
        }
        var faults = new JsonArray();
        var kinds = new Dictionary<string, long>();
        var windows = new SortedSet<string>(StringComparer.Ordinal);
        int fights = 0;
        long given = 0;
        int restarts = 0,
            walks = 0,
            longestWalk = 0;
        for (int i = 0; i < seeds; i++)
        {
            ulong seed = first + (ulong)i;
            // With "both", the turn goes by position and not by the seed's value: with --seed 7
            // --seeds 3, seeds 7 and 9 start new and seed 8 starts late. The late save is there
            // whenever it is asked for, since it is left out for "new" alone.
            var save = from switch
            {
                "new" => SavedGame.New(),
                "late" => late!,
                _ => i % 2 == 0 ? SavedGame.New() : late!,
            };
            // The first seeds take the remainder: 2000 inputs on 3 seeds give 667, 667 and 666.
            // With more seeds than inputs, the later ones get 0.
            long share = inputs / seeds + (i < inputs % seeds ? 1 : 0);
            var run = new MonkeyRun(seed, save, assets);
            var seedClock = Stopwatch.StartNew();
            var fault = run.Play(share, walkEvery);
            // A seed with a fault counts one more than its own Given, so this total can exceed the
            // sum of the progress lines.
            given += run.Given + (fault != null ? 1 : 0);
            restarts += run.Restarts;
            walks += run.HubWalks;
            // The longest single walk of any seed, not a sum.
            longestWalk = Math.Max(longestWalk, run.LongestWalk);
            windows.UnionWith(run.Windows);
            fights += run.Fights;
            foreach (var (k, n) in run.Counts)
                kinds[k] = kinds.GetValueOrDefault(k) + n;
            Progress(
                $"seed {seed} from {save.Name}: {run.Given} inputs, {run.Restarts} restarts, {run.HubWalks} walks to the hub, "
                    + $"{seedClock.Elapsed.TotalSeconds:0} s{(fault != null ? ", FAULT" : "")}"
            );
            if (fault != null)
                faults.Add(
                    Describe(
                        fault,
                        share,
                        walkEvery,
                        $"--late-stages {lateStages} --late-seed {args.GetValue(LateSeed)}"
                    )
                );
        }
        report["inputs"] = given;
        report["seeds"] = seeds;
        report["from"] = from;
        // Zero tells the reader of the report that no late save was made.
        report["lateStages"] = late != null ? lateStages : 0;
        report["restarts"] = restarts;
        report["hubWalks"] = walks;
        report["longestHubWalk"] = longestWalk;
        report["fightsEntered"] = fights;
        var seen = new JsonArray();
        foreach (var w in windows)
            seen.Add(w);
        report["windowsSeen"] = seen;
        // The clock started before the late save, so making it is included.
        report["seconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1);
        var byKind = new JsonObject();
        // Sorted by name, so reports of different runs can be compared line by line.
        foreach (var (k, n) in kinds.OrderBy(p => p.Key, StringComparer.Ordinal))
            byKind[k] = n;
        report["kinds"] = byKind;
        report["faults"] = faults;
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Prints a fault for the person watching and returns the same facts for the report.
    /// </summary>
    static JsonObject Describe(MonkeyFault f, long share, long walkEvery, string lateSave)
    {
        // The replay asks for one seed, so its inputs are this seed's share and not the total: 667
        // in a run of 2000 on 3 seeds. It names the start outright, because "both" with a single
        // seed would begin new. A late start also needs the stages and seed that made its save.
        string replay =
            f.Start == "new"
                ? $"monkey --seed {f.Seed} --seeds 1 --inputs {share} --from new --walk-every {walkEvery}"
                : $"monkey --seed {f.Seed} --seeds 1 --inputs {share} --from late {lateSave} --walk-every {walkEvery}";
        Say($"FAULT seed {f.Seed} from {f.Start}, input #{f.Input}, {f.Kind}: {f.Message}");
        Say("  last inputs:");
        foreach (var line in f.LastInputs)
            Say("    " + line);
        Say($"  replay: {replay}");
        var last = new JsonArray();
        foreach (var line in f.LastInputs)
            last.Add(line);
        // The report keeps the first line of the message; the console has shown it whole.
        return new JsonObject
        {
            ["seed"] = f.Seed,
            ["start"] = f.Start,
            ["input"] = f.Input,
            ["kind"] = f.Kind,
            ["message"] = f.Message.Split('\n')[0],
            ["lastInputs"] = last,
            ["replay"] = replay,
        };
    }
}
