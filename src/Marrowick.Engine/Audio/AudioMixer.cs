namespace Marrowick.Engine.Audio;

/// <summary>
/// Mixes every playing voice into the device's stereo stream each frame: pitch by resampling, volume, mute, loop,
/// a voice limit by priority, a short fade on every stop and a limiter so that nothing clips. Without a device it
/// keeps time by the frame clock and mixes nothing.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>The rate used for timing when there is no device.</summary>
    public const int DefaultSampleRate = 48000;

    /// <summary>The longest block mixed in one go; a device that wants more gets several.</summary>
    public const int MaxBlockFrames = 1024;

    readonly IAudioDevice device;
    AudioVoice[] active = new AudioVoice[32];
    int activeCount;
    long serial;
    double pendingFrames;

    public AudioMixer(IAudioDevice device, int voiceLimit = 32)
    {
        this.device = device;
        SampleRate =
            device.Available && device.SampleRate > 0 ? device.SampleRate : DefaultSampleRate;
        VoiceLimit = voiceLimit;
        rampFrames = Math.Max(1, SampleRate * 5 / 1000);
        limiter = new SoftLimiter(SampleRate);
    }

    public IAudioDevice Device => device;

    /// <summary>True when what is mixed is heard.</summary>
    public bool Audible => device.Available;

    /// <summary>Output frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>At most this many voices sound at once; the rest play on silently, least important first.</summary>
    public int VoiceLimit
    {
        get => voiceLimit;
        set => voiceLimit = Math.Max(1, value);
    }

    int voiceLimit;

    /// <summary>The volume of everything, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    float volume = 1f;

    /// <summary>How many voices are playing, heard or not.</summary>
    public int PlayingCount => activeCount;

    /// <summary>A new voice that belongs to this mixer.</summary>
    public AudioVoice CreateVoice() => new(this);

    /// <summary>Plays a clip once on a new voice; for tools and tests, as it allocates.</summary>
    public AudioVoice PlayOnce(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        var voice = new AudioVoice(this)
        {
            Clip = clip,
            Volume = volume,
            Pitch = pitch,
        };
        voice.Play();
        return voice;
    }

    /// <summary>Called once a frame: feeds the device, or without one moves every voice on by the frame's time.</summary>
    public void Update(float deltaSeconds)
    {
        if (device.Available)
        {
            Prepare();
            for (var blocks = 0; blocks < 16; blocks++)
            {
                var wanted = device.FramesWanted;
                if (wanted <= 0)
                    break;
                MixBlock(Math.Min(wanted, MaxBlockFrames));
            }
            return;
        }
        if (!(deltaSeconds > 0))
            return;
        pendingFrames += (double)deltaSeconds * SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        if (frames > 0)
            AdvanceSilently(frames);
    }

    /// <summary>Stops every voice.</summary>
    public void StopAll()
    {
        for (var i = activeCount - 1; i >= 0; i--)
            active[i].Stop();
    }

    internal void Start(AudioVoice voice)
    {
        voice.Serial = ++serial;
        voice.Audible = true;
        voice.UpdateStep(SampleRate);
        if (voice.ActiveIndex >= 0)
            return;
        if (activeCount == active.Length)
        {
            Array.Resize(ref active, active.Length * 2);
            Array.Resize(ref ranked, active.Length);
        }
        voice.ActiveIndex = activeCount;
        active[activeCount++] = voice;
    }

    internal void Remove(AudioVoice voice)
    {
        var index = voice.ActiveIndex;
        if (index < 0)
            return;
        var last = active[--activeCount];
        active[index] = last;
        last.ActiveIndex = index;
        active[activeCount] = null!;
        voice.ActiveIndex = -1;
    }

    /// <summary>
    /// Starts making a produced clip that is about to play, on a worker, so that it is ready when it does; nothing
    /// when nothing is heard, as a silent mixer never reads samples.
    /// </summary>
    public void MakeAhead(AudioClip? clip)
    {
        if (clip != null && Audible)
            clip.BeginMaking();
    }

    /// <summary>Starts the produced clips of playing voices and takes those the workers have finished.</summary>
    void Prepare()
    {
        for (var i = 0; i < activeCount; i++)
        {
            var clip = active[i].Head.Clip!;
            if (clip.IsComplete)
                continue;
            clip.BeginMaking();
            clip.TryTake();
        }
    }

    void AdvanceSilently(int frames)
    {
        for (var i = activeCount - 1; i >= 0; i--)
        {
            var voice = active[i];
            voice.UpdateStep(SampleRate);
            voice.Head.Gain = voice.TargetGain;
            if (!voice.Head.Advance(frames))
                End(voice);
        }
        ClearTails();
    }

    void End(AudioVoice voice)
    {
        Remove(voice);
        voice.Finish();
    }
}
