/*
 * Turns one tone into mono samples in a buffer the caller lends. Render sizes the buffer, seeds
 * the noise and phases, then walks the tone in short blocks: Glide and Level set pitch, cutoff and
 * loudness for a block, and Oscillate, the filter and the level ramp make each sample. All state
 * is local to the call, so nothing carries over between tones. Phases are counted in cycles from 0
 * to 1, not radians. The tone's start and pan are left to the caller.
 */
namespace Marrowick.Content.Audio;

/// <summary>Renders a tone, without its pan, into a mono buffer.</summary>
/// <remarks>
/// Pitch, envelope, tremolo, modulation depth and cutoff move at a control rate of one value per
/// <see cref="ControlInterval"/> samples, the envelope and tremolo ramping in between; only the oscillators and the
/// filter run per sample.
/// </remarks>
internal static class ToneRenderer
{
    /// <summary>
    /// At 44100 hertz this is about 0.36 milliseconds. A longer block saves Pow, Exp and Tan calls
    /// but makes pitch and cutoff move in coarser steps.
    /// </summary>
    const int ControlInterval = 16;

    /// <summary>Writes the tone from index 0 of <paramref name="into"/>, growing it when needed; returns the frames.</summary>
    public static int Render(Tone tone, int sampleRate, uint seed, ref float[] into)
    {
        var frames = (int)MathF.Ceiling(tone.Envelope.Length(tone.Duration) * sampleRate);
        // Growth drops the old contents and replaces the caller's array: 5000 frames into 4096
        // gives 8192. A larger buffer keeps stale samples past the returned count.
        if (into.Length < frames)
            into = new float[Math.Max(frames, into.Length * 2)];
        var output = into.AsSpan(0, frames);
        var noise = new NoiseSource(seed);
        // The clamp also bounds the stack allocations below.
        var unison = Math.Clamp(tone.Unison, 1, 8);
        Span<float> phases = stackalloc float[unison];
        Span<float> spread = stackalloc float[unison];
        for (var u = 0; u < unison; u++)
        {
            // Three copies get -0.5, 0 and 0.5, so a detune of 12 cents gives -6, 0 and 6. A
            // single copy is split off because it would divide zero by zero.
            var offset = unison == 1 ? 0f : (float)u / (unison - 1) - 0.5f;
            spread[u] = MathF.Pow(2f, tone.Detune * offset / 1200f);
            // Spread starting phases so the copies do not all start in step.
            phases[u] = unison == 1 ? 0f : noise.NextUnit();
        }
        // Copies out of step add in power rather than amplitude, hence the square root: four
        // copies are halved.
        var unisonGain = 1f / MathF.Sqrt(unison);
        var filter = new StateVariableFilter();
        var modulatorPhase = 0f;
        var length = frames / (float)sampleRate;
        var pitchGlide = tone.Glide > 0 ? tone.Glide : length;
        var cutoffGlide = tone.CutoffGlide > 0 ? tone.CutoffGlide : length;
        var inverseRate = 1f / sampleRate;
        var fm = tone.Wave == Wave.Sine && tone.FmRatio > 0f;
        var level = Level(tone, 0f);

        for (var block = 0; block < frames; block += ControlInterval)
        {
            var count = Math.Min(ControlInterval, frames - block);
            var t = block * inverseRate;
            var frequency = Glide(tone.Frequency, tone.EndFrequency, t, pitchGlide);
            if (tone.VibratoDepth != 0f)
                frequency *= MathF.Pow(
                    2f,
                    tone.VibratoDepth / 12f * SineTable.Sin(tone.VibratoRate * t)
                );
            var step = frequency * inverseRate;
            // The level at the block's end becomes the next block's start, so the ramps join
            // without clicks.
            var nextLevel = Level(tone, (block + count) * inverseRate);
            var levelStep = (nextLevel - level) / count;
            // Divided by two pi because the sine table takes cycles.
            var index = fm
                ? (tone.FmDecay > 0 ? tone.FmIndex * MathF.Exp(-t / tone.FmDecay) : tone.FmIndex)
                    / (2f * MathF.PI)
                : 0f;
            if (tone.Filter != FilterKind.None)
                filter.Set(
                    Glide(tone.Cutoff, tone.EndCutoff, t, cutoffGlide),
                    tone.Resonance,
                    sampleRate
                );

            for (var k = 0; k < count; k++)
            {
                float sample;
                if (fm)
                {
                    sample = SineTable.Sin(phases[0] + index * SineTable.Sin(modulatorPhase));
                    modulatorPhase = Wrap(modulatorPhase + step * tone.FmRatio);
                    phases[0] = Wrap(phases[0] + step);
                }
                else if (unison == 1)
                {
                    sample = Oscillate(tone.Wave, phases[0], step, ref noise);
                    phases[0] = Wrap(phases[0] + step);
                }
                else
                {
                    sample = 0f;
                    for (var u = 0; u < unison; u++)
                    {
                        var s = step * spread[u];
                        sample += Oscillate(tone.Wave, phases[u], s, ref noise);
                        phases[u] = Wrap(phases[u] + s);
                    }
                    sample *= unisonGain;
                }
                // Filtering comes before the level, so the envelope also fades the filter's
                // ringing.
                if (tone.Filter != FilterKind.None)
                    sample = filter.Process(sample, tone.Filter);
                output[block + k] = sample * (level + levelStep * k);
            }
            level = nextLevel;
        }
        return frames;
    }

    /// <summary>Envelope, tremolo and gain together.</summary>
    static float Level(Tone tone, float t)
    {
        var level = tone.Envelope.Level(t, tone.Duration) * tone.Gain;
        // The quarter-cycle offset starts the tremolo at full level; a depth of 0.4 dips to 0.6.
        if (tone.TremoloDepth > 0f)
            level *=
                1f
                - tone.TremoloDepth * (0.5f - 0.5f * SineTable.Sin(tone.TremoloRate * t + 0.25f));
        return level;
    }

    static float Glide(float from, float to, float t, float time)
    {
        // A ratio needs two positive ends, so otherwise the value holds still. From 400 to 100,
        // the halfway point is 200.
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
        // Just after the jump the correction starts at -1, which lifts a saw's -1 to 0; just
        // before it, the other branch nears 1 and pulls the top down to 0, so both sides meet.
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
