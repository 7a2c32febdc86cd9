/*
 * Runs the game bench in a real window and returns its report as JSON. Run writes the save into a
 * temporary folder, opens the host, audio, shaders and mesh pass over it, and wraps the window in
 * a driven host for the runtime. GameBench.Run then plays the stage through a BenchDriver, whose
 * callbacks watch for a closed window, count draw calls and sample memory into locals that Run
 * adds to the report. Teardown order matters: the runtime stops first, then the window's resources
 * close, and the folder goes last.
 */
using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Desktop.Audio;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Playtest.Tour;

namespace Marrowick.Playtest.Bench;

/// <summary>The game bench in the real window: whole frames, GL draw calls and the process's resident memory.</summary>
static class WindowGame
{
    public static JsonObject Run(
        Dictionary<string, byte[]> save,
        string stage,
        WindowSize size,
        bool reuse
    )
    {
        // Checked before anything is created, so a machine without a display fails with the reason
        // and leaves no folder behind.
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
            throw new InvalidOperationException(reason);
        string assets = ArtSetup.FindAssets();
        // The process id in the name keeps benches running side by side out of each other's saves
        // and logs.
        string data = Path.Combine(Path.GetTempPath(), "marrowick-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        foreach (var (name, bytes) in save)
            File.WriteAllBytes(Path.Combine(data, name), bytes);
        try
        {
            using var log = LogFile.Open(data);
            using var window = new DesktopHost(new DirectoryFileStore(data), log, size);
            // Frames are measured for their cost, not paced by the display nor by the host's frame cap.
            Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.VSyncHint);
            Raylib_cs.Raylib.SetTargetFPS(0);
            using var audio = RaylibAudioDevice.Open();
            using var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
            using var pass = new MeshPass(shaders) { Reuse = reuse };
            window.Audio = audio;
            window.MeshPass = pass;
            var host = new DrivenHost(window);
            var runtime = new Runtime(host);
            long peak = 0;
            int frame = 0;
            JsonObject? atPeak = null;
            long probed = 0;
            // The AfterStep callback needs the driver, which cannot be named inside its own
            // initializer. This second variable is filled right after construction, before the
            // first step runs.
            BenchDriver? driver = null;
            var d = new BenchDriver(
                runtime,
                e => host.Enqueue(e),
                () =>
                {
                    if (window.QuitAsked || host.QuitAsked)
                        throw new InvalidOperationException(
                            "The window was closed during the bench."
                        );
                },
                () => GlDrawCalls(runtime, window, pass)
            )
            {
                AfterStep = () =>
                {
                    // Memory is read on every 30th frame only, so a spike between samples is
                    // missed, and a bench shorter than 30 frames reports a peak of 0 and no
                    // memoryAtPeak.
                    if (++frame % 30 != 0)
                        return;
                    long now = StartBench.ResidentBytes(Environment.ProcessId);
                    // A closer look only where the peak rises by more than a little.
                    if (now > probed + (4 << 20))
                    {
                        // Measured against the last probe, not the peak, so small rises add up:
                        // after a probe at 500 MiB, 503 takes none and 505 does. The details can
                        // therefore lag the reported peak by up to 4 MiB.
                        probed = now;
                        atPeak = MemoryProbe.Take(
                            Environment.ProcessId,
                            window.Pages.Count,
                            pass.GpuBytes
                        );
                        atPeak["where"] = driver!.Where();
                    }
                    peak = Math.Max(peak, now);
                },
            };
            driver = d;
            try
            {
                MarrowickGame.Install(runtime, assets);
                var report = GameBench.Run(d, stage);
                report["renderer"] = shaders.GlRenderer;
                report["size"] = $"{size.Width}x{size.Height}";
                report["residentPeakMB"] = peak / (1024 * 1024);
                report["memoryAtPeak"] = atPeak;
                report["reusedRuns"] = pass.Reused;
                report["redrawnRuns"] = pass.Redrawn;
                report["reclaims"] = Reclaims(log.Path);
                return report;
            }
            finally
            {
                // Runs even when the bench throws, while the window, audio and mesh pass are still
                // open.
                runtime.MakeCurrent();
                runtime.Stop();
            }
        }
        finally
        {
            try
            {
                // The log and window are closed by now. An IOException here is swallowed so that a
                // leftover folder does not replace the report or the bench's own exception.
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>Quad runs and GL draws of the meshes (each mesh command may draw more than once, outlines included).</summary>
    static int GlDrawCalls(Runtime runtime, DesktopHost window, MeshPass pass)
    {
        // The window's count is taken to hold one call per mesh command, which is swapped for the
        // pass's real total: 50 calls with 8 mesh commands and 20 mesh draws give 50 - 8 + 20 =
        // 62.
        int meshCommands = 0;
        foreach (var c in runtime.LastFrame.Commands)
            if (c.Kind == DrawCommandKind.Mesh)
                meshCommands++;
        return window.LastDrawCalls - meshCommands + pass.TakeTotal();
    }

    // The game's own lines on what each reclaim gave back, in the order they were written.
    static JsonArray Reclaims(string logPath)
    {
        var lines = new JsonArray();
        // Matches the log's wording exactly, case included; if that text changes, the list comes
        // back empty without an error.
        foreach (var line in StartBench.ReadLines(logPath))
            if (line.Contains("reclaimed in", StringComparison.Ordinal))
                lines.Add(line);
        return lines;
    }
}
