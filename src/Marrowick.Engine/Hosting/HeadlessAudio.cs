using System.Runtime.InteropServices;
using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Hosting;

/// <summary>
/// The headless host's sound device: nothing is heard, so the mixer keeps time by the frame clock, but every clip a voice
/// starts is counted by name, as a listener would tell the sounds apart.
/// </summary>
public sealed class HeadlessAudio : IAudioDevice
{
    readonly Dictionary<string, int> started = new();

    public bool Available => false;
    public int SampleRate => AudioMixer.DefaultSampleRate;
    public int FramesWanted => 0;

    public void Submit(ReadOnlySpan<float> interleaved) { }

    public void Started(AudioClip clip)
    {
        lock (started)
            CollectionsMarshal.GetValueRefOrAddDefault(started, clip.Name, out _)++;
    }

    /// <summary>How often a clip of this name was started so far.</summary>
    public int Heard(string clip)
    {
        lock (started)
            return started.GetValueOrDefault(clip);
    }

    /// <summary>How often any of these clips was started so far: the variants of one sound.</summary>
    public int Heard(IEnumerable<AudioClip?> clips)
    {
        int count = 0;
        foreach (var name in clips.Select(c => c?.Name).Distinct())
            if (name != null)
                count += Heard(name);
        return count;
    }
}
