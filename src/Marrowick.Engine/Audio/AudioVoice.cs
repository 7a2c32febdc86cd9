namespace Marrowick.Engine.Audio;

/// <summary>
/// One playing sound in a mixer: a clip with pitch, volume, mute, loop and priority. It keeps time with or
/// without a device, so playing and finishing look the same either way; a muted voice advances silently.
/// </summary>
public sealed class AudioVoice : IDisposable
{
    internal Playhead Head;
    internal int ActiveIndex = -1;
    internal long Serial;
    internal bool Audible = true;

    AudioClip? clip;
    bool loop;

    // True while the voice plays a copy of part of its clip (see PlayOnFromCopy), which ends rather than loops.
    bool onCopy;
    float pitch = 1f;
    float volume = 1f;
    int priority = DefaultPriority;
    bool paused;

    /// <summary>The priority of a new voice; 0 matters most, 255 least.</summary>
    public const int DefaultPriority = 128;

    public const float MinPitch = 1f / 16f;
    public const float MaxPitch = 8f;

    internal AudioVoice(AudioMixer mixer) => Mixer = mixer;

    public AudioMixer? Mixer { get; private set; }

    /// <summary>The sound to play; changing it stops the voice and rewinds it.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            Stop();
            clip = value;
            onCopy = false;
            Head.Clip = value;
            Head.Loop = loop;
            Head.Position = 0;
        }
    }

    /// <summary>Playback speed and pitch together: 2 is an octave up and finishes in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    /// <summary>0 to 1; changes ramp over a few milliseconds so they never click.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>A muted voice keeps playing and advancing, silently.</summary>
    public bool Mute { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Head.Loop = value && !onCopy;
        }
    }

    /// <summary>0 matters most, 255 least; past the mixer's voice limit the least important are silenced.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, 0, 255);
    }

    /// <summary>True from <see cref="Play"/> until it is stopped, paused or a clip that does not loop ends.</summary>
    public bool IsPlaying => ActiveIndex >= 0;

    public bool IsPaused => paused;

    /// <summary>False while the mixer's voice limit keeps this voice silent.</summary>
    public bool IsAudible => IsPlaying && Audible;

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => clip == null ? 0f : (float)(Head.Position / clip.SampleRate);
        set
        {
            if (clip == null)
                return;
            var frame = Math.Clamp(
                (double)value * clip.SampleRate,
                0,
                Math.Max(0, clip.Frames - 1)
            );
            if (IsPlaying)
                Mixer?.Release(ref Head);
            Head.Position = frame;
            Head.Gain = 0f;
        }
    }

    /// <summary>
    /// Plays the clip: a voice that is playing or paused restarts from the start, a stopped one plays from
    /// <see cref="Time"/> (the start, unless it was set).
    /// </summary>
    public void Play()
    {
        if (Mixer == null || clip == null)
            return;
        if (IsPlaying || paused)
        {
            Mixer.Release(ref Head);
            Head.Position = 0;
        }
        paused = false;
        Head.Gain = Head.Position == 0 ? -1f : 0f;
        Mixer.Start(this);
        Mixer.Device.Started(clip);
    }

    /// <summary>
    /// Goes on, unheard to change, from a copy of the next <paramref name="seconds"/> of its clip (round the loop
    /// if it loops), and ends there: so a voice fading out lets go of its clip, which may then be given back. The
    /// copy becomes <see cref="Clip"/>; nothing happens unless the voice plays a complete clip.
    /// </summary>
    public void PlayOnFromCopy(float seconds)
    {
        if (clip is not { IsComplete: true } || !IsPlaying || onCopy)
            return;
        var length = clip.Frames;
        var channels = clip.Channels;
        var first = (int)Head.Position;
        // One frame more than is played, as the last one played leans on the next; past the end of a clip that
        // does not loop there is none, and the copy ends where the clip does.
        var frames = (int)
            Math.Min(
                Math.Ceiling(Math.Max(0f, seconds) * pitch * clip.SampleRate) + 2,
                Head.Loop ? int.MaxValue / 4 : length - first
            );
        if (frames <= 0)
            return;
        var data = clip.Data;
        // The steps themselves, under the clip's scale, so the copy sounds the same to the bit.
        var copy = new short[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            var from = (first + i) % length * channels;
            for (var c = 0; c < channels; c++)
                copy[i * channels + c] = data[from + c];
        }
        var part = AudioClip.FromQuantised(clip.Name, channels, copy, clip.Scale, clip.SampleRate);
        clip = part;
        onCopy = true;
        Head.Clip = part;
        Head.Position -= first;
        Head.Loop = false;
    }

    /// <summary>Stops with a short fade and rewinds.</summary>
    public void Stop()
    {
        paused = false;
        if (IsPlaying)
        {
            Mixer!.Release(ref Head);
            Mixer.Remove(this);
        }
        Head.Position = 0;
    }

    /// <summary>Stops with a short fade and keeps the position for <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;
        Mixer!.Release(ref Head);
        Mixer.Remove(this);
        paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> left it, fading in.</summary>
    public void UnPause()
    {
        if (!paused || Mixer == null || clip == null)
            return;
        paused = false;
        Head.Gain = 0f;
        Mixer.Start(this);
    }

    /// <summary>Stops and leaves the mixer for good.</summary>
    public void Dispose()
    {
        Stop();
        Mixer = null;
    }

    /// <summary>What this voice should sound at now, before the master volume.</summary>
    internal float TargetGain => Mute || !Audible ? 0f : volume;

    internal void Finish()
    {
        paused = false;
        Head.Position = 0;
    }

    internal void UpdateStep(int outputRate) =>
        Head.Step = (double)pitch * clip!.SampleRate / outputRate;
}
