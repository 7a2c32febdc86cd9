using System.Diagnostics;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>Runs a scene in the real window for a while, timing every frame.</summary>
public static class WindowRun
{
    /// <summary>Writes what the window shows now to a PNG file.</summary>
    public static void SavePicture(string file)
    {
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        Raylib_cs.Raylib.ExportImage(image, file);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    /// <summary>
    /// How the meshes' edges are drawn: as the game does (smoothed while the budget allows), always smoothed, as
    /// rasterised, or smoothed and plain in turn frame by frame.
    /// </summary>
    public enum Edges
    {
        Guarded,
        Smooth,
        Plain,
        Alternate,
    }

    /// <param name="SmoothedFrames">Measured frames drawn with the edges smoothed.</param>
    /// <param name="PlainMedianMs">With <see cref="Edges.Alternate"/>, the median of the frames drawn plain (the
    /// others are the smoothed ones); turn by turn, both halves see the same load of a shared machine.</param>
    public sealed record Figures(
        double MedianMs,
        double P90Ms,
        int Frames,
        int DrawCalls,
        string Renderer,
        double PlainMedianMs = 0,
        int SmoothedFrames = 0
    );

    /// <param name="onFrame">Called after each frame with its number and the seconds run; may ask to stop by returning false.</param>
    /// <param name="edges">How the meshes' edges are drawn.</param>
    public static Figures Run(
        Action<Scene> build,
        int width,
        int height,
        double seconds,
        Func<int, double, bool>? onFrame = null,
        Edges edges = Edges.Guarded
    )
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
            throw new InvalidOperationException(reason);
        string assets =
            AssetsFolder.Locate(null, AppContext.BaseDirectory, out reason)
            ?? throw new InvalidOperationException(reason);
        string data = Path.Combine(
            Path.GetTempPath(),
            "marrowick-gallery-" + Environment.ProcessId
        );
        Directory.CreateDirectory(data);
        try
        {
            return Run(build, width, height, seconds, onFrame, edges, assets, data);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    static Figures Run(
        Action<Scene> build,
        int width,
        int height,
        double seconds,
        Func<int, double, bool>? onFrame,
        Edges edges,
        string assets,
        string data
    )
    {
        using var log = LogFile.Open(data);
        using var host = new DesktopHost(
            new DirectoryFileStore(data),
            log,
            new WindowSize(width, height)
        );
        // Frames are measured for their cost, not paced by the display nor by the host's frame cap (which would
        // report the cap's 15 ms for any cheaper frame).
        Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.SetTargetFPS(0);
        var runtime = new Runtime(host);
        using var art = new ArtLibrary(Path.Combine(assets, "art"));
        GameArt.Library = art;
        using var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
        using var pass = new MeshPass(shaders) { Smoothing = edges != Edges.Plain };
        if (edges != Edges.Guarded)
            host.EdgeGuard = null;
        host.MeshPass = pass;
        runtime.AddSystem(new FrameRenderer());
        runtime.Scenes.Register(new SceneDefinition("Gallery", build));
        runtime.Scenes.LoadAsync("Gallery");
        var times = new List<double>();
        var plainTimes = new List<double>();
        var clock = Stopwatch.StartNew();
        var frameClock = new Stopwatch();
        int frame = 0,
            drawCalls = 0,
            smoothed = 0;
        while (clock.Elapsed.TotalSeconds < seconds && !host.QuitAsked && !runtime.Stopped)
        {
            bool plain = edges == Edges.Alternate && frame % 2 == 1;
            if (edges == Edges.Alternate)
                pass.Smoothing = !plain;
            frameClock.Restart();
            runtime.Step();
            double ms = frameClock.Elapsed.TotalMilliseconds;
            int meshCommands = 0;
            foreach (var c in runtime.LastFrame.Commands)
                if (c.Kind == DrawCommandKind.Mesh)
                    meshCommands++;
            int glDraws = host.LastDrawCalls - meshCommands + pass.TakeTotal();
            frame++;
            // The first second loads and compiles; measure after it.
            if (clock.Elapsed.TotalSeconds > 1.5)
            {
                (plain ? plainTimes : times).Add(ms);
                if (pass.Smoothing)
                    smoothed++;
                drawCalls = Math.Max(drawCalls, glDraws);
            }
            if (onFrame != null && !onFrame(frame, clock.Elapsed.TotalSeconds))
                break;
        }
        runtime.Stop();
        times.Sort();
        plainTimes.Sort();
        return new Figures(
            times.Count > 0 ? times[times.Count / 2] : 0,
            times.Count > 0 ? times[(int)(times.Count * 0.9)] : 0,
            times.Count,
            drawCalls,
            shaders.GlRenderer,
            plainTimes.Count > 0 ? plainTimes[plainTimes.Count / 2] : 0,
            smoothed
        );
    }
}
