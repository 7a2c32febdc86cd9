using System.Text.Json.Nodes;

namespace Marrowick.Playtest.Bench;

/// <summary>The measured frames of one phase: time, allocation and draw calls, kept in arrays made up front.</summary>
/// <remarks>Times are kept as floats, to the microsecond, since the bench's own arrays count in the process's memory.</remarks>
public sealed class FrameSet(string name, int capacity = 20000)
{
    readonly float[] times = new float[capacity];
    long bytes;
    int count,
        allocating,
        drawCalls,
        longestAt = -1;

    public string Name => name;
    public int Count => count;

    public void Add(double ms, long allocated, int draws)
    {
        if (count == times.Length)
            return;
        if (longestAt < 0 || ms > times[longestAt])
            longestAt = count;
        times[count++] = (float)ms;
        bytes += allocated;
        if (allocated > 0)
            allocating++;
        drawCalls = Math.Max(drawCalls, draws);
    }

    public double Longest => count == 0 ? 0 : times[longestAt];

    public JsonObject Report()
    {
        if (count == 0)
            return new JsonObject { ["frames"] = 0 };
        double longest = Longest;
        int at = longestAt;
        var sorted = times.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return new JsonObject
        {
            ["frames"] = count,
            ["medianMs"] = Math.Round(sorted[count / 2], 3),
            ["p99Ms"] = Math.Round(sorted[Math.Min(count - 1, (int)(count * 0.99))], 3),
            ["longestMs"] = Math.Round(longest, 3),
            ["longestAtFrame"] = at,
            ["allocatedBytesPerFrame"] = bytes / count,
            // A few frames that allocate once (a first hint, a timer's text) read apart from a steady leak.
            ["framesAllocating"] = allocating,
            ["drawCalls"] = drawCalls,
        };
    }
}
