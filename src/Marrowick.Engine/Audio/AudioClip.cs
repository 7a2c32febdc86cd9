using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Audio;

/// <summary>A named piece of sound: mono or interleaved stereo float samples at a sample rate.</summary>
/// <remarks>
/// A clip is either complete from the start (made from samples in memory) or streamed: its samples are made a
/// piece at a time by a producer, so that long music need not be rendered in one go. Copies of a scene share it.
/// </remarks>
public sealed class AudioClip : IAsset
{
    float[] samples;
    IAudioClipProducer? producer;

    AudioClip(
        string name,
        int channels,
        int sampleRate,
        int frames,
        float[] samples,
        IAudioClipProducer? producer
    )
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(
                nameof(channels),
                channels,
                "a clip is mono or stereo"
            );
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(sampleRate),
                sampleRate,
                "the sample rate must be positive"
            );
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
        this.samples = samples;
        this.producer = producer;
        ReadyFrames = producer == null ? frames : 0;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Length in frames (one sample per channel).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)Frames / SampleRate);

    /// <summary>How many frames from the start are final; all of them unless the clip is still being made.</summary>
    public int ReadyFrames { get; private set; }

    /// <summary>True once every sample is made.</summary>
    public bool IsComplete => producer == null;

    /// <summary>The samples, interleaved when stereo; only the first <see cref="ReadyFrames"/> frames are final.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    /// <summary>A clip over mono samples; the array is kept, not copied.</summary>
    public static AudioClip FromMono(string name, float[] samples, int sampleRate) =>
        new(name, 1, sampleRate, samples.Length, samples, null);

    /// <summary>A clip over interleaved stereo samples; the array is kept, not copied.</summary>
    public static AudioClip FromStereo(string name, float[] interleaved, int sampleRate)
    {
        if (interleaved.Length % 2 != 0)
            throw new ArgumentException(
                "interleaved stereo needs an even number of samples",
                nameof(interleaved)
            );
        return new(name, 2, sampleRate, interleaved.Length / 2, interleaved, null);
    }

    /// <summary>A clip of known length whose samples a producer makes on demand, from the start onwards.</summary>
    public static AudioClip Streamed(
        string name,
        int channels,
        int sampleRate,
        int frames,
        IAudioClipProducer producer
    ) => new(name, channels, sampleRate, frames, [], producer);

    /// <summary>Makes more of a streamed clip, up to at least <paramref name="frames"/> frames.</summary>
    public void Prepare(int frames)
    {
        frames = Math.Min(frames, Frames);
        while (producer != null && ReadyFrames < frames)
        {
            if (samples.Length == 0)
                samples = new float[(long)Frames * Channels];
            var before = ReadyFrames;
            var ready = Math.Clamp(
                producer.Produce(samples, Channels, ReadyFrames, frames),
                0,
                Frames
            );
            ReadyFrames = Math.Max(ReadyFrames, ready);
            if (ReadyFrames == Frames)
                producer = null;
            else if (ReadyFrames == before)
                throw new InvalidOperationException(
                    $"the producer of clip '{Name}' made no progress"
                );
        }
    }

    /// <summary>Makes all of a streamed clip now.</summary>
    public void Complete() => Prepare(Frames);

    public override string ToString() =>
        $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
