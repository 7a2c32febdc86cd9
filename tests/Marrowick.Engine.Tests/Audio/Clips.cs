/*
 * Builds mono clips from computed samples, so that audio tests need no sound files and know each
 * sample beforehand.
 */
using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Tests.Audio;

static class Clips
{
    public static AudioClip Constant(float value, int frames, int rate = 48000) =>
        AudioClip.FromMono("constant", Enumerable.Repeat(value, frames).ToArray(), rate);

    public static AudioClip Sine(
        float frequency,
        int frames,
        int rate = 48000,
        float amplitude = 0.5f
    ) =>
        AudioClip.FromMono(
            "sine",
            Enumerable
                .Range(0, frames)
                .Select(i => amplitude * MathF.Sin(2 * MathF.PI * frequency * i / rate))
                .ToArray(),
            rate
        );

    /// <summary>
    /// The cast drops a part frame: 0.5 s at 48000 gives 24000 samples, and a length under one
    /// frame gives an empty array.
    /// </summary>
    public static AudioClip Silence(float seconds, int rate = 48000) =>
        AudioClip.FromMono("silence", new float[(int)(seconds * rate)], rate);
}
