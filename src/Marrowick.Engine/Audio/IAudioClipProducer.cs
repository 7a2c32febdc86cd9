namespace Marrowick.Engine.Audio;

/// <summary>Makes the samples of a streamed clip a piece at a time.</summary>
public interface IAudioClipProducer
{
    /// <summary>
    /// Writes samples from frame <paramref name="readyFrames"/> on, aiming to reach <paramref name="wantedFrames"/>,
    /// and returns how many frames from the start are now final. It may also rewrite frames before
    /// <paramref name="readyFrames"/> when it finishes (say, to fold a tail that wraps around a loop).
    /// </summary>
    int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames);
}
