namespace Marrowick.Content.Audio;

/// <summary>The game's synthesiser: renders tones and effects into clips, the same samples for the same seed.</summary>
public sealed class Synth
{
    public const int DefaultSampleRate = 44100;

    NoiseSource seeds;
    float[] scratch = new float[4096];

    public Synth(uint seed, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        seeds = new NoiseSource(seed);
    }

    public int SampleRate { get; }

    /// <summary>A blank stereo sound of the given length to build on.</summary>
    public SoundBuilder Sound(float seconds) => new(this, seconds);

    /// <summary>A fresh seed from this synthesiser's own sequence.</summary>
    public uint NextSeed() => NoiseSource.Mix((uint)(seeds.NextUnit() * 16777216f) ^ 0xA511E9B3u);

    /// <summary>Renders a tone, without pan or start, into a shared buffer valid until the next call.</summary>
    public int RenderMono(Tone tone, out float[] samples)
    {
        var frames = RenderMono(tone, NextSeed(), ref scratch);
        samples = scratch;
        return frames;
    }

    internal int RenderMono(Tone tone, uint seed, ref float[] into) =>
        ToneVoice.RenderAll(tone, SampleRate, seed, ref into);

    /// <summary>Equal-power gains for a pan of -1 (left) to 1 (right), both 1 at the centre.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }
}
