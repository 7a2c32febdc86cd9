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
