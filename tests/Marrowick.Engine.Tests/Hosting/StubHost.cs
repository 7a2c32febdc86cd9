using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Tests.Hosting;

/// <summary>The least host that lets an engine be made current: files and a log, nothing else.</summary>
sealed class StubHost(IFileStore files, ulong seed = 1) : IHost
{
    public ulong Seed => seed;
    public List<LogEntry> Lines { get; } = new();
    public double RealTime => 0;
    public DateTime UtcNow => new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public float PixelsPerUnit => 1;
    public IAudioDevice Audio { get; } = NoAudioDevice.Instance;
    public IFileStore Files => files;
    public DeviceFacts Device => DeviceFacts.Headless;

    public void PollInput(List<InputEvent> into) { }

    public void Present(DrawList frame) { }

    public void Quit() { }

    public UrlOpening OpenUrl(string url) => UrlOpening.Answered(false);

    public void Write(LogEntry entry) => Lines.Add(entry);

    /// <summary>Runs the body on a thread of its own, so that the engine it makes current goes with it.</summary>
    public static void OnOwnThread(Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null)
            throw new AggregateException(failure);
    }
}
