using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting.Network;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Hosting;

/// <summary>A host without window, sound or real network: a manual clock, queued input and a scripted network, for tests and tools.</summary>
public sealed class HeadlessHost : IHost
{
    readonly List<InputEvent> queued = new();
    readonly List<LogEntry> log = new();

    public HeadlessHost(IFileStore? files = null, DateTime? wallClock = null)
    {
        Files = files ?? new MemoryFileStore();
        UtcNow = wallClock ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        Network = Scripted;
    }

    /// <summary>Advanced only by <see cref="Advance"/>.</summary>
    public double RealTime { get; private set; }

    public DateTime UtcNow { get; set; }

    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Silent, but it hears which clips were started.</summary>
    public HeadlessAudio Audio { get; } = new();

    IAudioDevice IHost.Audio => Audio;
    public IFileStore Files { get; }
    public DeviceFacts Device { get; set; } = DeviceFacts.Headless;

    /// <summary>The scripted network every headless game starts with.</summary>
    public ScriptedNetwork Scripted { get; } = new();

    /// <summary>The scripted network, unless a test puts a real one in its place for loopback.</summary>
    public INetwork Network { get; set; }

    public bool QuitCalled { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    /// <summary>Every line written, without the object it concerns.</summary>
    public IReadOnlyList<LogEntry> Logged => log;

    /// <summary>Raised when the game says a scene switch is done; the headless host leaves memory to the collector.</summary>
    public event Action? MemoryReclaimAsked;

    public void ReclaimMemory() => MemoryReclaimAsked?.Invoke();

    /// <summary>Raised when the game says a scene is built and its loading goes on.</summary>
    public event Action? BuildGarbageReclaimAsked;

    public void ReclaimBuildGarbage() => BuildGarbageReclaimAsked?.Invoke();

    /// <summary>Raised when the game says a stretch of play is over; the headless host leaves it to the collector.</summary>
    public event Action? CollectBesidePlayAsked;

    public void CollectBesidePlay() => CollectBesidePlayAsked?.Invoke();

    /// <summary>Raised for each presented frame.</summary>
    public event Action<DrawList>? Presented;

    public void Advance(double seconds)
    {
        RealTime += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    public void Enqueue(in InputEvent e) => queued.Add(e);

    public void PollInput(List<InputEvent> into)
    {
        into.AddRange(queued);
        queued.Clear();
    }

    public void Present(DrawList frame) => Presented?.Invoke(frame);

    public void Quit() => QuitCalled = true;

    /// <summary>Whether the links handed over open, as a machine with or without a mail or web program answers.</summary>
    public bool UrlsOpen { get; set; } = true;

    public UrlOpening OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return UrlOpening.Answered(UrlsOpen);
    }

    // The lines are kept for the whole run; the object an entry names would keep its unloaded scene alive with it.
    public void Write(LogEntry entry)
    {
        lock (log)
            log.Add(entry with { Context = null });
    }
}
