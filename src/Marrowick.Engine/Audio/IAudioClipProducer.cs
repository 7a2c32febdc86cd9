namespace Marrowick.Engine.Audio;

/// <summary>
/// Makes the samples of a produced clip, a piece at a time if it likes, on a worker that alone holds it: it must
/// share nothing that changes with the game's thread.
/// </summary>
public interface IAudioClipProducer
{
    /// <summary>
    /// Writes samples from frame <paramref name="readyFrames"/> on, aiming to reach <paramref name="wantedFrames"/>,
    /// and returns how many frames from the start are now final. It may also rewrite frames before
    /// <paramref name="readyFrames"/> when it finishes (say, to fold a tail that wraps around a loop).
    /// </summary>
    int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames);
}
