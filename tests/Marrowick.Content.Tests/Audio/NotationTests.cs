/*
 * Checks the note and chord helpers against known note numbers, where A4 is 69 and each semitone
 * adds one.
 */
using Marrowick.Content.Audio;

namespace Marrowick.Content.Tests.Audio;

public class NotationTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("D5", 74)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("C#6", 85)]
    public void Note_names_map_to_numbers(string name, int number) =>
        Assert.Equal(number, Notes.Number(name));

    /// <summary>
    /// Each chord tone takes its first pitch at or above the lowest note, so the root need not be
    /// at the bottom: Gmaj7 from E3 (52) starts on F#, 54.
    /// </summary>
    [Theory]
    [InlineData("D", "F#3", new[] { 54, 57, 62 })]
    [InlineData("Bm", "F#3", new[] { 54, 59, 62 })]
    [InlineData("Gmaj7", "E3", new[] { 54, 55, 59, 62 })]
    [InlineData("Asus2", "F#3", new[] { 57, 59, 64 })]
    public void Chords_are_voiced_close_above_the_lowest_note(
        string symbol,
        string lowest,
        int[] expected
    ) => Assert.Equal(expected, Chords.Voice(symbol, Notes.Number(lowest)));

    [Fact]
    public void Scale_steps_stay_in_the_key() =>
        Assert.Equal(
            [74, 76, 78, 79, 81, 83, 85, 86],
            Enumerable.Range(0, 8).Select(i => Notes.StepsUp(Notes.Number("D5"), i))
        );
}
