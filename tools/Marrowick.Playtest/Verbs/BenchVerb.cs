/*
 * Runs the measurements named by --parts and gathers their figures in one report. Run checks the
 * part names first, then goes through engine, save, game, window and start in that fixed order,
 * whatever order they were given in. The engine part is measured here: Engine takes each bench
 * scene through Measure, which warms up a fresh headless runtime and then times frames one by one.
 * The other parts hand over to the Bench helpers, and game and window share one late save. A bad
 * option ends the run with code 2.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Frame, allocation and draw-call figures: of the engine on its benchmark scenes and of the shipped game from a late
/// save, headless; of the game in the real window; and of a published build's start.
/// </summary>
public sealed class BenchVerb : Verb
{
    static readonly Option<int> Frames = new("--frames")
    {
        Description = "Frames to measure.",
        DefaultValueFactory = _ => 600,
    };

    static readonly Option<string[]> Parts = new("--parts")
    {
        Description =
            "What to measure: engine (its scenes), game (headless), window (the real window), start (a published build); save makes the late save anew.",
        DefaultValueFactory = _ => ["engine", "game"],
        AllowMultipleArgumentsPerToken = true,
    };

    static readonly Option<string> Stage = new("--stage")
    {
        Description = "The fight to measure; its last battle has five enemies.",
        DefaultValueFactory = _ => "Stage_014",
    };

    static readonly Option<int> SaveStages = new("--save-stages")
    {
        Description = "Stages the bot wins for the late save the game is measured from.",
        DefaultValueFactory = _ => 13,
    };

    static readonly Option<string?> SaveFolder = new("--save")
    {
        Description = "Folder that keeps the late save between runs; made by the bot when empty.",
    };

    /// <summary>
    /// Kept as text: the window part parses it with TryWindowSize, while the start part passes it
    /// on as given.
    /// </summary>
    static readonly Option<string> Size = SizeOption("540x960");

    static readonly Option<string?> Published = new("--published")
    {
        Description = "With the start part, the folder of a published build.",
    };

    static readonly Option<int> Starts = new("--starts")
    {
        Description = "With the start part, starts made: the first from a new data folder.",
        DefaultValueFactory = _ => 3,
    };

    /// <summary>
    /// Passed on inverted, as reuse: leaving the flag out means reuse is on.
    /// </summary>
    static readonly Option<bool> WithoutReuse = new("--no-reuse")
    {
        Description =
            "With the window part, draws every 3D run each frame instead of putting a still one back from its copy, as the game does.",
    };

    public override string Name => "bench";
    public override string Description =>
        "Reports frame time, allocation and draw calls a frame, start and switch times, and memory.";

    protected override IEnumerable<Option> Options =>
        [Frames, Parts, Stage, SaveStages, SaveFolder, Size, Published, Starts, WithoutReuse];

    protected override int Run(ParseResult args, JsonObject report)
    {
        // The set drops repeated names, and the ordinal comparison makes them case-sensitive, so
        // "Engine" is refused below. The check covers every name before anything is measured, so a
        // typo does not cost a long run.
        var parts = new HashSet<string>(args.GetValue(Parts) ?? [], StringComparer.Ordinal);
        foreach (var part in parts)
            if (part is not ("engine" or "game" or "window" or "start" or "save"))
            {
                report["error"] =
                    $"--parts takes engine, game, window, start and save; not '{part}'";
                return 2;
            }
        // The system's load is read here and again at the end as loadAfter, so figures taken on a
        // busy machine can be told apart. Where /proc/loadavg does not exist, both are empty
        // strings.
        report["load"] = File.Exists("/proc/loadavg")
            ? File.ReadAllText("/proc/loadavg").Trim()
            : "";
        if (parts.Contains("engine"))
            Engine(args.GetValue(Frames), report);
        // Comes before the game and window parts because they ask for the save in this same
        // folder.
        if (parts.Contains("save"))
            Bench.LateSave.Make(
                Path.GetFullPath(SaveFolderOf(args)),
                args.GetValue(SaveStages),
                args.GetValue(Seed)
            );
        if (parts.Contains("game") || parts.Contains("window"))
        {
            // The save is fetched once for both parts, so headless and window figures start from
            // the same one; the clock that comes with it goes only to the headless run.
            string folder = SaveFolderOf(args);
            var (save, clock) = Bench.LateSave.Get(
                Path.GetFullPath(folder),
                args.GetValue(SaveStages),
                args.GetValue(Seed)
            );
            string stage = args.GetValue(Stage)!;
            if (parts.Contains("game"))
            {
                Progress("bench: the game, headless");
                report["game"] = Bench.HeadlessGame.Run(save, clock, stage);
            }
            if (parts.Contains("window"))
            {
                // The size is parsed only when the window is measured. If it is faulty the run
                // stops with 2, and figures already gathered stay in the report.
                if (!TryWindowSize(args, Size, report, out var size))
                    return 2;
                Progress("bench: the game, in the window");
                report["window"] = Bench.WindowGame.Run(
                    save,
                    stage,
                    size,
                    reuse: !args.GetValue(WithoutReuse)
                );
            }
        }
        if (parts.Contains("start"))
        {
            if (args.GetValue(Published) is not { } published)
            {
                report["error"] =
                    "the start part wants --published, the folder of a published build";
                return 2;
            }
            report["start"] = Bench.StartBench.Run(
                Path.GetFullPath(published),
                args.GetValue(Size)!,
                args.GetValue(Starts)
            );
        }
        report["loadAfter"] = File.Exists("/proc/loadavg")
            ? File.ReadAllText("/proc/loadavg").Trim()
            : "";
        return 0;
    }

    /// <summary>
    /// Without --save the folder is a fixed one under the temp path, so later runs look in the same
    /// place.
    /// </summary>
    static string SaveFolderOf(ParseResult args) =>
        args.GetValue(SaveFolder) ?? Path.Combine(Path.GetTempPath(), "marrowick-bench-save");

    /// <summary>
    /// Progress names each scene before it is measured, since the warm-up alone steps 1,200 frames.
    /// The meta figures come last, under a key of their own.
    /// </summary>
    static void Engine(int frames, JsonObject report)
    {
        var scenes = new JsonObject();
        foreach (var (name, build, drive) in BenchScenes.All)
        {
            Progress($"bench: {name}");
            scenes[name] = Measure(build, drive, frames);
        }
        report["scenes"] = scenes;
        Progress("bench: meta");
        report["meta"] = MetaBench.Measure();
    }

    /// <summary>
    /// In frames: 20 seconds of game time at 60 a second. It is also five whole rounds of the
    /// canvas finger's 240-frame path, so measuring starts at the beginning of a round.
    /// </summary>
    const int WarmUp = 1200;

    /// <summary>
    /// Needs at least one frame, since the median is indexed by the count and the allocation
    /// divided by it. Each call builds its own host and runtime, so no scene is measured with
    /// another's objects loaded.
    /// </summary>
    static JsonObject Measure(Action<Scene> build, Action<HeadlessHost, int>? drive, int frames)
    {
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        BenchScenes.Install(runtime);
        runtime.Scenes.Register(new SceneDefinition("Bench", build));
        runtime.Scenes.LoadAsync("Bench");
        // Warm-up: first fills, first frames, every path of the finger, and long enough for the runtime to finish
        // recompiling the hot methods, which allocates on this thread.
        for (int i = 0; i < WarmUp; i++)
        {
            drive?.Invoke(host, i);
            host.Advance(1 / 60.0);
            runtime.Step();
        }
        var times = new double[frames];
        long allocated = 0;
        int drawCalls = 0;
        var figures = Marrowick.Engine.Rendering.Scene3D.Scene3DFigures.Current;
        int meshDraws = 0,
            particles = 0,
            triangles = 0;
        var clock = new Stopwatch();
        var renderer = runtime.GetSystem<Marrowick.Engine.Rendering.FrameRenderer>();
        int graphics = 0,
            objects = CountObjects(runtime);
        // Clears what the warm-up drew; the reset at the end of each measured frame then keeps
        // every reading to one frame.
        figures.Reset();
        for (int i = 0; i < frames; i++)
        {
            // The frame number carries on from the warm-up, so the finger's path has no jump.
            // Driving and advancing the host stay outside both the clock and the allocation count.
            drive?.Invoke(host, WarmUp + i);
            host.Advance(1 / 60.0);
            // Counts this thread only; what other threads allocate during the step is not in the
            // figure. The time is read before the second count, so that call is not timed.
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            runtime.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Draw figures are kept as the highest of any frame, not as means, and the highs may
            // come from different frames. Without a frame renderer, graphics stays 0.
            drawCalls = Math.Max(drawCalls, runtime.LastFrame.DrawCalls);
            graphics = Math.Max(graphics, renderer?.LastFigures.Graphics ?? 0);
            meshDraws = Math.Max(meshDraws, figures.Drawn);
            particles = Math.Max(particles, figures.Particles);
            triangles = Math.Max(triangles, figures.Triangles);
            figures.Reset();
        }
        runtime.Stop();
        // Sorting puts the percentiles at fixed places: with 600 frames the median is times[300]
        // and the 99th percentile times[594], which leaves five slower or equal frames above it.
        Array.Sort(times);
        return new JsonObject
        {
            ["frames"] = frames,
            ["objects"] = objects,
            ["graphics"] = graphics,
            ["medianMs"] = Math.Round(times[frames / 2], 4),
            ["p99Ms"] = Math.Round(times[(int)(frames * 0.99)], 4),
            ["allocatedBytesPerFrame"] = allocated / frames,
            ["drawCalls"] = drawCalls,
            ["meshDraws"] = meshDraws,
            ["particleQuads"] = particles,
            ["triangles"] = triangles,
        };
    }

    /// <summary>
    /// Called once, after the warm-up has loaded the scene and before timing starts, so walking the
    /// tree costs the measured frames nothing.
    /// </summary>
    static int CountObjects(Runtime runtime)
    {
        int n = 0;
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            n += Count(root);
        return n;

        // Counts the object itself and everything below it, so a leaf gives 1.
        static int Count(SceneObject obj)
        {
            int n = 1;
            for (int i = 0; i < obj.Transform.ChildCount; i++)
                n += Count(obj.Transform.GetChild(i).SceneObject);
            return n;
        }
    }
}
