using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Plays the normal stages from a new game, headless, with the fight bot: each stage until it is won or its replays
/// run out, waiting on the clock for stamina. Reports each stage's tries, moves, stars and the player's level.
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

    public override string Name => "campaign";

    public override string Description =>
        "A bot plays from a new game through the normal stages; reports each stage's tries, moves, stars and level.";

    protected override IEnumerable<Option> Options => [Stages, Replays];

    protected override int Run(ParseResult args, JsonObject report)
    {
        string assets = ArtSetup.FindAssets();
        var errors = new JsonArray();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        var files = new MemoryFileStore();
        files.Write("services.json", "{\"timeServers\": []}"u8);
        var host = new HeadlessHost(files);
        var runtime = new Runtime(host);
        Engine.Maths.Dice.Seed(args.GetValue(Seed));
        Log.Logged += OnLog;
        CampaignRun? run = null;
        try
        {
            MarrowickGame.Install(runtime, assets);
            run = new CampaignRun(
                new HeadlessFightDriver(host, runtime),
                host,
                args.GetValue(Replays)
            );
            run.Play(args.GetValue(Stages));
        }
        finally
        {
            Log.Logged -= OnLog;
            runtime.MakeCurrent();
            runtime.Stop();
        }
        var stages = new JsonArray();
        int won = 0,
            firstTries = 0;
        foreach (var s in run.Stages)
        {
            stages.Add(
                new JsonObject
                {
                    ["stage"] = s.Stage,
                    ["tries"] = s.Tries,
                    ["firstTry"] = s.FirstTryWon,
                    ["won"] = s.Won,
                    ["moves"] = s.Moves,
                    ["stars"] = s.Stars,
                    ["level"] = s.PlayerLevel,
                }
            );
            won += s.Won ? 1 : 0;
            firstTries += s.FirstTryWon ? 1 : 0;
        }
        report["stagesWon"] = won;
        report["firstTriesWon"] = firstTries;
        report["minutesPlayed"] = Math.Round(run.MinutesPlayed, 1);
        report["minutesWaited"] = Math.Round(run.WaitedSeconds / 60, 1);
        report["minutesWaitedInFirstHalfHour"] = Math.Round(run.WaitedEarlySeconds / 60, 1);
        report["stages"] = stages;
        report["errors"] = errors;
        bool finished = run.Stages.Count > 0 && run.Stages.TrueForAll(s => s.Won);
        return finished && errors.Count == 0 ? 0 : 1;
    }
}
