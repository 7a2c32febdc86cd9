namespace Marrowick.Engine.Audio;

public sealed partial class AudioClip
{
    // How many steps the loudest sample of a clip is from silence.
    const short Steps = short.MaxValue;

    /// <summary>16-bit samples and what one step of them is worth.</summary>
    readonly record struct Quantised(short[] Samples, double Scale)
    {
        public static readonly Quantised None = new([], 0);
    }

    /// <summary>
    /// Rounds every sample to the nearest step of a scale that puts the loudest at ±<see cref="Steps"/>, so a clip
    /// louder than 1 keeps its peaks. A sample that is not a number sounds as silence.
    /// </summary>
    static Quantised Quantise(ReadOnlySpan<float> floats)
    {
        var peak = 0f;
        foreach (var x in floats)
            if (float.IsFinite(x))
                peak = MathF.Max(peak, MathF.Abs(x));
        var samples = new short[floats.Length];
        if (peak == 0f)
            return new(samples, 0);
        // In double, so that the loudest reads back as itself, which a float scale cannot always do.
        var scale = (double)peak / Steps;
        var perStep = Steps / (double)peak;
        for (var i = 0; i < floats.Length; i++)
        {
            var x = floats[i];
            samples[i] = float.IsFinite(x)
                ? (short)Math.Clamp(Math.Round(x * perStep), -Steps, Steps)
                : (short)0;
        }
        return new(samples, scale);
    }
}
