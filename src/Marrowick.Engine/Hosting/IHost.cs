using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting.Network;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Hosting;

/// <summary>Everything the engine takes from outside: clocks, input, drawing, sound, files and device facts.</summary>
public interface IHost
{
    /// <summary>Seconds since the host started; never goes back.</summary>
    double RealTime { get; }

    /// <summary>
    /// The seed of the run's generators, taken once as the engine starts: a device's host draws a fresh one each
    /// start, so two games differ; a test's host keeps one, so a run replays exactly.
    /// </summary>
    ulong Seed => 1;

    /// <summary>The device's wall clock.</summary>
    DateTime UtcNow { get; }

    /// <summary>Appends the input that arrived since the last call.</summary>
    void PollInput(List<InputEvent> into);

    /// <summary>Executes one frame's drawing.</summary>
    void Present(DrawList frame);

    /// <summary>How many real pixels one game unit covers now; art is rasterised for it.</summary>
    float PixelsPerUnit { get; }

    IAudioDevice Audio { get; }
    IFileStore Files { get; }
    DeviceFacts Device { get; }

    /// <summary>Asks the host to end the process after this frame.</summary>
    void Quit();

    /// <summary>Hands a link to the system's opener, as one argument, never through a shell; the opening says whether it opened.</summary>
    UrlOpening OpenUrl(string url);

    /// <summary>Receives every log line, on the thread that wrote it, so from several threads at once.</summary>
    void Write(LogEntry entry);

    /// <summary>
    /// A scene switch is done and the loading canvas still shows: what the old scene held is garbage now, and a
    /// host that minds its memory may collect it while nobody watches the frame.
    /// </summary>
    void ReclaimMemory() { }

    /// <summary>
    /// A scene has just been built and its loading goes on behind the canvas: the build's scratch is garbage now,
    /// and a host that minds its memory may collect it before the uploads and pictures of the rest of the loading
    /// come on top of it. Asked again after each frame of the loading's warming, whose uploads may leave garbage of
    /// the host's own.
    /// </summary>
    void ReclaimBuildGarbage() { }

    /// <summary>
    /// A stretch of play is over (a fight's line-up is beaten and the hero walks on): what it made, and what it
    /// destroyed, is garbage now. A host that minds its memory may have it collected beside the frames, never in one.
    /// </summary>
    void CollectBesidePlay() { }

    /// <summary>Datagram sockets; the operating system's unless the host brings its own.</summary>
    INetwork Network => SystemNetwork.Instance;
}
