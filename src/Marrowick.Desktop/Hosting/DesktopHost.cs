using System.Diagnostics;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Hosting;

/// <summary>
/// The real host: a resizable window showing the game's fixed portrait screen letterboxed at the window's real pixel
/// size, its mouse and keys, the data folder and the device's facts.
/// </summary>
public sealed partial class DesktopHost : IHost, IDisposable
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly LogFile log;
    readonly DrawListExecutor executor;
    Letterbox box;
    volatile bool quitAsked;

    /// <summary>Opens the window: <paramref name="size"/> in pixels, or fitted to the monitor.</summary>
    public DesktopHost(IFileStore files, LogFile log, Launch.WindowSize? size)
    {
        Files = files;
        this.log = log;
        OpenWindow(size);
        executor = new DrawListExecutor();
        box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Device = ReadDevice();
        if (SmoothingGuard.IsSoftware(GlStrings.Renderer()))
            EdgeGuard = new SmoothingGuard();
    }

    public double RealTime => clock.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Drawn from the system's generator at each start, so that no two games deal the same boards.</summary>
    public ulong Seed { get; } =
        BitConverter.ToUInt64(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
    public float PixelsPerUnit => box.Scale;

    /// <summary>The sound device; silent until the real one is set.</summary>
    public IAudioDevice Audio { get; set; } = NoAudioDevice.Instance;
    public IFileStore Files { get; }
    public DeviceFacts Device { get; }

    /// <summary>Draws the draw list's 3D commands; none draws nothing.</summary>
    public IMeshPass? MeshPass
    {
        get => executor.MeshPass;
        set => executor.MeshPass = value;
    }

    /// <summary>
    /// Turns the mesh pass's edge smoothing off while frames are over budget; made when the renderer is a software
    /// one, and may be cleared to leave the smoothing as set.
    /// </summary>
    public SmoothingGuard? EdgeGuard { get; set; }

    /// <summary>Where the game area sits in the window now.</summary>
    public Letterbox Letterbox => box;

    /// <summary>True once the game asked to end.</summary>
    public bool QuitAsked => quitAsked;

    /// <summary>Quad runs and mesh draws of the last frame drawn.</summary>
    public int LastDrawCalls => executor.LastDrawCalls;

    public PageTextures Pages => executor.Pages;

    public void Present(DrawList frame)
    {
        if (Raylib.IsWindowMinimized())
        {
            // Minimised is paused: nothing to see, so draw nothing and let the processor rest.
            Thread.Sleep(50);
            Raylib.PollInputEvents();
            return;
        }
        box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (EdgeGuard != null && executor.MeshPass is Rendering3D.MeshPass pass)
            pass.Smoothing = EdgeGuard.Next(RealTime);
        Raylib.BeginDrawing();
        executor.Execute(frame, box);
        CaptureIfAsked();
        Raylib.EndDrawing();
    }

    public void Quit() => quitAsked = true;

    public UrlOpening OpenUrl(string url) => UrlOpener.Open(url);

    public void Write(LogEntry entry)
    {
        log.Write(entry);
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine($"[error] {entry.Message}");
    }

    public void Dispose()
    {
        if (EdgeGuard?.TakeNews() is { } news)
            log.Write(new LogEntry(LogLevel.Info, news, null, null));
        executor.Dispose();
        Raylib.CloseWindow();
    }
}
