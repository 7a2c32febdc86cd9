using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Tests.Audio;

/// <summary>A device that wants a fixed number of frames each frame and keeps all it is given.</summary>
sealed class RecordingDevice(int framesPerUpdate = 480, int sampleRate = 48000) : IAudioDevice
{
    readonly int perUpdate = framesPerUpdate;
    readonly List<float> received = [];
    int owed;

    public bool Available => true;
    public int SampleRate => sampleRate;
    public int FramesWanted => owed;
    public bool Keep { get; set; } = true;

    public void Submit(ReadOnlySpan<float> interleaved)
    {
        owed -= interleaved.Length / 2;
        if (Keep)
            received.AddRange(interleaved);
    }

    /// <summary>Asks for the next frame's worth; call before each mixer update.</summary>
    public void Tick() => owed = perUpdate;

    public float[] Left => Channel(0);
    public float[] Right => Channel(1);

    float[] Channel(int c)
    {
        var result = new float[received.Count / 2];
        for (var i = 0; i < result.Length; i++)
            result[i] = received[2 * i + c];
        return result;
    }
}
