namespace Marrowick.Content.Audio;

/// <summary>One tone being rendered, mono and without its pan, in as many pieces as the caller likes.</summary>
/// <remarks>
/// Pitch, envelope, tremolo, modulation depth and cutoff move at a control rate of one value per
/// <see cref="ControlInterval"/> samples counted from the tone's start, the level ramping in between; only the
/// oscillators and the filter run per sample. So the samples are the same however the tone is cut into pieces.
/// </remarks>
internal sealed class ToneVoice
{
    const int ControlInterval = 16;
    const int MaxUnison = 8;

    readonly float[] phases = new float[MaxUnison];
    readonly float[] spread = new float[MaxUnison];
    Tone tone = null!;
    int sampleRate;
    float inverseRate;
    float pitchGlide;
    float cutoffGlide;
    bool fm;
    int unison;
    float unisonGain;
    NoiseSource noise;
    StateVariableFilter filter;
    float modulatorPhase;
    float level;
    float levelStep;
    float step;
    float index;

    public ToneVoice(Tone tone, int sampleRate, uint seed) => Start(tone, sampleRate, seed);

    /// <summary>Starts over on another tone, so that a voice can be used again without allocating.</summary>
    public void Start(Tone tone, int sampleRate, uint seed)
    {
        this.tone = tone;
        this.sampleRate = sampleRate;
        inverseRate = 1f / sampleRate;
        Frames = (int)MathF.Ceiling(tone.Envelope.Length(tone.Duration) * sampleRate);
        Rendered = 0;
        var length = Frames * inverseRate;
        pitchGlide = tone.Glide > 0 ? tone.Glide : length;
        cutoffGlide = tone.CutoffGlide > 0 ? tone.CutoffGlide : length;
        fm = tone.Wave == Wave.Sine && tone.FmRatio > 0f;
        noise = new NoiseSource(seed);
        filter = default;
        modulatorPhase = 0f;
        unison = Math.Clamp(tone.Unison, 1, MaxUnison);
        unisonGain = 1f / MathF.Sqrt(unison);
        for (var u = 0; u < unison; u++)
        {
            var offset = unison == 1 ? 0f : (float)u / (unison - 1) - 0.5f;
            spread[u] = MathF.Pow(2f, tone.Detune * offset / 1200f);
            // Spread starting phases so the copies do not all start in step.
            phases[u] = unison == 1 ? 0f : noise.NextUnit();
        }
    }

    /// <summary>The tone's whole length in samples.</summary>
    public int Frames { get; private set; }

    /// <summary>Samples rendered so far.</summary>
    public int Rendered { get; private set; }

    public bool Finished => Rendered >= Frames;

    /// <summary>Renders a whole tone into a buffer, growing it when needed; returns the samples.</summary>
    public static int RenderAll(Tone tone, int sampleRate, uint seed, ref float[] into)
    {
        var voice = new ToneVoice(tone, sampleRate, seed);
        if (into.Length < voice.Frames)
            into = new float[Math.Max(voice.Frames, into.Length * 2)];
        voice.Render(into.AsSpan(0, voice.Frames));
        return voice.Frames;
    }

    /// <summary>Writes the next samples, as many as the span holds or the tone has left; returns how many.</summary>
    public int Render(Span<float> output)
    {
        var count = Math.Min(output.Length, Frames - Rendered);
        var k = 0;
        while (k < count)
        {
            var i = Rendered + k;
            var within = i % ControlInterval;
            if (within == 0)
                Control(i);
            var run = Math.Min(ControlInterval - within, count - k);
            Run(output.Slice(k, run), within);
            k += run;
        }
        Rendered += count;
        return count;
    }

    /// <summary>Samples within one control block, from <paramref name="within"/> on.</summary>
    void Run(Span<float> output, int within)
    {
        var wave = tone.Wave;
        if (fm)
        {
            var ratio = tone.FmRatio;
            float carrier = phases[0],
                modulator = modulatorPhase;
            for (var k = 0; k < output.Length; k++)
            {
                output[k] = SineTable.Sin(carrier + index * SineTable.Sin(modulator));
                modulator = Wrap(modulator + step * ratio);
                carrier = Wrap(carrier + step);
            }
            phases[0] = carrier;
            modulatorPhase = modulator;
        }
        else if (unison == 1)
        {
            var phase = phases[0];
            for (var k = 0; k < output.Length; k++)
            {
                output[k] = Oscillate(wave, phase, step, ref noise);
                phase = Wrap(phase + step);
            }
            phases[0] = phase;
        }
        else
        {
            for (var k = 0; k < output.Length; k++)
            {
                var sample = 0f;
                for (var u = 0; u < unison; u++)
                {
                    var s = step * spread[u];
                    sample += Oscillate(wave, phases[u], s, ref noise);
                    phases[u] = Wrap(phases[u] + s);
                }
                output[k] = sample * unisonGain;
            }
        }
        var kind = tone.Filter;
        for (var k = 0; k < output.Length; k++)
        {
            var sample = kind == FilterKind.None ? output[k] : filter.Process(output[k], kind);
            output[k] = sample * (level + levelStep * (within + k));
        }
    }

    /// <summary>The slowly moving values for the block starting at sample <paramref name="i"/>.</summary>
    void Control(int i)
    {
        var t = i * inverseRate;
        var frequency = Glide(tone.Frequency, tone.EndFrequency, t, pitchGlide);
        if (tone.VibratoDepth != 0f)
            frequency *= MathF.Pow(
                2f,
                tone.VibratoDepth / 12f * SineTable.Sin(tone.VibratoRate * t)
            );
        step = frequency * inverseRate;
        level = Level(t);
        levelStep = (Level((i + ControlInterval) * inverseRate) - level) / ControlInterval;
        if (fm)
            index =
                (tone.FmDecay > 0 ? tone.FmIndex * MathF.Exp(-t / tone.FmDecay) : tone.FmIndex)
                / (2f * MathF.PI);
        if (tone.Filter != FilterKind.None)
            filter.Set(
                Glide(tone.Cutoff, tone.EndCutoff, t, cutoffGlide),
                tone.Resonance,
                sampleRate
            );
    }

    /// <summary>Envelope, tremolo and gain together.</summary>
    float Level(float t)
    {
        var value = tone.Envelope.Level(t, tone.Duration) * tone.Gain;
        if (tone.TremoloDepth > 0f)
            value *=
                1f
                - tone.TremoloDepth * (0.5f - 0.5f * SineTable.Sin(tone.TremoloRate * t + 0.25f));
        return value;
    }

    static float Glide(float from, float to, float t, float time)
    {
        if (to <= 0f || from <= 0f || to == from)
            return from;
        var x = Math.Min(1f, t / time);
        return from * MathF.Pow(to / from, x);
    }

    static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    static float Oscillate(Wave wave, float phase, float step, ref NoiseSource noise) =>
        wave switch
        {
            Wave.Sine => SineTable.Sin(phase),
            Wave.Triangle => 1f - 4f * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
            Wave.Saw => 2f * phase - 1f - Blep(phase, step),
            Wave.Square => (phase < 0.5f ? 1f : -1f)
                + Blep(phase, step)
                - Blep(Wrap(phase + 0.5f), step),
            _ => noise.Next(),
        };

    /// <summary>Rounds off a waveform's jump over one sample, so saws and squares do not alias into hiss.</summary>
    static float Blep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
