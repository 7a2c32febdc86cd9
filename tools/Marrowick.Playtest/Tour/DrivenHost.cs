using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// A real host whose input queue a bot can add to: its pointer and key events arrive after the window's own, in
/// the same frame, exactly as the window's would. Everything else is the real host's.
/// </summary>
public sealed class DrivenHost(IHost inner) : IHost
{
    readonly List<InputEvent> queued = new();

    public IHost Inner => inner;

    public void Enqueue(in InputEvent e) => queued.Add(e);

    public void PollInput(List<InputEvent> into)
    {
        inner.PollInput(into);
        into.AddRange(queued);
        queued.Clear();
    }

    public double RealTime => inner.RealTime;
    public DateTime UtcNow => inner.UtcNow + Ahead;

    /// <summary>How far the bot has moved the wall clock on, as a player away for a while would.</summary>
    public TimeSpan Ahead { get; set; }
    public float PixelsPerUnit => inner.PixelsPerUnit;
    public IAudioDevice Audio => inner.Audio;
    public IFileStore Files => inner.Files;
    public DeviceFacts Device => inner.Device;

    public void Present(DrawList frame) => inner.Present(frame);

    /// <summary>Set when the game asked to end; the window stays open for the next stop of the tour.</summary>
    public bool QuitAsked { get; private set; }

    public void Quit() => QuitAsked = true;

    public UrlOpening OpenUrl(string url) => UrlOpening.Answered(false);

    public void ReclaimMemory() => inner.ReclaimMemory();

    public void ReclaimBuildGarbage() => inner.ReclaimBuildGarbage();

    public void CollectBesidePlay() => inner.CollectBesidePlay();

    public void Write(LogEntry entry) => inner.Write(entry);
}
