using Marrowick.Engine.Audio;

namespace Marrowick.Desktop.Hosting;

/// <summary>Stands in for the sound device until one is given: reports none, takes nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool Available => false;
    public int SampleRate => 48000;
    public int FramesWanted => 0;

    public void Submit(ReadOnlySpan<float> interleaved) { }
}
