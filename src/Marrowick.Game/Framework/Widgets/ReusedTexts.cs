using System.Runtime.InteropServices;
using System.Text;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>
/// The strings of a label whose text changes every second: two of each length, written in place, so that a steady
/// screen changes its text without making a string. A string handed out is rewritten two changes later, so only the
/// label that shows it may keep it.
/// </summary>
sealed class ReusedTexts
{
    readonly Dictionary<int, (string First, string Second)> byLength = new();

    /// <summary>The text to show in place of <paramref name="current"/>: the current one itself when it reads the same.</summary>
    public string Show(StringBuilder text, string current)
    {
        int length = text.Length;
        if (length == 0)
            return "";
        if (text.Equals(current.AsSpan()))
            return current;
        if (!byLength.TryGetValue(length, out var pair))
        {
            pair = (new string('\0', length), new string('\0', length));
            byLength.Add(length, pair);
        }
        // Never the string on show: the label compares the new text with it.
        var target = ReferenceEquals(pair.First, current) ? pair.Second : pair.First;
        text.CopyTo(0, MemoryMarshal.AsMemory(target.AsMemory()).Span, length);
        return target;
    }
}
