using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Verbs;

/// <summary>Frame, allocation and draw-call figures of the engine on its benchmark scenes, headless.</summary>
public sealed class BenchVerb : Verb
{
    static readonly Option<int> Frames = new("--frames")
    {
        Description = "Frames to measure.",
        DefaultValueFactory = _ => 600,
    };

    public override string Name => "bench";
    public override string Description => "Reports engine time, allocation and draw calls a frame.";

    protected override IEnumerable<Option> Options => [Frames];

    protected override int Run(ParseResult args, JsonObject report)
    {
        int frames = args.GetValue(Frames);
        var scenes = new JsonObject();
        foreach (var (name, build, drive) in BenchScenes.All)
        {
            Progress($"bench: {name}");
            scenes[name] = Measure(build, drive, frames);
        }
        report["scenes"] = scenes;
        Progress("bench: meta");
        report["meta"] = MetaBench.Measure();
        return 0;
    }

    const int WarmUp = 1200;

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
        figures.Reset();
        for (int i = 0; i < frames; i++)
        {
            drive?.Invoke(host, WarmUp + i);
            host.Advance(1 / 60.0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            runtime.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            drawCalls = Math.Max(drawCalls, runtime.LastFrame.DrawCalls);
            graphics = Math.Max(graphics, renderer?.LastFigures.Graphics ?? 0);
            meshDraws = Math.Max(meshDraws, figures.Drawn);
            particles = Math.Max(particles, figures.Particles);
            triangles = Math.Max(triangles, figures.Triangles);
            figures.Reset();
        }
        runtime.Stop();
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

    static int CountObjects(Runtime runtime)
    {
        int n = 0;
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            n += Count(root);
        return n;

        static int Count(SceneObject obj)
        {
            int n = 1;
            for (int i = 0; i < obj.Transform.ChildCount; i++)
                n += Count(obj.Transform.GetChild(i).SceneObject);
            return n;
        }
    }
}
