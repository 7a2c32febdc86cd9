namespace Marrowick.Content.Audio;

/// <summary>The tones the sounds and the music are made from; recipes change pitch, length and level.</summary>
public static class Instruments
{
    /// <summary>A soft mallet: triangle with a faint octave shimmer, dark and short.</summary>
    public static Tone Mallet { get; } =
        new()
        {
            Wave = Wave.Triangle,
            Envelope = Envelope.Pluck(0.35f),
            Duration = 0.35f,
            Filter = FilterKind.LowPass,
            Cutoff = 3200f,
            EndCutoff = 900f,
            Gain = 0.5f,
        };

    /// <summary>A bell: a sine phase-modulated at twice its pitch, the brightness dying faster than the note.</summary>
    public static Tone Bell { get; } =
        new()
        {
            FmRatio = 2f,
            FmIndex = 2.2f,
            FmDecay = 0.15f,
            Envelope = Envelope.Pluck(0.9f),
            Duration = 0.9f,
            Gain = 0.4f,
        };

    /// <summary>Glass: a sine with a high, inharmonic touch, for sparkles and gems.</summary>
    public static Tone Glass { get; } =
        new()
        {
            FmRatio = 3.5f,
            FmIndex = 1.2f,
            FmDecay = 0.05f,
            Envelope = Envelope.Pluck(0.5f),
            Duration = 0.5f,
            Gain = 0.3f,
        };

    /// <summary>A plain sine blip.</summary>
    public static Tone Blip { get; } =
        new()
        {
            Envelope = Envelope.Pluck(0.06f),
            Duration = 0.06f,
            Gain = 0.5f,
        };

    /// <summary>A warm pad: detuned saws through a low filter, swelling in and out.</summary>
    public static Tone Pad { get; } =
        new()
        {
            Wave = Wave.Saw,
            Unison = 3,
            Detune = 14f,
            Filter = FilterKind.LowPass,
            Cutoff = 900f,
            Resonance = 0.6f,
            Envelope = Envelope.Swell(0.6f, 1.2f),
            Gain = 0.12f,
        };

    /// <summary>A round bass: triangle under a gentle filter.</summary>
    public static Tone Bass { get; } =
        new()
        {
            Wave = Wave.Triangle,
            Filter = FilterKind.LowPass,
            Cutoff = 700f,
            Envelope = new Envelope(0.008f, 0.4f, 0.6f, 0.12f),
            Gain = 0.4f,
        };

    /// <summary>A soft lead: a square filtered down to a hollow, flute-like tone with a slow vibrato.</summary>
    public static Tone Lead { get; } =
        new()
        {
            Wave = Wave.Square,
            Filter = FilterKind.LowPass,
            Cutoff = 1800f,
            Resonance = 0.8f,
            VibratoRate = 5f,
            VibratoDepth = 0.12f,
            Envelope = new Envelope(0.02f, 0.3f, 0.7f, 0.15f),
            Gain = 0.2f,
        };

    /// <summary>A plucked string: a saw whose filter closes quickly.</summary>
    public static Tone Pluck { get; } =
        new()
        {
            Wave = Wave.Saw,
            Filter = FilterKind.LowPass,
            Cutoff = 3000f,
            EndCutoff = 400f,
            CutoffGlide = 0.25f,
            Envelope = Envelope.Pluck(0.4f),
            Duration = 0.4f,
            Gain = 0.25f,
        };

    /// <summary>A soft kick: a sine falling fast in pitch.</summary>
    public static Tone Kick { get; } =
        new()
        {
            Frequency = 130f,
            EndFrequency = 48f,
            Glide = 0.08f,
            Envelope = Envelope.Pluck(0.22f),
            Duration = 0.22f,
            Gain = 0.6f,
        };

    /// <summary>A closed hat or shaker: high noise, very short.</summary>
    public static Tone Hat { get; } =
        new()
        {
            Wave = Wave.Noise,
            Filter = FilterKind.HighPass,
            Cutoff = 7000f,
            Envelope = Envelope.Pluck(0.04f),
            Duration = 0.04f,
            Gain = 0.12f,
        };

    /// <summary>A brushed snare: band of noise with a little body.</summary>
    public static Tone Snare { get; } =
        new()
        {
            Wave = Wave.Noise,
            Filter = FilterKind.BandPass,
            Cutoff = 2200f,
            Resonance = 0.7f,
            Envelope = Envelope.Pluck(0.14f),
            Duration = 0.14f,
            Gain = 0.35f,
        };

    /// <summary>Breath of air: noise through a moving band filter.</summary>
    public static Tone Air { get; } =
        new()
        {
            Wave = Wave.Noise,
            Filter = FilterKind.BandPass,
            Cutoff = 600f,
            EndCutoff = 3000f,
            Resonance = 1.2f,
            Envelope = Envelope.Swell(0.05f, 0.1f),
            Duration = 0.1f,
            Gain = 0.5f,
        };
}
