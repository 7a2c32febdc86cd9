using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Singletons;

namespace Marrowick.Game.Framework.Audio;

/// <summary>The one player of sounds and music: a pool of one-shot sources and two music sources that cross-fade.</summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public const string MusicAllowedPref = "AudioManager.musicAllowed";
    public const string SoundAllowedPref = "AudioManager.soundAllowed";

    /// <summary>Playback priority of the music sources, 0 to 255.</summary>
    public int musicPriority = 50;

    /// <summary>Playback priority of the sound sources, 0 to 255.</summary>
    public int soundPriority = 200;

    /// <summary>How many one-shot sounds can play at once, 1 to 20.</summary>
    public int maxSounds = 10;

    /// <summary>The length of a music fade in seconds, 0 to 4.</summary>
    public float fadeTime = 1f;

    /// <summary>Played when a sample yields no clip.</summary>
    public AudioClip? defaultSound;

    [NotCopied]
    AudioSource[] soundSources = [];

    [NotCopied]
    AudioSource[] musicSources = [];

    // The running fade of each music source, so that a new fade on a source cancels the old one.
    [NotCopied]
    readonly Routine?[] musicFades = new Routine?[2];

    [NotCopied]
    AudioSource? currentMusicSource;

    [NotCopied]
    AudioSource? waitingMusicSource;

    [NotCopied]
    AudioSample? currentMusicSample;

    [NotCopied]
    bool inScene;

    [NotCopied]
    bool musicChanged;

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsDestroyed)
            return;
        SceneLoader.BeginLoading += OnBeginLoad;
        SceneLoader.Reclaiming += GiveBackOldMusic;
        SceneLoader.EndLoading += OnEndLoad;
        musicSources = new AudioSource[2];
        for (int i = 0; i < musicSources.Length; i++)
            musicSources[i] = SceneObject.Add<AudioSource>(s =>
            {
                s.Priority = musicPriority;
                s.Loop = true;
            });
        currentMusicSource = musicSources[0];
        waitingMusicSource = musicSources[1];
        soundSources = new AudioSource[maxSounds];
        for (int i = 0; i < soundSources.Length; i++)
            soundSources[i] = SceneObject.Add<AudioSource>(s => s.Priority = soundPriority);
        SetSoundAllowed(soundAllowed);
        SetMusicAllowed(musicAllowed);
    }

    protected override void MarkDestroyed()
    {
        base.MarkDestroyed();
        SceneLoader.BeginLoading -= OnBeginLoad;
        SceneLoader.Reclaiming -= GiveBackOldMusic;
        SceneLoader.EndLoading -= OnEndLoad;
    }

    /// <summary>The music now chosen; none when no music plays.</summary>
    public AudioSample? currentMusic => currentMusicSample;

    /// <summary>Plays a clip on a free sound source; a sound never interrupts another.</summary>
    public void PlaySound(AudioClip? clip, float pitch)
    {
        if (clip == null)
        {
            clip = defaultSound;
            pitch = 1f;
            if (clip == null)
                return;
        }
        var source = FindFreeAudioSource();
        if (source == null)
        {
            Log.Warning("Too many sounds playing simultaneously!", this);
            return;
        }
        source.Clip = clip;
        source.Pitch = pitch;
        source.Play();
    }

    public AudioSource? FindFreeAudioSource()
    {
        foreach (var source in soundSources)
            if (!source.IsPlaying)
                return source;
        return null;
    }

    /// <summary>Muted sources keep playing silently, so music switched on again goes on where it is.</summary>
    public void SetMusicAllowed(bool on)
    {
        foreach (var source in musicSources)
            source.Mute = !on;
    }

    public void SetSoundAllowed(bool on)
    {
        foreach (var source in soundSources)
            source.Mute = !on;
    }
}
