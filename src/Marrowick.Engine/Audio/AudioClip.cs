using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Audio;

/// <summary>A named piece of sound: mono or interleaved stereo samples at a sample rate.</summary>
/// <remarks>
/// A clip is either complete from the start (made from samples in memory) or produced: its samples are made on a
/// worker when first wanted, so that long music is never rendered on the game's thread, and it stays silent until
/// they are taken. Copies of a scene share it. A produced clip made from a recipe may give its samples back while
/// nothing plays it, and is made again when next wanted.
/// </remarks>
public sealed partial class AudioClip : IAsset
{
    // 16-bit steps under a scale rather than floats: half the resident memory, and the device gets floats anyway.
    short[] samples;
    double scale;
    IAudioClipProducer? producer;
    readonly Func<IAudioClipProducer>? remake;
    Task<Quantised>? making;

    AudioClip(
        string name,
        int channels,
        int sampleRate,
        int frames,
        Quantised samples,
        IAudioClipProducer? producer,
        Func<IAudioClipProducer>? remake = null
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
        (this.samples, scale) = samples;
        this.producer = producer;
        this.remake = remake;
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

    /// <summary>How many frames from the start are final: all of them, or none while the clip is being made.</summary>
    public int ReadyFrames { get; private set; }

    /// <summary>True once every sample is made.</summary>
    public bool IsComplete => producer == null;

    /// <summary>
    /// The samples as 16-bit integers, interleaved when stereo; each times <see cref="Scale"/> is the sound's value.
    /// Only the first <see cref="ReadyFrames"/> frames are final.
    /// </summary>
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>What one step of <see cref="Samples"/> is worth: the loudest sample is ±32767 of them; 0 for silence.</summary>
    public double Scale => scale;

    internal short[] Data => samples;

    /// <summary>A clip of mono samples, quantised; the array is not kept.</summary>
    public static AudioClip FromMono(string name, ReadOnlySpan<float> samples, int sampleRate) =>
        new(name, 1, sampleRate, samples.Length, Quantise(samples), null);

    /// <summary>A clip of interleaved stereo samples, quantised; the array is not kept.</summary>
    public static AudioClip FromStereo(string name, ReadOnlySpan<float> interleaved, int sampleRate)
    {
        if (interleaved.Length % 2 != 0)
            throw new ArgumentException(
                "interleaved stereo needs an even number of samples",
                nameof(interleaved)
            );
        return new(name, 2, sampleRate, interleaved.Length / 2, Quantise(interleaved), null);
    }

    /// <summary>A clip over samples already quantised, kept as they are: a copy of part of another keeps its scale.</summary>
    internal static AudioClip FromQuantised(
        string name,
        int channels,
        short[] samples,
        double scale,
        int sampleRate
    ) => new(name, channels, sampleRate, samples.Length / channels, new(samples, scale), null);

    /// <summary>
    /// A clip of known length whose samples a producer makes on a worker, all of them, once something wants
    /// them (<see cref="BeginMaking"/>); until then it is silent and <see cref="IsComplete"/> is false.
    /// </summary>
    public static AudioClip Produced(
        string name,
        int channels,
        int sampleRate,
        int frames,
        IAudioClipProducer producer
    ) => new(name, channels, sampleRate, frames, Quantised.None, producer);

    /// <summary>
    /// A produced clip whose samples can be given back (<see cref="GiveBack"/>) and made again: each making takes a
    /// new producer from <paramref name="producers"/>, which must make the same samples every time.
    /// </summary>
    public static AudioClip Produced(
        string name,
        int channels,
        int sampleRate,
        int frames,
        Func<IAudioClipProducer> producers
    ) => new(name, channels, sampleRate, frames, Quantised.None, producers(), producers);

    /// <summary>True when the samples can be given back and made again.</summary>
    public bool CanGiveBack => remake != null;

    /// <summary>
    /// Lets go of the made samples, so that the clip holds no more than before it was first made; it is made again,
    /// the same, on a worker when next wanted. Nothing happens to a clip that is being made or cannot be made again.
    /// The caller sees to it that no voice plays the clip, as one would fall silent until it is made again.
    /// </summary>
    public bool GiveBack()
    {
        if (remake == null || !IsComplete)
            return false;
        (samples, scale) = Quantised.None;
        producer = remake();
        ReadyFrames = 0;
        return true;
    }

    /// <summary>True once the samples are being made or are made.</summary>
    public bool IsBegun => making != null || producer == null;

    /// <summary>
    /// Starts making the samples on a worker, unless that is begun or done. From then on the worker alone
    /// holds the producer and the new samples; the game's thread takes them in <see cref="TryTake"/>.
    /// </summary>
    public void BeginMaking()
    {
        if (IsBegun)
            return;
        var owned = producer!;
        int frames = Frames,
            channels = Channels;
        var name = Name;
#pragma warning disable RS0030 // the worker owns the producer and the samples it makes; the game's thread takes them only once the task is done
        making = Task.Run(() => Make(name, owned, frames, channels));
#pragma warning restore RS0030
    }

    /// <summary>
    /// Takes the samples if the worker has finished them; never waits. A producer's failure is thrown here, on
    /// the game's thread, as it would have been had the clip been made there.
    /// </summary>
    public bool TryTake()
    {
        if (producer == null)
            return true;
        if (making is not { IsCompleted: true })
            return false;
        Finish(making.GetAwaiter().GetResult());
        return true;
    }

    /// <summary>Makes all of the clip now, waiting for the worker if it is begun; for tools and tests.</summary>
    public void Complete()
    {
        if (producer == null)
            return;
        if (making == null)
            Finish(Make(Name, producer, Frames, Channels));
        else
            Finish(making.GetAwaiter().GetResult());
    }

    void Finish(Quantised made)
    {
        (samples, scale) = made;
        ReadyFrames = Frames;
        producer = null;
        making = null;
    }

    /// <summary>Makes the samples as floats, as a producer may rewrite earlier ones, and quantises them at the end.</summary>
    static Quantised Make(string name, IAudioClipProducer producer, int frames, int channels)
    {
        // A song's floats are 16 MB: as an array they would linger until the next full collection.
        using var floats = new NativeSamples(checked(frames * channels));
        var made = floats.Span;
        var ready = 0;
        while (ready < frames)
        {
            var before = ready;
            ready = Math.Max(
                ready,
                Math.Clamp(producer.Produce(made, channels, ready, frames), 0, frames)
            );
            if (ready == before)
                throw new InvalidOperationException(
                    $"the producer of clip '{name}' made no progress"
                );
        }
        return Quantise(made);
    }

    public override string ToString() =>
        $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
