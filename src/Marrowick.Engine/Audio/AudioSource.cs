using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Audio;

/// <summary>
/// Plays a clip from a scene object: pitch, volume, mute, loop and priority, optionally as soon as it is shown.
/// It plays and finishes in time with or without a sound device, and stops when hidden or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    float pitch = 1f;
    float volume = 1f;
    bool mute;
    bool loop;
    int priority = AudioVoice.DefaultPriority;

    /// <summary>Starts playing each time the source is shown.</summary>
    public bool PlayOnShown;

    [NotCopied]
    AudioVoice? voice;

    [NotCopied]
    float pendingTime;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (voice != null)
                voice.Clip = value;
        }
    }

    /// <summary>Speed and pitch together: 2 is an octave up and finishes in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(
                float.IsFinite(value) ? value : 1f,
                AudioVoice.MinPitch,
                AudioVoice.MaxPitch
            );
            if (voice != null)
                voice.Pitch = pitch;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (voice != null)
                voice.Volume = volume;
        }
    }

    /// <summary>A muted source keeps playing and advancing, silently.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != null)
                voice.Mute = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != null)
                voice.Loop = value;
        }
    }

    /// <summary>0 matters most, 255 least; past the mixer's voice limit the least important are silenced.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            priority = Math.Clamp(value, 0, 255);
            if (voice != null)
                voice.Priority = priority;
        }
    }

    /// <summary>True from <see cref="Play"/> until it stops, is paused or a clip that does not loop ends.</summary>
    public bool IsPlaying => voice is { IsPlaying: true };

    public bool IsPaused => voice is { IsPaused: true };

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => voice?.Time ?? pendingTime;
        set
        {
            if (voice != null)
                voice.Time = value;
            else
                pendingTime = value;
        }
    }

    /// <summary>Plays the clip from the start, or from <see cref="Time"/> when it was set while stopped.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{Name}: an audio source that is not shown cannot play", this);
            return;
        }
        Voice()?.Play();
    }

    public void Stop() => voice?.Stop();

    /// <summary>
    /// Plays on from a copy of the next <paramref name="seconds"/> of the clip and ends there, so that the clip
    /// itself is no longer held: for a sound fading out whose clip is to be given back.
    /// </summary>
    public void PlayOnFromCopy(float seconds)
    {
        if (voice == null)
            return;
        voice.PlayOnFromCopy(seconds);
        clip = voice.Clip;
    }

    /// <summary>Stops and keeps the place for <see cref="UnPause"/>.</summary>
    public void Pause() => voice?.Pause();

    public void UnPause()
    {
        if (IsActiveAndEnabled)
            voice?.UnPause();
    }

    // The voice is made at creation rather than at the first play, so that the engine's audio exists before any
    // click handler wants it.
    protected override void OnCreate() => Voice();

    protected override void OnShown()
    {
        if (PlayOnShown)
            Play();
    }

    protected override void OnHidden() => voice?.Stop();

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }

    AudioVoice? Voice()
    {
        if (voice != null)
            return voice;
        var mixer = AudioSystem.Current?.Mixer;
        if (mixer == null)
            return null;
        voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Pitch = pitch;
        voice.Volume = volume;
        voice.Mute = mute;
        voice.Loop = loop;
        voice.Priority = priority;
        voice.Time = pendingTime;
        return voice;
    }
}
