using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>
/// Renders a song into a stereo clip from the start onwards, a piece at a time: the notes sounding in each piece,
/// then echo and reverb. Sound that rings past the loop's end is kept
/// aside and, once the whole loop is made, folded onto its start together with the echo and reverb it would have
/// left there; so the first time round starts clean and every later one joins without a seam.
/// </summary>
internal sealed class SongProducer : IAudioClipProducer
{
    const int Piece = 4096;

    readonly Song song;
    readonly int ringFrames;

    // Made by the first piece, on the worker: a clip is made for every song as the content loads, and a song
    // not played yet should cost its score alone. The echo's send is only ever written within the piece being
    // made, so it is one piece long, not as long as the song.
    float[] send = [];
    Reverb? reverb;
    PingPongDelay? echo;
    readonly float[] scratch = new float[Piece];
    readonly List<Sounding> sounding = [];
    readonly Stack<ToneVoice> spare = new();
    int nextNote;
    int wetFrames;

    // Voices are reused, so that a song's hundreds of notes need only a few.
    readonly record struct Sounding(SongNote Note, ToneVoice Voice, float Left, float Right);

    public SongProducer(Song song)
    {
        this.song = song;
        var rate = song.SampleRate;
        var latestEnd = song.Frames;
        foreach (var note in song.Notes)
            latestEnd = Math.Max(
                latestEnd,
                note.StartFrame + (int)MathF.Ceiling(note.Tone.End * rate) + 1
            );
        var echoSeconds =
            song.EchoFeedback > 0 ? song.EchoSeconds * 3f / -MathF.Log10(song.EchoFeedback) : 0f;
        var tail = (int)((song.ReverbDecay * 1.2f + echoSeconds) * rate);
        ringFrames = Math.Min(song.Frames, latestEnd - song.Frames + tail);
    }

    void Begin()
    {
        var rate = song.SampleRate;
        send = new float[Piece];
        reverb = new Reverb(rate, song.ReverbDecay, song.ReverbSize);
        echo = new PingPongDelay(rate, Math.Max(0.01f, song.EchoSeconds), song.EchoFeedback);
    }

    /// <summary>A clip of the song, made on a worker when it is first wanted, and again after it was given back.</summary>
    public static AudioClip Clip(Song song) =>
        AudioClip.Produced(
            song.Name,
            2,
            song.SampleRate,
            song.Frames,
            () => new SongProducer(song)
        );

    public int Produce(Span<float> samples, int channels, int readyFrames, int wantedFrames)
    {
        if (reverb == null)
            Begin();
        var end = Math.Clamp(wantedFrames, wetFrames, song.Frames);
        for (var from = wetFrames; from < end; from += Piece)
        {
            var to = Math.Min(end, from + Piece);
            send.AsSpan(0, to - from).Clear();
            Sound(samples, from, to);
            for (var i = from; i < to; i++)
            {
                Effects(samples[2 * i], samples[2 * i + 1], send[i - from], out var l, out var r);
                samples[2 * i] = l;
                samples[2 * i + 1] = r;
            }
        }
        wetFrames = end;
        if (wetFrames < song.Frames)
            return wetFrames;
        Fold(samples);
        return song.Frames;
    }

    /// <summary>
    /// Starts the notes that begin before <paramref name="to"/> and renders every sounding note up to it; each has
    /// been rendered up to <paramref name="from"/> already, so the send is written from there on only.
    /// </summary>
    void Sound(Span<float> samples, int from, int to)
    {
        var notes = song.Notes;
        while (nextNote < notes.Count && notes[nextNote].StartFrame < to)
        {
            var note = notes[nextNote++];
            var (left, right) = Synth.PanGains(note.Tone.Pan);
            var voice =
                spare.Count > 0
                    ? spare.Pop()
                    : new ToneVoice(note.Tone, song.SampleRate, note.Seed);
            voice.Start(note.Tone, song.SampleRate, note.Seed);
            sounding.Add(new(note, voice, left, right));
        }
        for (var n = sounding.Count - 1; n >= 0; n--)
        {
            var s = sounding[n];
            var at = s.Note.StartFrame + s.Voice.Rendered;
            var count = s.Voice.Render(scratch.AsSpan(0, Math.Min(Piece, to - at)));
            for (var k = 0; k < count; k++)
            {
                var m = scratch[k];
                samples[2 * (at + k)] += m * s.Left;
                samples[2 * (at + k) + 1] += m * s.Right;
                send[at + k - from] += m * s.Note.Echo;
            }
            if (s.Voice.Finished)
            {
                sounding.RemoveAt(n);
                spare.Push(s.Voice);
            }
        }
    }

    /// <summary>Rings out what sounds past the end, then adds it, and the room it leaves, onto the start.</summary>
    void Fold(Span<float> samples)
    {
        // Kept outside the collected heap, like the clip's own floats, and freed at once.
        using var ring = new NativeSamples(3 * Math.Max(1, ringFrames));
        var overflow = ring.Span[..(2 * ringFrames)];
        var overflowSend = ring.Span.Slice(2 * ringFrames, ringFrames);
        foreach (var s in sounding)
        {
            while (!s.Voice.Finished)
            {
                var at = s.Note.StartFrame + s.Voice.Rendered - song.Frames;
                var count = s.Voice.Render(scratch);
                for (var k = 0; k < count && at + k < ringFrames; k++)
                {
                    var m = scratch[k];
                    overflow[2 * (at + k)] += m * s.Left;
                    overflow[2 * (at + k) + 1] += m * s.Right;
                    overflowSend[at + k] += m * s.Note.Echo;
                }
            }
        }
        sounding.Clear();
        spare.Clear();
        for (var j = 0; j < ringFrames; j++)
        {
            Effects(overflow[2 * j], overflow[2 * j + 1], overflowSend[j], out var l, out var r);
            samples[2 * j] += l;
            samples[2 * j + 1] += r;
        }
    }

    void Effects(float dryLeft, float dryRight, float echoSend, out float left, out float right)
    {
        echo!.Process(echoSend, echoSend, out var el, out var er);
        var l = dryLeft + song.EchoMix * el;
        var r = dryRight + song.EchoMix * er;
        reverb!.Process(l, r, out var wl, out var wr);
        left = (l + song.ReverbMix * wl) * song.Gain;
        right = (r + song.ReverbMix * wr) * song.Gain;
    }
}
