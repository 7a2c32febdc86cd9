namespace Marrowick.Content.Audio;

/// <summary>
/// Note names to hertz. Every sound of the game is in D major (B minor), so a few ready-made pitches of that key
/// sit here too.
/// </summary>
public static class Notes
{
    /// <summary>The seven notes of the key, as semitones above C.</summary>
    public static ReadOnlySpan<int> Key => [2, 4, 6, 7, 9, 11, 13];

    /// <summary>Hertz of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Hertz of a name such as "D5", "F#4" or "Bb3".</summary>
    public static float Hz(string name) => Midi(Number(name));

    /// <summary>The MIDI number of a name such as "D5", "F#4" or "Bb3".</summary>
    public static int Number(string name)
    {
        if (name.Length < 2)
            throw new FormatException($"'{name}' is not a note");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note"),
        };
        var at = 1;
        if (name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name[at] == 'b')
        {
            semitone--;
            at++;
        }
        if (
            !int.TryParse(
                name.AsSpan(at),
                System.Globalization.CultureInfo.InvariantCulture,
                out var octave
            )
        )
            throw new FormatException($"'{name}' has no octave");
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>The note <paramref name="steps"/> scale steps above <paramref name="from"/> in the key (from must be in it).</summary>
    public static int StepsUp(int from, int steps)
    {
        var key = Key;
        var degree = -1;
        for (var i = 0; i < key.Length; i++)
            if ((key[i] % 12) == from % 12)
                degree = i;
        if (degree < 0)
            throw new ArgumentException($"note {from} is not in the key", nameof(from));
        var note = from;
        for (var s = 0; s < steps; s++)
        {
            var next = (degree + 1) % 7;
            note += (key[next] - key[degree] + 12) % 12;
            degree = next;
        }
        return note;
    }
}
