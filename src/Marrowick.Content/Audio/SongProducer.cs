using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>
/// Renders a song into a streamed stereo clip from the start onwards, a piece at a time: notes as the render
/// reaches them, then echo and reverb. Sound that rings past the loop's end is kept aside and, once the whole loop
/// is made, folded onto its start, together with the echo and reverb it would have left there; so the first pass
/// starts clean and every later one joins without a seam.
/// </summary>
internal sealed class SongProducer : IAudioClipProducer
{
    readonly Song song;
    readonly float[] send;
    readonly float[] overflow;
    readonly float[] overflowSend;
    readonly int ringFrames;
    readonly Reverb reverb;
    readonly PingPongDelay echo;
    float[] scratch = new float[8192];
    int nextNote;
    int wetFrames;

    public SongProducer(Song song)
    {
        this.song = song;
        var rate = song.SampleRate;
        var latestEnd = song.Frames;
        foreach (var note in song.Notes)
            latestEnd = Math.Max(
                latestEnd,
                note.StartFrame
                    + (int)MathF.Ceiling(note.Tone.Envelope.Length(note.Tone.Duration) * rate)
                    + 1
            );
        var overflowFrames = latestEnd - song.Frames;
        var echoSeconds =
            song.EchoFeedback > 0 ? song.EchoSeconds * 3f / -MathF.Log10(song.EchoFeedback) : 0f;
        var tail = (int)((song.ReverbDecay * 1.2f + echoSeconds) * rate);
        ringFrames = Math.Min(song.Frames, overflowFrames + tail);
        send = new float[song.Frames];
        overflow = new float[2 * Math.Max(1, ringFrames)];
        overflowSend = new float[Math.Max(1, ringFrames)];
        reverb = new Reverb(rate, song.ReverbDecay, song.ReverbSize);
        echo = new PingPongDelay(rate, Math.Max(0.01f, song.EchoSeconds), song.EchoFeedback);
    }

    /// <summary>A streamed clip of the song.</summary>
    public static AudioClip Clip(Song song) =>
        AudioClip.Streamed(song.Name, 2, song.SampleRate, song.Frames, new SongProducer(song));

    public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames)
    {
        var notes = song.Notes;
        while (nextNote < notes.Count && notes[nextNote].StartFrame < wantedFrames)
        {
            Render(samples, notes[nextNote]);
            nextNote++;
        }
        var dryFrames = nextNote < notes.Count ? notes[nextNote].StartFrame : song.Frames;
        var end = Math.Min(dryFrames, Math.Max(wantedFrames, wetFrames));
        for (var i = wetFrames; i < end; i++)
        {
            Effects(samples[2 * i], samples[2 * i + 1], send[i], out var l, out var r);
            samples[2 * i] = l;
            samples[2 * i + 1] = r;
        }
        wetFrames = Math.Max(wetFrames, end);
        if (wetFrames < song.Frames)
            return wetFrames;
        for (var j = 0; j < ringFrames; j++)
        {
            Effects(overflow[2 * j], overflow[2 * j + 1], overflowSend[j], out var l, out var r);
            samples[2 * j] += l;
            samples[2 * j + 1] += r;
        }
        return song.Frames;
    }

    void Render(Span<float> samples, SongNote note)
    {
        var frames = ToneRenderer.Render(note.Tone, song.SampleRate, note.Seed, ref scratch);
        var (gl, gr) = Synth.PanGains(note.Tone.Pan);
        var length = song.Frames;
        for (var k = 0; k < frames; k++)
        {
            var m = scratch[k];
            var at = note.StartFrame + k;
            if (at < length)
            {
                samples[2 * at] += m * gl;
                samples[2 * at + 1] += m * gr;
                send[at] += m * note.Echo;
            }
            else if (at - length < ringFrames)
            {
                overflow[2 * (at - length)] += m * gl;
                overflow[2 * (at - length) + 1] += m * gr;
                overflowSend[at - length] += m * note.Echo;
            }
        }
    }

    void Effects(float dryLeft, float dryRight, float echoSend, out float left, out float right)
    {
        echo.Process(echoSend, echoSend, out var el, out var er);
        var l = dryLeft + song.EchoMix * el;
        var r = dryRight + song.EchoMix * er;
        reverb.Process(l, r, out var wl, out var wr);
        left = (l + song.ReverbMix * wl) * song.Gain;
        right = (r + song.ReverbMix * wr) * song.Gain;
    }
}
