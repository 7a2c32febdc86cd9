/*
 * Plays one scripted fight and fails if it logs an error, throws, or is won without exercising
 * skills and marked enemies. Run turns the options into a FightEnd, a stage and a class, listens
 * to the log, and hands over to RunHeadless or RunWindow. Both build a host and a runtime, install
 * the game and call the same FightScript.Play, differing only in the driver they pass and in what
 * surrounds it. The script's tallies are static, so Run reads them once play has returned. Exit
 * code 2 is kept for a class name that does not parse.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Desktop.Audio;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Fight;
using Marrowick.Playtest.Tour;

namespace Marrowick.Playtest.Verbs;

/// <summary>Plays one fight of the shipped game by pointer, from the hub to the end window and back: headless, or in the real window.</summary>
public sealed class FightVerb : Verb
{
    static readonly Option<string?> Stage = new("--stage")
    {
        Description =
            "The stage to fight (its id, such as Stage_001); the hub's button starts the first one.",
    };

    static readonly Option<string?> Class = new("--class")
    {
        Description =
            "The hero class to wear for the fight, when the player has found it; the worn class otherwise.",
    };

    static readonly Option<string> End = new("--end")
    {
        Description =
            "How the fight ends: win (every battle), fast (won in as few moves as a good player takes), lose (moves that clear nothing) or leave (from the pause window).",
        DefaultValueFactory = _ => "win",
    };

    static readonly Option<bool> Window = new("--window")
    {
        Description = "Play it in the real window.",
    };

    /// <summary>
    /// There is no default here; Run falls back to "fight-pictures" when the option is absent, and
    /// a headless fight does not use it.
    /// </summary>
    static readonly Option<string?> Out = new("--out")
    {
        Description = "With --window, the folder for the pictures.",
    };

    public override string Name => "fight";

    public override string Description =>
        "Plays a fight from the opening walk to its end window, by pointer input.";

    protected override IEnumerable<Option> Options => [Stage, Class, End, Window, Out];

    protected override int Run(ParseResult args, JsonObject report)
    {
        // The match is exact and case-sensitive: "win" has no arm of its own and takes the last
        // one, as does a word that is not listed, such as "Lose".
        var end = args.GetValue(End) switch
        {
            "leave" => FightEnd.Leave,
            "lose" => FightEnd.Lose,
            "fast" => FightEnd.WinFast,
            _ => FightEnd.Win,
        };
        string? stage = args.GetValue(Stage);
        // Null leaves the hero in the class already worn.
        Game.Progression.Items.MetaClass? heroClass = null;
        if (args.GetValue(Class) is { } cls)
        {
            // Case is ignored here, unlike in --end. A name that does not parse ends the verb
            // before a game is started.
            if (!Enum.TryParse<Game.Progression.Items.MetaClass>(cls, true, out var parsed))
            {
                report["error"] =
                    $"--class wants one of {string.Join(", ", Enum.GetNames<Game.Progression.Items.MetaClass>())}";
                return 2;
            }
            heroClass = parsed;
        }
        string assets = ArtSetup.FindAssets();
        var errors = new JsonArray();
        // Only messages at error level are collected, and a single one is enough to make the exit
        // code 1.
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        // The log event is static and would keep the handler after the verb is done, so the
        // finally block takes it off again however the fight ends.
        Log.Logged += OnLog;
        try
        {
            var result = args.GetValue(Window)
                ? RunWindow(
                    assets,
                    stage,
                    heroClass,
                    end,
                    args.GetValue(Out) ?? "fight-pictures",
                    report
                )
                : RunHeadless(assets, stage, heroClass, end);
            report["result"] = result?.ToString() ?? "none";
            var (marks, skills) = FightScript.Counts;
            report["targets"] = marks;
            report["skills"] = skills;
            Progress($"the fight ended: {result}, {skills} skills used, {marks} enemies marked");
            // A win must have covered both mechanics: 3 skills with 0 marked enemies still counts
            // as an error. Lost and left fights are exempt, as they may end before either is used.
            if ((end is FightEnd.Win or FightEnd.WinFast) && (skills == 0 || marks == 0))
                errors.Add("the fight was won without a skill or without marking an enemy");
        }
        catch (Exception e)
        {
            // The report gets the message alone, while the full exception with its stack goes to
            // standard error.
            report["error"] = e.Message;
            Console.Error.WriteLine(e);
            return 1;
        }
        finally
        {
            Log.Logged -= OnLog;
        }
        report["errors"] = errors;
        return errors.Count == 0 ? 0 : 1;
    }

    static Game.Progression.Fights.MetaFight.Result? RunHeadless(
        string assets,
        string? stage,
        Game.Progression.Items.MetaClass? heroClass,
        FightEnd end
    )
    {
        // Saves go to a store in memory, so each headless fight begins from nothing but the
        // services file written next, which lists no time servers.
        var files = new MemoryFileStore();
        files.Write("services.json", "{\"timeServers\": []}"u8);
        var host = new HeadlessHost(files);
        var runtime = new Runtime(host);
        try
        {
            MarrowickGame.Install(runtime, assets);
            return FightScript.Play(new HeadlessFightDriver(host, runtime), stage, heroClass, end);
        }
        finally
        {
            // Runtime.Current is shared state, so this runtime is made current again before it is
            // stopped. The finally block does this even when the install or the script throws.
            runtime.MakeCurrent();
            runtime.Stop();
        }
    }

    static Game.Progression.Fights.MetaFight.Result? RunWindow(
        string assets,
        string? stage,
        Game.Progression.Items.MetaClass? heroClass,
        FightEnd end,
        string output,
        JsonObject report
    )
    {
        output = Path.GetFullPath(output);
        Directory.CreateDirectory(output);
        // The process id in the name keeps two runs at the same time from sharing one data folder.
        string data = Path.Combine(Path.GetTempPath(), "marrowick-fight-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "services.json"), "{\"timeServers\": []}");
        // These using declarations are released in reverse order: the mesh pass goes before the
        // shaders it was built from, then audio, window and log. The finally block below runs
        // before any of them, so the runtime stops while the window is still open.
        using var log = LogFile.Open(data);
        using var window = new DesktopHost(
            new DirectoryFileStore(data),
            log,
            new WindowSize(576, 1024)
        );
        using var audio = RaylibAudioDevice.Open();
        using var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
        using var pass = new MeshPass(shaders);
        // Audio and mesh pass are attached before the window is wrapped in a DrivenHost and the
        // runtime is built on it.
        window.Audio = audio;
        window.MeshPass = pass;
        var host = new DrivenHost(window);
        var runtime = new Runtime(host);
        var tour = new TourDriver(window, host, runtime, output);
        try
        {
            MarrowickGame.Install(runtime, assets);
            var driver = new WindowFightDriver(host, runtime, tour);
            var abilities = new AbilityShots(driver);
            // The watcher is hooked on before Play is called, because Play returns only when the
            // whole fight is over.
            driver.AfterStep = abilities.Watch;
            var result = FightScript.Play(driver, stage, heroClass, end);
            report["out"] = output;
            report["abilityShots"] = new JsonArray([.. abilities.Taken.Select(n => (JsonNode)n)]);
            return result;
        }
        finally
        {
            runtime.MakeCurrent();
            runtime.Stop();
        }
    }
}
