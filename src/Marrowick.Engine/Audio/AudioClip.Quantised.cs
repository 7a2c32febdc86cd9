namespace Marrowick.Engine.Audio;

public sealed partial class AudioClip
{
    // How many steps the loudest sample of a clip is from silence.
    const short Steps = short.MaxValue;

    /// <summary>16-bit samples and what one step of them is worth.</summary>
    readonly record struct Quantised(short[] Samples, float Scale)
    {
        public static readonly Quantised None = new([], 0f);
    }

    /// <summary>
    /// Rounds every sample to the nearest step of a scale that puts the loudest at ±<see cref="Steps"/>, so a clip
    /// louder than 1 keeps its peaks. A sample that is not a number sounds as silence, as does a clip too quiet for
    /// its scale to be a normal float (under about 4e-34).
    /// </summary>
    static Quantised Quantise(ReadOnlySpan<float> floats)
    {
        var peak = 0f;
        foreach (var x in floats)
            if (float.IsFinite(x))
                peak = MathF.Max(peak, MathF.Abs(x));
        var samples = new short[floats.Length];
        var scale = ScaleFor(peak);
        if (scale == 0f)
            return new(samples, 0f);
        var perStep = 1.0 / scale;
        for (var i = 0; i < floats.Length; i++)
        {
            var x = floats[i];
            samples[i] = float.IsFinite(x)
                ? (short)Math.Clamp(Math.Round(x * perStep), -Steps, Steps)
                : (short)0;
        }
        return new(samples, scale);
    }

    /// <summary>The scale for a peak, nudged by a few units in the last place so the loudest sample reads back exactly.</summary>
    static float ScaleFor(float peak)
    {
        var scale = peak / Steps;
        if (!float.IsNormal(scale))
            return 0f;
        var candidate = scale;
        for (var i = 0; i < 4; i++)
            candidate = MathF.BitDecrement(candidate);
        for (var i = 0; i <= 8; i++, candidate = MathF.BitIncrement(candidate))
            if (candidate * Steps == peak)
                return candidate;
        return scale;
    }
}
