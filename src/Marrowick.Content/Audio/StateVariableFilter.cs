namespace Marrowick.Content.Audio;

/// <summary>A resonant two-pole filter (trapezoidal state-variable form) giving low, band and high pass at once.</summary>
public struct StateVariableFilter
{
    float a1,
        a2,
        a3,
        k;
    float ic1,
        ic2;

    /// <summary>Sets the cutoff in hertz and the resonance (0.5 is soft, 0.707 flat, higher rings).</summary>
    public void Set(float cutoff, float q, int sampleRate)
    {
        var fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / Math.Max(0.1f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x, FilterKind kind)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            FilterKind.HighPass => x - k * v1 - v2,
            _ => x,
        };
    }
}
