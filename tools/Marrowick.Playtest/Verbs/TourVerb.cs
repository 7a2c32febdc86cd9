/*
 * Opens one desktop window and takes it through a fixed series of stops, each with a new runtime
 * and TourDriver of its own. Run prepares a temporary data folder, then calls Stop once per stop
 * with a delegate that installs a scene or the game and returns the walk to make. Stop runs both,
 * shuts the runtime down and adds pictures and failures to shared arrays. The stops share the data
 * folder, so the order counts: returning and extremes go on from what game saved. Any failure
 * makes the exit code 1.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Content.Theme;
using Marrowick.Desktop.Audio;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Playtest.KitGallery;
using Marrowick.Playtest.Tour;

namespace Marrowick.Playtest.Verbs;

/// <summary>In the real window, reaches every screen and window by pointer and key input and saves a picture of each.</summary>
public sealed class TourVerb : Verb
{
    static readonly Option<string?> Out = OutOption("Folder for the pictures", required: true);

    static readonly Option<string> Size = SizeOption("576x1024");

    /// <summary>
    /// The names must equal those given to Stop, in lower case. An unknown name is not reported; it
    /// just matches no stop.
    /// </summary>
    static readonly Option<string?> Only = new("--only")
    {
        Description =
            "Visits only these stops, comma-separated: gallery, board, stage, creatures, heroes, game, returning, extremes",
    };

    static readonly Option<bool> NoRoad = new("--no-road")
    {
        Description =
            "Leaves out the long road of the game stop (four more wins, stamina run out), the returning stop and the extremes stop's fight",
    };

    static readonly Option<string?> FromSave = new("--from-save")
    {
        Description =
            "Starts from a copy of this data folder (a save the long road left, say) instead of a new one; the folder itself is left as it is",
    };

    public override string Name => "tour";

    public override string Description =>
        "In the real window, reach every screen and window by pointer input and save a named PNG of each.";

    protected override IEnumerable<Option> Options => [Out, Size, Only, NoRoad, FromSave];

    protected override int Run(ParseResult args, JsonObject report)
    {
        // Code 2 means the tour could not begin; 1 is kept for a tour that ran and had failures.
        if (!HasDisplay(report) || !TryWindowSize(args, Size, report, out var size))
            return 2;
        string output = Path.GetFullPath(args.GetValue(Out)!);
        Directory.CreateDirectory(output);
        string data = Path.Combine(Path.GetTempPath(), "marrowick-tour-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        if (args.GetValue(FromSave) is { } from)
        {
            if (!Directory.Exists(from))
            {
                report["error"] = $"no data folder at {from}";
                return 2;
            }
            // Copies the files directly in the folder, not those in subfolders. This comes before
            // services.json is written below, so that file replaces a copied one.
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(data, Path.GetFileName(file)), overwrite: true);
        }
        // A tool reaches no network: the game's time servers are switched off for this data folder.
        File.WriteAllText(Path.Combine(data, "services.json"), "{\"timeServers\": []}");
        string assets = ArtSetup.FindAssets();
        bool road = !args.GetValue(NoRoad);
        // Null without the option, and Stop then leaves nothing out. A list with no names in it,
        // such as ",", leaves out every stop.
        var only = args.GetValue(Only)
            ?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var shots = new JsonArray();
        var failures = new JsonArray();
        // Shared by the stops and closed in reverse once the last one is over: the 3D pass before
        // its shaders, the window before the log.
        using (var log = LogFile.Open(data))
        using (var window = new DesktopHost(new DirectoryFileStore(data), log, size))
        using (var audio = RaylibAudioDevice.Open())
        using (var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders")))
        using (var pass = new MeshPass(shaders))
        {
            // The game's own sound device and 3D pass, as the launcher gives them.
            window.Audio = audio;
            window.MeshPass = pass;
            Stop(
                window,
                "gallery",
                shots,
                failures,
                (runtime, tour) =>
                {
                    // The theme is installed and the scene registered before the load asks for it
                    // by name. The walk is only returned here; Stop calls it.
                    UiTheme.Install(runtime, assets);
                    runtime.Scenes.Register(GalleryScene.Definition);
                    runtime.Scenes.LoadAsync(GalleryScene.Name);
                    return () => GalleryTour.Run(tour);
                },
                output,
                only
            );
            Stop(
                window,
                "board",
                shots,
                failures,
                (runtime, tour) => BoardTour.Install(runtime, assets, tour),
                output,
                only
            );
            Stop(
                window,
                "stage",
                shots,
                failures,
                (runtime, tour) =>
                {
                    // Uses the run's seed, so the same --seed builds the stage from the same
                    // number each time.
                    UiTheme.Install(runtime, assets);
                    runtime.Scenes.Register(
                        new SceneDefinition(
                            "Stage",
                            scene =>
                                Gallery.StageGallery.Build(scene, 3, 0, args.GetValue(Seed), false)
                        )
                    );
                    runtime.Scenes.LoadAsync("Stage");
                    return () => StageTour.Run(tour);
                },
                output,
                only
            );
            Stop(
                window,
                "creatures",
                shots,
                failures,
                (runtime, tour) =>
                {
                    UiTheme.Install(runtime, assets);
                    // Registers the scenes first; the walk starts from the first of them.
                    CreatureTour.Register(runtime, args.GetValue(Seed));
                    runtime.Scenes.LoadAsync(CreatureTour.SceneOf(0));
                    return () => CreatureTour.Run(tour);
                },
                output,
                only
            );
            Stop(
                window,
                "heroes",
                shots,
                failures,
                (r, t) => ArmoryTour.Heroes(r, t, assets),
                output,
                only
            );
            Stop(
                window,
                "game",
                shots,
                failures,
                (runtime, tour) =>
                {
                    // The settings are in place before the game is installed, in this stop and in
                    // the two later ones that install it.
                    GameServices(assets, window);
                    MarrowickGame.Install(runtime, assets);
                    return () => GameTour.Run(tour, road);
                },
                output,
                only
            );
            // Left out by --no-road, even if --only names the returning stop.
            if (road)
            {
                // The same player starts again after the road, with a previous version's save left beside the new one.
                File.WriteAllText(
                    Path.Combine(
                        data,
                        Marrowick.Game.MetaModel.Save.OldMeta_SaveHandler.OldSaveFilePath
                    ),
                    "old"
                );
                Stop(
                    window,
                    "returning",
                    shots,
                    failures,
                    (runtime, tour) =>
                    {
                        GameServices(assets, window);
                        MarrowickGame.Install(runtime, assets);
                        return () => HubTour.Returning(tour);
                    },
                    output,
                    only
                );
            }
            // Last, on the save the stops before left: the longest titles, the widest name and the largest counts.
            Stop(
                window,
                "extremes",
                shots,
                failures,
                (runtime, tour) =>
                {
                    // The game is installed first, then lengthened, and only then walked, so the
                    // screens are reached with the long texts already in place.
                    GameServices(assets, window);
                    MarrowickGame.Install(runtime, assets);
                    ExtremesTour.Lengthen();
                    return () => ExtremesTour.Run(tour, road);
                },
                output,
                only
            );
        }
        report["out"] = output;
        report["size"] = size.ToString();
        report["shots"] = shots;
        // Where the tour falls short of every window the game holds: each one never seen open.
        var unseen = new JsonArray();
        // The two sets belong to TourDriver itself and not to one stop, so they cover the whole
        // tour. With --only, windows of the stops left out are listed here too. The list is for
        // information and does not change the exit code.
        foreach (var w in TourDriver.WindowsHeld)
            if (!TourDriver.WindowsOpened.Contains(w))
                unseen.Add(w);
        report["windowsNotOpened"] = unseen;
        if (unseen.Count > 0)
            Progress($"windows never opened: {string.Join(", ", unseen)}");
        report["failures"] = failures;
        return failures.Count == 0 ? 0 : 1;
    }

    // The game's services as the launcher reads them: the shipped file under the data folder's, which names no time
    // server. The tour's host answers every link as failed, so no browser or mail program is started.
    static void GameServices(string assets, DesktopHost window) =>
        ServiceSettings.Current = ServiceSettings.Load(assets, window.Files);

    /// <summary>One engine on the window from start to quit: its install, its walk, and what failed on the way.</summary>
    static void Stop(
        DesktopHost window,
        string name,
        JsonArray shots,
        JsonArray failures,
        Func<Runtime, TourDriver, Action> install,
        string output,
        string[]? only
    )
    {
        // An exact comparison, case included.
        if (only != null && Array.IndexOf(only, name) < 0)
            return;
        Progress($"{name}:");
        var host = new DrivenHost(window);
        var runtime = new Runtime(host);
        var tour = new TourDriver(window, host, runtime, output);
        var errors = new List<string>();
        // Keeps errors alone. Being a named function, it can be taken off the shared log event
        // again below.
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        Log.Logged += OnLog;
        try
        {
            // The first call installs, the second walks. Both are inside the try, so an exception
            // from either counts against this stop and the next one still runs.
            install(runtime, tour)();
        }
        catch (Exception e)
        {
            // The report gets the message; the error stream gets the whole exception with its
            // stack.
            failures.Add($"{name}: {e.Message}");
            Console.Error.WriteLine(e);
        }
        finally
        {
            // Done after a failure too, since the next stop puts a new runtime on the same window.
            // The log handler comes off after the stop, so errors logged while shutting down are
            // still caught; left on, it would go on collecting during later stops.
            runtime.MakeCurrent();
            runtime.Stop();
            Log.Logged -= OnLog;
        }
        // Read after the shutdown, so pictures taken before an exception still reach the report.
        foreach (var s in tour.Shots)
            shots.Add(s);
        // Failures come from three sources: an exception, what the driver noted, and errors the
        // game logged. Each carries the stop's name.
        foreach (var f in tour.Errors)
            failures.Add($"{name}: {f}");
        foreach (var e in errors)
            failures.Add($"{name}: logged error: {e}");
    }
}
