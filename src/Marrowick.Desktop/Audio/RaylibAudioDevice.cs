using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting;
using Raylib_cs;

namespace Marrowick.Desktop.Audio;

/// <summary>
/// The sound device: one float stereo stream that the sound library pulls from its own thread, fed by the mixer
/// through an <see cref="AudioFeed"/>. Without a sound device it is not available and the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>The stream's rate; the library converts to the device's own.</summary>
    public const int StreamRate = 48000;

    // The library calls back into a static function, so the device it feeds sits here; there is one at a time.
    static RaylibAudioDevice? fed;

    readonly AudioFeed feed;
    long startTicks;
    AudioStream stream;
    bool ownsDevice;
    bool disposed;

    RaylibAudioDevice(int latencyFrames) =>
        feed = new AudioFeed(StreamRate, latencyFrames, Math.Max(4 * latencyFrames, 8192));

    /// <summary>
    /// Opens the system's default sound device. A machine without one gives a device that is not available, never
    /// an exception: the library then loads nothing valid, and using it would crash the process.
    /// </summary>
    /// <param name="latencySeconds">How much sound is kept queued: enough to ride over a slow frame.</param>
    public static RaylibAudioDevice Open(float latencySeconds = 0.05f)
    {
        var latency = Math.Max(256, (int)(latencySeconds * StreamRate));
        var device = new RaylibAudioDevice(latency);
        try
        {
            if (!Raylib.IsAudioDeviceReady())
            {
                Raylib.InitAudioDevice();
                device.ownsDevice = Raylib.IsAudioDeviceReady();
                if (!device.ownsDevice)
                {
                    Log.Warning("No sound device: the game runs silent.");
                    return device;
                }
            }
            device.OpenStream();
        }
        catch (Exception e)
            when (e
                    is DllNotFoundException
                        or EntryPointNotFoundException
                        or BadImageFormatException
            )
        {
            Log.Warning(
                $"The sound library could not be loaded ({e.Message}): the game runs silent."
            );
        }
        return device;
    }

    void OpenStream()
    {
        if (fed != null)
        {
            Log.Warning("A sound device is open already: this one stays silent.");
            return;
        }
        // Small library buffers: the ring holds the latency, so the stream's own would only add to it.
        Raylib.SetAudioStreamBufferSizeDefault(512);
        stream = Raylib.LoadAudioStream(StreamRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound stream could not be opened: the game runs silent.");
            return;
        }
        fed = this;
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
        Available = true;
    }

    public bool Available { get; private set; }

    public int SampleRate => StreamRate;

    public int FramesWanted
    {
        get
        {
            if (!Available)
                return 0;
            // The clock starts with the first feed, not at opening: loading may come between.
            if (startTicks == 0)
                startTicks = Stopwatch.GetTimestamp();
            return feed.FramesWanted(Stopwatch.GetElapsedTime(startTicks).TotalSeconds);
        }
    }

    public void Submit(ReadOnlySpan<float> interleaved)
    {
        if (Available)
            feed.Write(interleaved);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (Available)
        {
            Available = false;
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            fed = null;
        }
        if (ownsDevice)
            Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var device = fed;
        if (device == null)
            output.Clear();
        else
            device.feed.Read(output);
    }
}
