using System.Globalization;

namespace Marrowick.Content.Audio;

/// <summary>
/// Writes a song from short texts: phrases of notes ("F#5:1 A5:0.5 r:0.5"), chord progressions ("D:4 Bm:4"),
/// bass and arpeggio patterns over them, and drum steps ("x...x...", sixteenths). Times are in beats. Small,
/// seeded variations of time and level keep it from sounding stiff.
/// </summary>
public sealed class Score
{
    readonly List<SongNote> notes = [];
    readonly double framesPerBeat;
    readonly int frames;
    NoiseSource feel;

    public Score(
        string name,
        float tempo,
        int beats,
        uint seed,
        int sampleRate = Synth.DefaultSampleRate
    )
    {
        Name = name;
        SampleRate = sampleRate;
        Beats = beats;
        framesPerBeat = sampleRate * 60.0 / tempo;
        frames = (int)Math.Round(beats * framesPerBeat);
        feel = new NoiseSource(seed);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Beats { get; }

    /// <summary>Seconds in one beat.</summary>
    public float BeatSeconds => (float)(framesPerBeat / SampleRate);

    /// <summary>Adds one note at a beat, held for some beats.</summary>
    public Score Note(
        Tone instrument,
        int midi,
        float beat,
        float beats,
        float echo = 0f,
        float gain = 1f
    ) =>
        Add(
            instrument with
            {
                Frequency = Notes.Midi(midi),
                Duration = beats * BeatSeconds,
            },
            beat,
            echo,
            gain
        );

    /// <summary>Adds a tone as it is, at its own pitch and length, at a beat.</summary>
    public Score Add(Tone tone, float beat, float echo = 0f, float gain = 1f)
    {
        var humanTime = (feel.NextUnit() - 0.5f) * 0.008f;
        var humanGain = 1f + (feel.NextUnit() - 0.5f) * 0.12f;
        var start = (int)Math.Round(beat * framesPerBeat + humanTime * SampleRate);
        // A note past the end of the loop sounds at its start, where the next time round would play it.
        start = (int)(((long)start % frames + frames) % frames);
        var seed = NoiseSource.Mix((uint)(feel.NextUnit() * 16777216f));
        notes.Add(
            new SongNote(
                start,
                tone with
                {
                    Gain = tone.Gain * gain * humanGain,
                    Start = 0f,
                },
                echo,
                seed
            )
        );
        return this;
    }

    /// <summary>A line of "Note:beats" tokens ("r" rests), held for <paramref name="legato"/> of each length.</summary>
    public Score Phrase(
        Tone instrument,
        string phrase,
        float fromBeat,
        float echo = 0f,
        float legato = 0.9f,
        int transpose = 0
    )
    {
        var beat = fromBeat;
        foreach (var (symbol, length) in Tokens(phrase))
        {
            if (symbol != "r")
                Note(instrument, Notes.Number(symbol) + transpose, beat, length * legato, echo);
            beat += length;
        }
        return this;
    }

    /// <summary>Holds each chord of a progression ("Bm:4 G:4"), voiced close above <paramref name="lowest"/>.</summary>
    public Score Pads(
        Tone instrument,
        string progression,
        float fromBeat,
        int lowest,
        float echo = 0f
    )
    {
        foreach (var (symbol, beat, length) in Progression(progression, fromBeat))
        foreach (var midi in Chords.Voice(symbol, lowest))
            Note(instrument, midi, beat, length, echo);
        return this;
    }

    /// <summary>
    /// A bass line: for each chord, a pattern of "degree:beats" tokens repeated to its length, where the degree is
    /// 1 (root), 3, 5 or 8 (octave) of the chord, or r.
    /// </summary>
    public Score Bass(
        Tone instrument,
        string progression,
        string pattern,
        float fromBeat,
        int lowest,
        float legato = 0.85f
    )
    {
        var steps = Tokens(pattern).ToArray();
        foreach (var (symbol, beat, length) in Progression(progression, fromBeat))
        {
            var (_, intervals) = Chords.Parse(symbol);
            var root = Chords.Root(symbol, lowest);
            var at = 0f;
            for (var i = 0; at < length - 1e-4f; i++)
            {
                var (degree, beats) = steps[i % steps.Length];
                var held = Math.Min(beats, length - at);
                var offset = degree switch
                {
                    "1" => 0,
                    "3" => intervals[1],
                    "5" => intervals[2],
                    "8" => 12,
                    _ => -1,
                };
                if (offset >= 0)
                    Note(instrument, root + offset, beat + at, held * legato);
                at += beats;
            }
        }
        return this;
    }

    /// <summary>Runs through each chord's notes in the given order, <paramref name="perBeat"/> notes a beat.</summary>
    public Score Arpeggio(
        Tone instrument,
        string progression,
        string order,
        int perBeat,
        float fromBeat,
        int lowest,
        float echo = 0f
    )
    {
        var indices = order
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => int.Parse(t, CultureInfo.InvariantCulture))
            .ToArray();
        var step = 1f / perBeat;
        foreach (var (symbol, beat, length) in Progression(progression, fromBeat))
        {
            var chord = Chords.Voice(symbol, lowest);
            var count = (int)Math.Round(length * perBeat);
            for (var i = 0; i < count; i++)
            {
                var index = indices[i % indices.Length];
                var midi = chord[index % chord.Length] + 12 * (index / chord.Length);
                Note(instrument, midi, beat + i * step, step, echo);
            }
        }
        return this;
    }

    /// <summary>Drum steps, sixteenths, repeated from one beat to another: 'x' a hit, 'o' a soft one, '.' nothing.</summary>
    public Score Drums(Tone instrument, string steps, float fromBeat, float toBeat)
    {
        var count = (int)Math.Round((toBeat - fromBeat) * 4);
        for (var i = 0; i < count; i++)
        {
            var gain = steps[i % steps.Length] switch
            {
                'x' => 1f,
                'o' => 0.5f,
                _ => 0f,
            };
            if (gain > 0f)
                Add(instrument, fromBeat + i * 0.25f, gain: gain);
        }
        return this;
    }

    /// <summary>The song, with its room: echo time in beats.</summary>
    public Song ToSong(
        float reverbDecay,
        float reverbMix,
        float reverbSize,
        float echoBeats,
        float echoFeedback,
        float echoMix,
        float gain
    )
    {
        var ordered = notes.OrderBy(n => n.StartFrame).ToList();
        return new Song(
            Name,
            SampleRate,
            frames,
            ordered,
            reverbDecay,
            reverbMix,
            reverbSize,
            echoBeats * BeatSeconds,
            echoFeedback,
            echoMix,
            gain
        );
    }

    static IEnumerable<(string Symbol, float Beats)> Tokens(string text)
    {
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon < 0)
                throw new FormatException($"'{token}' needs a length, as in 'D5:1'");
            yield return (
                token[..colon],
                float.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture)
            );
        }
    }

    static IEnumerable<(string Symbol, float Beat, float Beats)> Progression(
        string progression,
        float fromBeat
    )
    {
        var beat = fromBeat;
        foreach (var (symbol, length) in Tokens(progression))
        {
            yield return (symbol, beat, length);
            beat += length;
        }
    }
}
