/*
 * Plays whole campaigns with a bot and sums them up per stage. Run reads the options and then
 * either plays one seed in this process through PlayOne or, with --seeds, has SeedProcesses play
 * many in processes of their own. Both ways yield CampaignResult values, which feed the same
 * table, report and exit code. PlayOne sets up a headless game with an in-memory store, lets
 * CampaignRun play it, and turns errors and exceptions into part of the result.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Plays from a new game, headless, with the campaign bot: every stage until it is won or its replays run out, the
/// quests, the gear; then the last stage with each class won. Reports each stage's first-try rate, moves, stars and
/// the player's level, over one seed or many.
/// </summary>
public sealed class CampaignVerb : Verb
{
    static readonly Option<int> Stages = new("--stages")
    {
        Description = "How many normal stages to play, from the first; all by default.",
        DefaultValueFactory = _ => int.MaxValue,
    };

    static readonly Option<int> Replays = new("--replays")
    {
        Description = "Replays of a lost stage before the run gives up.",
        DefaultValueFactory = _ => 5,
    };

    /// <summary>
    /// Has no default, so it is 0 when left out, and Run then plays the single --seed here. Above
    /// 0, the seeds played come from this count and not from --seed.
    /// </summary>
    static readonly Option<int> Seeds = new("--seeds")
    {
        Description = "Plays seeds 1 to N, one after the other, and reports them together.",
    };

    static readonly Option<bool> NoGear = new("--no-gear")
    {
        Description = "Never upgrades or equips an item.",
    };

    static readonly Option<MetaClass?> Class = new("--class")
    {
        Description = "Plays with this class whenever it has been won.",
    };

    static readonly Option<bool> NoFinale = new("--no-finale")
    {
        Description = "Skips the last stage's replay with each class won.",
    };

    static readonly Option<CampaignBot> Bot = new("--bot")
    {
        Description =
            "Who fights each stage's first try: good (marks enemies, uses skills) or random (any swap the board takes; a lost stage is replayed by the good bot).",
        DefaultValueFactory = _ => CampaignBot.Good,
    };

    static readonly Option<double> FrameMs = new("--frame-ms")
    {
        Description = "Game milliseconds a headless frame steps.",
        DefaultValueFactory = _ => 50,
    };

    /// <summary>
    /// A third of the processors, but at least one: 8 give 2 jobs, and 2 give 1.
    /// </summary>
    static readonly Option<int> Jobs = new("--jobs")
    {
        Description = "Seeds played at once, each in a process of its own, with --seeds.",
        DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 3),
    };

    public override string Name => "campaign";

    public override string Description =>
        "A bot plays from a new game through every stage and quest; reports each stage's first tries, moves, stars and level.";

    protected override IEnumerable<Option> Options =>
        [Stages, Replays, Seeds, NoGear, Class, NoFinale, Bot, FrameMs, Jobs];

    protected override int Run(ParseResult args, JsonObject report)
    {
        string assets = ArtSetup.FindAssets();
        // The two "no" flags are turned round here, as the options record holds what to do rather
        // than what to skip.
        var options = new CampaignOptions(
            !args.GetValue(NoGear),
            args.GetValue(Class),
            args.GetValue(Replays),
            args.GetValue(Stages),
            !args.GetValue(NoFinale),
            args.GetValue(Bot)
        );
        int count = args.GetValue(Seeds);
        var table = new CampaignTable();
        var runs = new JsonArray();
        bool ok = true;
        var clock = Stopwatch.StartNew();
        // --frame-ms is divided by 1000 because PlayOne takes seconds: the default 50 becomes
        // 0.05. The seed processes get it in milliseconds, as an option.
        var results =
            count > 0
                ? SeedProcesses.Play(count, args.GetValue(Jobs), PassedOn(args))
                : [PlayOne(assets, args.GetValue(Seed), options, args.GetValue(FrameMs) / 1000)];
        foreach (var one in results)
        {
            table.Add(one);
            runs.Add(one.Json());
            // One unfinished run makes the exit code 1, but the loop goes on, so the table and
            // report still cover the other seeds.
            ok &= one.Finished;
            Verb.Say(one.Summary());
        }
        foreach (var line in table.Lines(options.Gear, options.Bot))
            Verb.Say(line);
        report["wallSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1);
        report["runs"] = runs;
        report["stages"] = table.Json();
        return ok ? 0 : 1;
    }

    // The options a seed's own process is given, all but the seeds.
    static List<string> PassedOn(ParseResult args)
    {
        // An option added to this verb that shapes a run must be added here too, or seeds played
        // in their own processes would use its default. Numbers are written in the invariant
        // culture, so 12.5 keeps its point under any locale.
        var passed = new List<string>
        {
            "--replays",
            args.GetValue(Replays).ToString(CultureInfo.InvariantCulture),
            "--frame-ms",
            args.GetValue(FrameMs).ToString(CultureInfo.InvariantCulture),
        };
        // Left out when it is the default, which the seed's process then sets for itself.
        if (args.GetValue(Stages) != int.MaxValue)
            passed.AddRange([
                "--stages",
                args.GetValue(Stages).ToString(CultureInfo.InvariantCulture),
            ]);
        if (args.GetValue(NoGear))
            passed.Add("--no-gear");
        passed.AddRange(["--bot", args.GetValue(Bot).ToString()]);
        if (args.GetValue(NoFinale))
            passed.Add("--no-finale");
        if (args.GetValue(Class) is { } cls)
            passed.AddRange(["--class", cls.ToString()]);
        return passed;
    }

    /// <summary>
    /// Does not throw when the game fails: the exception's message becomes an error in the result.
    /// The frame is in seconds.
    /// </summary>
    static CampaignResult PlayOne(string assets, ulong seed, CampaignOptions options, double frame)
    {
        var errors = new List<string>();
        // A named function, so that the very same handler can be taken off the static log event
        // afterwards.
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        // A new in-memory store means the run starts with no save from an earlier one. The
        // settings file with its empty time server list is written before the game is installed.
        var files = new MemoryFileStore();
        files.Write("services.json", "{\"timeServers\": []}"u8);
        var host = new HeadlessHost(files);
        var runtime = new Runtime(host);
        // Seeded and listening before Install, so what start-up draws follows the seed and what it
        // logs as an error is collected.
        Engine.Maths.Dice.Seed(seed);
        Log.Logged += OnLog;
        var clock = Stopwatch.StartNew();
        // Stays null if installing the game or creating the run throws; the result is then built
        // without it.
        CampaignRun? run = null;
        string? failure = null;
        int quests = 0,
            questsDone = 0;
        try
        {
            MarrowickGame.Install(runtime, assets);
            run = new CampaignRun(new HeadlessFightDriver(host, runtime, frame), host, options);
            run.Play();
            // Counted once play has ended; if it threw, both counts stay 0.
            foreach (var q in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaQuest>())
            {
                quests++;
                questsDone += q.state == MetaQuestState.Finished ? 1 : 0;
            }
        }
        catch (Exception e)
        {
            failure = e.Message;
            Console.Error.WriteLine(e);
        }
        finally
        {
            // The log event is static and outlives this run, so a handler left on it would go on
            // collecting. The runtime is made current before it is stopped, so that Stop works
            // with this one as the current runtime.
            Log.Logged -= OnLog;
            runtime.MakeCurrent();
            runtime.Stop();
        }
        if (failure != null)
            errors.Add(failure);
        return CampaignResult.Of(seed, run, quests, questsDone, errors, clock.Elapsed.TotalSeconds);
    }
}
