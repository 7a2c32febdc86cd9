using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>A stereo buffer that tones are added to and effects applied to, then turned into a clip.</summary>
public sealed class SoundBuilder
{
    readonly Synth synth;
    readonly float[] left;
    readonly float[] right;

    internal SoundBuilder(Synth synth, float seconds)
    {
        this.synth = synth;
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds * synth.SampleRate));
        left = new float[frames];
        right = new float[frames];
    }

    public int Frames => left.Length;
    public int SampleRate => synth.SampleRate;

    /// <summary>Renders a tone and adds it, panned; what runs past the end is cut.</summary>
    public SoundBuilder Add(Tone tone)
    {
        var frames = synth.RenderMono(tone, out var mono);
        var start = (int)MathF.Round(tone.Start * SampleRate);
        var (gainLeft, gainRight) = Synth.PanGains(tone.Pan);
        for (var i = 0; i < frames; i++)
        {
            var at = start + i;
            if (at >= Frames)
                break;
            if (at < 0)
                continue;
            left[at] += mono[i] * gainLeft;
            right[at] += mono[i] * gainRight;
        }
        return this;
    }

    public SoundBuilder Add(IEnumerable<Tone> tones)
    {
        foreach (var tone in tones)
            Add(tone);
        return this;
    }

    public SoundBuilder LowPass(float cutoff)
    {
        var l = new OnePole(cutoff, SampleRate);
        var r = new OnePole(cutoff, SampleRate);
        for (var i = 0; i < Frames; i++)
        {
            left[i] = l.LowPass(left[i]);
            right[i] = r.LowPass(right[i]);
        }
        return this;
    }

    public SoundBuilder HighPass(float cutoff)
    {
        var l = new OnePole(cutoff, SampleRate);
        var r = new OnePole(cutoff, SampleRate);
        for (var i = 0; i < Frames; i++)
        {
            left[i] = l.HighPass(left[i]);
            right[i] = r.HighPass(right[i]);
        }
        return this;
    }

    /// <summary>Adds a bouncing echo; <paramref name="mix"/> is the level of the echoes.</summary>
    public SoundBuilder Echo(float seconds, float feedback, float mix)
    {
        var delay = new PingPongDelay(SampleRate, seconds, feedback);
        for (var i = 0; i < Frames; i++)
        {
            delay.Process(left[i], right[i], out var wl, out var wr);
            left[i] += mix * wl;
            right[i] += mix * wr;
        }
        return this;
    }

    /// <summary>Adds room; <paramref name="mix"/> is the level of the reverberation.</summary>
    public SoundBuilder Room(float decaySeconds, float mix, float size = 1f)
    {
        var reverb = new Reverb(SampleRate, decaySeconds, size);
        for (var i = 0; i < Frames; i++)
        {
            reverb.Process(left[i], right[i], out var wl, out var wr);
            left[i] += mix * wl;
            right[i] += mix * wr;
        }
        return this;
    }

    /// <summary>
    /// Finishes the sound: removes any offset, trims the silent end, softens both edges and scales it to
    /// <paramref name="peak"/>. The clip is mono when both sides are the same.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.5f)
    {
        HighPass(12f);
        var frames = AudibleFrames();
        Fade(frames);
        var loudest = 0f;
        for (var i = 0; i < frames; i++)
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        var gain = loudest > 0f ? peak / loudest : 0f;
        if (IsMono(frames))
        {
            var mono = new float[frames];
            for (var i = 0; i < frames; i++)
                mono[i] = left[i] * gain;
            return AudioClip.FromMono(name, mono, SampleRate);
        }
        var stereo = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            stereo[2 * i] = left[i] * gain;
            stereo[2 * i + 1] = right[i] * gain;
        }
        return AudioClip.FromStereo(name, stereo, SampleRate);
    }

    /// <summary>Up to the last sample louder than -80 dB of the peak, plus a little room for the fade.</summary>
    int AudibleFrames()
    {
        var loudest = 0f;
        for (var i = 0; i < Frames; i++)
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        var floor = loudest * 1e-4f;
        var last = Frames - 1;
        while (last > 0 && MathF.Abs(left[last]) <= floor && MathF.Abs(right[last]) <= floor)
            last--;
        return Math.Min(Frames, last + 1 + SampleRate / 200);
    }

    void Fade(int frames)
    {
        var fadeIn = Math.Min(frames / 4, SampleRate / 1000);
        for (var i = 0; i < fadeIn; i++)
        {
            var g = (float)i / fadeIn;
            left[i] *= g;
            right[i] *= g;
        }
        var fadeOut = Math.Min(frames / 4, SampleRate / 50);
        for (var i = 0; i < fadeOut; i++)
        {
            var x = (float)(i + 1) / fadeOut;
            var g = 0.5f + 0.5f * MathF.Cos(MathF.PI * x);
            left[frames - fadeOut + i] *= g;
            right[frames - fadeOut + i] *= g;
        }
    }

    bool IsMono(int frames)
    {
        for (var i = 0; i < frames; i++)
            if (left[i] != right[i])
                return false;
        return true;
    }
}
