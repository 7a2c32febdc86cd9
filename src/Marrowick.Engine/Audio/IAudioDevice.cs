namespace Marrowick.Engine.Audio;

/// <summary>The sound output: the engine mixes; the device plays what it is given.</summary>
public interface IAudioDevice
{
    /// <summary>False when there is no device; the game then runs silent.</summary>
    bool Available { get; }

    /// <summary>Output rate in frames a second.</summary>
    int SampleRate { get; }

    /// <summary>How many stereo frames the device wants now; 0 while it holds enough.</summary>
    int FramesWanted { get; }

    /// <summary>Queues interleaved stereo samples, -1..1; any number of frames up to what it last wanted.</summary>
    void Submit(ReadOnlySpan<float> interleaved);

    /// <summary>Told as a voice starts a clip from its beginning; a device that only plays what it is given ignores it.</summary>
    void Started(AudioClip clip) { }
}
