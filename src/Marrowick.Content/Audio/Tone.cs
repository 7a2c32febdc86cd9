namespace Marrowick.Content.Audio;

/// <summary>
/// One synthesised voice: an oscillator with a pitch glide, vibrato, frequency modulation and unison, through a
/// filter with a cutoff glide, shaped by an envelope and placed in time and in the stereo field.
/// </summary>
public sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Hertz at the start.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hertz the pitch glides to, exponentially; 0 for no glide.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the pitch glide takes; 0 spreads it over the whole sound.</summary>
    public float Glide { get; init; }

    /// <summary>Seconds the note is held, before its release.</summary>
    public float Duration { get; init; } = 0.1f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2f);

    public float Gain { get; init; } = 0.5f;

    /// <summary>-1 left to 1 right.</summary>
    public float Pan { get; init; }

    /// <summary>Seconds from the start of the sound.</summary>
    public float Start { get; init; }

    public FilterKind Filter { get; init; }
    public float Cutoff { get; init; } = 2000f;

    /// <summary>Hertz the cutoff glides to, exponentially; 0 for no glide.</summary>
    public float EndCutoff { get; init; }

    /// <summary>Seconds the cutoff glide takes; 0 spreads it over the whole sound.</summary>
    public float CutoffGlide { get; init; }

    public float Resonance { get; init; } = 0.707f;

    public float VibratoRate { get; init; }

    /// <summary>In semitones.</summary>
    public float VibratoDepth { get; init; }

    public float TremoloRate { get; init; }

    /// <summary>0 to 1: how far the tremolo dips.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Modulator frequency over carrier frequency, for a sine carrier; 0 for none.</summary>
    public float FmRatio { get; init; }

    /// <summary>How far the modulator bends the carrier's phase, in radians, at the start.</summary>
    public float FmIndex { get; init; }

    /// <summary>Seconds for the modulation to fall to about a third; 0 keeps it steady.</summary>
    public float FmDecay { get; init; }

    /// <summary>Copies of the oscillator, spread over <see cref="Detune"/> cents, for width and warmth.</summary>
    public int Unison { get; init; } = 1;

    public float Detune { get; init; }

    /// <summary>Seconds from the start to the end of the release.</summary>
    public float End => Start + Envelope.Length(Duration);

    /// <summary>The tone on a named note (see <see cref="Notes.Hz"/>), from a start, held for a length unless it is negative.</summary>
    public Tone On(string note, float start = 0f, float length = -1f) =>
        this with
        {
            Frequency = Notes.Hz(note),
            Start = start,
            Duration = length < 0 ? Duration : length,
        };

    /// <summary>The same tone a number of semitones higher or lower.</summary>
    public Tone Transposed(float semitones)
    {
        var ratio = MathF.Pow(2f, semitones / 12f);
        return this with { Frequency = Frequency * ratio, EndFrequency = EndFrequency * ratio };
    }
}
