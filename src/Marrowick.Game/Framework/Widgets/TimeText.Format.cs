/*
 * Builds the parts text that UpdateText and MakeAhead put into the label's format, in one shared
 * builder that is cleared before each new text.
 */
using System.Globalization;

namespace Marrowick.Game.Framework.Widgets;

public sealed partial class TimeText
{
    /// <summary>The parts text of a span: the first unit above zero, then the following positions within the window of parts.</summary>
    public string FormatTimeSpan(TimeSpan span)
    {
        Span<int> values = [span.Days, span.Hours, span.Minutes, span.Seconds];
        int first = 0;
        // A span under one second, or a negative one, has no unit above zero and gives the default
        // text.
        while (first < 4 && values[first] <= 0)
            first++;
        if (first == 4)
            return defaultValue;
        parts.Clear();
        Write(values[first], leadingZero, first);
        // The window counts positions, not written parts: with maxParts 2, 1 day 0 hours 5 minutes
        // gives "1d", as the skipped hours still use up the second position.
        for (int p = first + 1; p < 4 && p < first + maxParts; p++)
        {
            if (skipZeroValues && values[p] <= 0)
                continue;
            parts.Append(separator);
            Write(values[p], middleZero, p);
        }
        return parts.ToString();
    }

    void Write(int value, bool padded, int position)
    {
        parts.Append(
            value.ToString(padded ? leadingZeroFormat : defaultFormat, CultureInfo.InvariantCulture)
        );
        parts.Append(
            position switch
            {
                0 => daySymbol,
                1 => hourSymbol,
                2 => minuteSymbol,
                _ => secondSymbol,
            }
        );
    }
}
