namespace Marrowick.Engine.Audio;

/// <summary>
/// Sound passed from the game's thread, which writes, to a sound device's own thread, which reads: a ring of
/// interleaved stereo frames with one counter for each side, so no lock is needed, and the rule for how much to
/// write. A host whose device pulls sound from its own thread builds its <see cref="IAudioDevice"/> on this.
/// </summary>
public sealed class AudioFeed
{
    readonly float[] samples;
    long written;
    long read;
    long starved;

    /// <param name="latencyFrames">How much sound to keep queued: enough to ride over a slow frame.</param>
    public AudioFeed(int sampleRate, int latencyFrames, int capacityFrames)
    {
        SampleRate = sampleRate;
        LatencyFrames = Math.Max(1, latencyFrames);
        Capacity = Math.Max(LatencyFrames, capacityFrames);
        samples = new float[Capacity * 2];
    }

    public int SampleRate { get; }
    public int LatencyFrames { get; }
    public int Capacity { get; }

    /// <summary>Frames written and not yet read.</summary>
    public int Queued => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Every frame written so far.</summary>
    public long Written => Volatile.Read(ref written);

    /// <summary>Frames the reader found missing and played as silence: a sign of frames too slow for the latency.</summary>
    public long Starved => Volatile.Read(ref starved);

    /// <summary>
    /// How much to write now, <paramref name="elapsedSeconds"/> after the first write: enough to keep the latency
    /// queued, but never ahead of that clock by more than the latency and a percent, so that a device which swallows
    /// sound at any speed (a null device does) still plays in real time.
    /// </summary>
    public int FramesWanted(double elapsedSeconds)
    {
        var queued = Queued;
        var byDevice = LatencyFrames - queued;
        var byClock = (long)(elapsedSeconds * SampleRate * 1.01) + LatencyFrames - Written;
        return (int)Math.Max(0, Math.Min(byDevice, Math.Min(byClock, Capacity - queued)));
    }

    /// <summary>Game's side: appends what fits; returns the frames taken.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        var frames = Math.Min(interleaved.Length / 2, Capacity - Queued);
        var at = written;
        for (var i = 0; i < frames; i++)
        {
            var slot = (int)((at + i) % Capacity) * 2;
            samples[slot] = interleaved[2 * i];
            samples[slot + 1] = interleaved[2 * i + 1];
        }
        Volatile.Write(ref written, at + frames);
        return frames;
    }

    /// <summary>Device's side: fills the buffer, with silence for whatever has not been written yet.</summary>
    public void Read(Span<float> interleaved)
    {
        var frames = interleaved.Length / 2;
        var at = read;
        var available = (int)Math.Min(frames, Volatile.Read(ref written) - at);
        for (var i = 0; i < available; i++)
        {
            var slot = (int)((at + i) % Capacity) * 2;
            interleaved[2 * i] = samples[slot];
            interleaved[2 * i + 1] = samples[slot + 1];
        }
        interleaved[(2 * available)..].Clear();
        if (available < frames)
            Volatile.Write(ref starved, starved + frames - available);
        Volatile.Write(ref read, at + available);
    }
}
