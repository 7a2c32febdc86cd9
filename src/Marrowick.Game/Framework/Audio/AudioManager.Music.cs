using System.Collections;
using Marrowick.Engine.Audio;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Audio;

public sealed partial class AudioManager
{
    /// <summary>Reacts to a change of the registered audio scenes; during a scene switch the new music waits for its end.</summary>
    public void SceneChanged()
    {
        if (inScene)
            SwitchMusic(GetSceneMusic(), false);
        else if (currentMusicSample != GetSceneMusic())
        {
            // The new music starts when the loading ends: make it meanwhile, so that no frame of the scene does.
            if (GetSceneMusic() is { } next)
                foreach (var clip in next.sources)
                    AudioSystem.Current?.Mixer.MakeAhead(clip);
            SwitchMusic(null, false);
            musicChanged = true;
        }
    }

    public void OnBeginLoad() => inScene = false;

    public void OnEndLoad()
    {
        inScene = true;
        if (musicChanged)
        {
            musicChanged = false;
            SwitchMusic(GetSceneMusic(), false);
        }
    }

    /// <summary>
    /// At a switch's end, before the loading's garbage is collected: a song that neither plays on nor is the new
    /// scene's gives its samples back (16-18 MB each), and is made again on a worker when it is next wanted. One
    /// still fading out plays the rest of its fade from a copy of the samples it has left to play, so nothing heard
    /// changes.
    /// </summary>
    void GiveBackOldMusic()
    {
        var next = GetSceneMusic();
        for (var i = 0; i < musicSources.Length; i++)
        {
            var clip = musicSources[i].Clip;
            if (!Unwanted(clip, next))
                continue;
            foreach (var source in musicSources)
                if (source.IsPlaying && ReferenceEquals(source.Clip, clip))
                    source.PlayOnFromCopy(fadeTime + FadeSlack);
            if (!Held(clip!))
                clip!.GiveBack();
        }
    }

    // The fade is timed by frames and the sound by the device: a slow loading frame lets the sound run ahead.
    const float FadeSlack = 2f;

    bool Unwanted(AudioClip? clip, AudioSample? next) =>
        clip is { CanGiveBack: true, IsComplete: true }
        && (next == null || Array.IndexOf(next.sources, clip) < 0)
        && (currentMusicSample == null || Array.IndexOf(currentMusicSample.sources, clip) < 0);

    bool Held(AudioClip clip)
    {
        foreach (var source in musicSources)
            if (ReferenceEquals(source.Clip, clip) && (source.IsPlaying || source.IsPaused))
                return true;
        return false;
    }

    /// <summary>The same music never restarts; otherwise the old fades out while the new fades in on the other source.</summary>
    public void SwitchMusic(AudioSample? sample, bool instant)
    {
        if (sample == currentMusicSample)
            return;
        float time = instant ? 0f : fadeTime;
        StopMusic(time);
        PlayMusic(sample, time);
    }

    public void StopMusic(float time)
    {
        if (currentMusicSample == null)
            return;
        currentMusicSample = null;
        var source = currentMusicSource!;
        if (time <= 0)
        {
            CancelFade(source);
            source.Stop();
        }
        else
            StartFade(source, FadeOutSource(source, time));
    }

    public void PlayMusic(AudioSample? sample, float time)
    {
        if (sample == null)
            return;
        currentMusicSample = sample;
        var source = waitingMusicSource!;
        source.Volume = 1f;
        source.Clip = sample.PickClip();
        if (time <= 0)
        {
            CancelFade(source);
            source.Play();
        }
        else
            StartFade(source, FadeInSource(source, time));
        (currentMusicSource, waitingMusicSource) = (waitingMusicSource, currentMusicSource);
    }

    void StartFade(AudioSource source, IEnumerator fade)
    {
        CancelFade(source);
        musicFades[Array.IndexOf(musicSources, source)] = StartRoutine(fade);
    }

    void CancelFade(AudioSource source)
    {
        int i = Array.IndexOf(musicSources, source);
        musicFades[i]?.Stop();
        musicFades[i] = null;
    }

    public IEnumerator FadeInSource(AudioSource source, float time)
    {
        double start = Time.Now;
        source.Volume = 0f;
        source.Play();
        yield return null;
        while (Time.Now < start + time)
        {
            source.Volume = Helpers.SmoothStep(0f, 1f, (float)((Time.Now - start) / time));
            yield return null;
        }
        source.Volume = 1f;
    }

    public IEnumerator FadeOutSource(AudioSource source, float time)
    {
        double start = Time.Now;
        source.Volume = 1f;
        yield return null;
        while (Time.Now < start + time)
        {
            source.Volume = Helpers.SmoothStep(1f, 0f, (float)((Time.Now - start) / time));
            yield return null;
        }
        source.Volume = 0f;
        source.Stop();
    }
}
