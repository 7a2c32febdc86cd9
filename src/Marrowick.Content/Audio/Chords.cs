namespace Marrowick.Content.Audio;

/// <summary>Chord symbols ("D", "Bm", "Gmaj7", "Asus2") to the notes that sound them.</summary>
public static class Chords
{
    /// <summary>The root's pitch class (0 is C) and the intervals above it.</summary>
    public static (int Root, int[] Intervals) Parse(string symbol)
    {
        if (symbol.Length == 0)
            throw new FormatException("an empty chord symbol");
        var root = Notes.Number(symbol[0] + "4") % 12;
        var at = 1;
        if (at < symbol.Length && symbol[at] is '#' or 'b')
        {
            root = (root + (symbol[at] == '#' ? 1 : 11)) % 12;
            at++;
        }
        int[] intervals = symbol[at..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            var quality => throw new FormatException(
                $"unknown chord quality '{quality}' in '{symbol}'"
            ),
        };
        return (root, intervals);
    }

    /// <summary>The chord's notes, each placed in the octave from <paramref name="lowest"/> up: a close voicing that moves little from chord to chord.</summary>
    public static int[] Voice(string symbol, int lowest)
    {
        var (root, intervals) = Parse(symbol);
        var notes = new int[intervals.Length];
        for (var i = 0; i < intervals.Length; i++)
        {
            var pitchClass = (root + intervals[i]) % 12;
            notes[i] = lowest + ((pitchClass - lowest) % 12 + 12) % 12;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The root as a MIDI note in the octave from <paramref name="lowest"/> up.</summary>
    public static int Root(string symbol, int lowest)
    {
        var (root, _) = Parse(symbol);
        return lowest + ((root - lowest) % 12 + 12) % 12;
    }
}
