using System.Globalization;
using System.Text;

namespace Marrowick.Game.Framework.Widgets;

public sealed partial class TimeText
{
    /// <summary>The parts text of a span: the first unit above zero, then the following positions within the window of parts.</summary>
    public string FormatTimeSpan(TimeSpan span)
    {
        parts.Clear();
        WriteTimeSpan(span, parts);
        return parts.ToString();
    }

    /// <summary>Appends the parts text of a span, without making a string.</summary>
    void WriteTimeSpan(TimeSpan span, StringBuilder into)
    {
        Span<int> values = [span.Days, span.Hours, span.Minutes, span.Seconds];
        int first = 0;
        while (first < 4 && values[first] <= 0)
            first++;
        if (first == 4)
        {
            into.Append(defaultValue);
            return;
        }
        Write(into, values[first], leadingZero, first);
        for (int p = first + 1; p < 4 && p < first + maxParts; p++)
        {
            if (skipZeroValues && values[p] <= 0)
                continue;
            into.Append(separator);
            Write(into, values[p], middleZero, p);
        }
    }

    void Write(StringBuilder into, int value, bool padded, int position)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(
            digits,
            out int written,
            padded ? leadingZeroFormat : defaultFormat,
            CultureInfo.InvariantCulture
        );
        into.Append(digits[..written]);
        into.Append(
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
