namespace Marrowick.Engine.Audio;

/// <summary>The device of a machine without sound: nothing is heard and the mixer keeps time by the frame clock.</summary>
public sealed class NoAudioDevice : IAudioDevice
{
    public static NoAudioDevice Instance { get; } = new();

    public bool Available => false;
    public int SampleRate => AudioMixer.DefaultSampleRate;
    public int FramesWanted => 0;

    public void Submit(ReadOnlySpan<float> interleaved) { }
}
