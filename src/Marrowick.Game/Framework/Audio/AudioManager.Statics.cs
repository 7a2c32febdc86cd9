using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Audio;

public sealed partial class AudioManager
{
    // Audio scenes may register before or without a manager, so the list belongs to the engine, not to the manager.
    static readonly EngineLocal<List<AudioScene>> scenes = new(() => new List<AudioScene>());

    /// <summary>The registered audio scenes, by ascending priority.</summary>
    public static IReadOnlyList<AudioScene> currentScenes => scenes.Value;

    public static bool musicAllowed
    {
        get => Prefs.GetInt(MusicAllowedPref, 1) > 0;
        set
        {
            Prefs.SetInt(MusicAllowedPref, value ? 1 : 0);
            InstanceOrNone?.SetMusicAllowed(value);
        }
    }

    public static bool soundAllowed
    {
        get => Prefs.GetInt(SoundAllowedPref, 1) > 0;
        set
        {
            Prefs.SetInt(SoundAllowedPref, value ? 1 : 0);
            InstanceOrNone?.SetSoundAllowed(value);
        }
    }

    /// <summary>Plays the click sound of a kind from the scenes that provide one.</summary>
    public static void Play(AudioMechanics kind) => PlaySafe(GetSceneSound(kind));

    public static void PlaySafe(AudioSample? sample)
    {
        if (sample != null)
            Play(sample);
    }

    public static void PlaySafe(AudioSample? sample, float pitch)
    {
        if (sample != null)
            Play(sample, pitch);
    }

    /// <summary>Plays a sample with a picked clip and a picked pitch, unless it is muted.</summary>
    public static void Play(AudioSample sample)
    {
        var manager = InstanceOrNone;
        if (manager == null || sample.mute)
            return;
        var clip = sample.PickClip();
        manager.PlaySound(clip, sample.PickPitch());
    }

    public static void Play(AudioSample sample, float pitch)
    {
        var manager = InstanceOrNone;
        if (manager == null || sample.mute)
            return;
        manager.PlaySound(sample.PickClip(), pitch);
    }

    public static void AddScene(AudioScene scene)
    {
        var list = scenes.Value;
        int index = list.BinarySearch(scene);
        if (index >= 0)
            Log.Error($"AudioScene with priority {scene.priority} already registered!", scene);
        else
            index = ~index;
        list.Insert(index, scene);
        InstanceOrNone?.SceneChanged();
    }

    public static void RemScene(AudioScene scene)
    {
        scenes.Value.Remove(scene);
        InstanceOrNone?.SceneChanged();
    }

    /// <summary>The music of the highest-priority registered scene that has one.</summary>
    public static AudioSample? GetSceneMusic()
    {
        AudioSample? found = null;
        foreach (var scene in scenes.Value)
            if (scene.music != null)
                found = scene.music;
        return found;
    }

    public static AudioSample? GetSceneSound(AudioMechanics kind)
    {
        AudioSample? found = null;
        foreach (var scene in scenes.Value)
            if (scene.mechanics.GetSample(kind) is { } sample)
                found = sample;
        return found;
    }
}
