namespace Marrowick.Content.Audio;

/// <summary>
/// An attack, decay, sustain, release envelope in seconds. The attack eases out, the decay and release fall
/// exponentially and the release reaches exactly zero, so every sound starts and ends softly.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck and let ring: fast attack, decays to nothing.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.03f);

    /// <summary>Held at full level while the note is held.</summary>
    public static Envelope Organ(float attack = 0.01f, float release = 0.08f) =>
        new(attack, 0f, 1f, release);

    /// <summary>Swells in and out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>The level at <paramref name="t"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f)
            return 0f;
        if (t < gate)
            return Held(t);
        if (Release <= 0f)
            return 0f;
        var x = (t - gate) / Release;
        return x >= 1f ? 0f : Held(gate) * MathF.Exp(-4f * x) * (1f - x);
    }

    /// <summary>How long the sound of a note held for <paramref name="gate"/> seconds lasts.</summary>
    public float Length(float gate) => gate + Math.Max(0f, Release);

    float Held(float t)
    {
        if (t < Attack)
        {
            var x = t / Attack;
            return x * (2f - x);
        }
        if (Decay <= 0f)
            return 1f;
        return Sustain + (1f - Sustain) * MathF.Exp(-5f * (t - Attack) / Decay);
    }
}
