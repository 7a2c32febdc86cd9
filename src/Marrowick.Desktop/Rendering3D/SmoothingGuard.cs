using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// Under software GL, keeps the edge smoothing only while the frames drawn with it stay within a 60 Hz frame; when
/// they do not, it is left off and tried again for a second after a wait that doubles each time it fails.
/// </summary>
/// <remarks>
/// On a GPU the smoothing costs next to nothing and frames are paced by the display, so the guard keeps out of it.
/// Frames are timed start to start, which under a frame cap above 60 Hz still shows a frame over budget.
/// </remarks>
public sealed class SmoothingGuard
{
    public const double BudgetSeconds = 1.0 / 60;
    const int Sample = 60;
    const double FirstWait = 8,
        LongestWait = 128;

    readonly double[] recent = new double[Sample];
    int filled;
    double last = double.NaN,
        offUntil,
        wait = FirstWait;
    bool drewSmoothed;

    // Since the last news: how often it went off, the longest wait and the slowest median that turned it off.
    int offTimes;
    double longestOff,
        slowest;

    /// <summary>Whether the renderer is one of the software rasterisers, by its GL name.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether smoothing is on now.</summary>
    public bool On { get; private set; } = true;

    /// <summary>Call at the start of each frame with the real time in seconds; says whether to smooth this one.</summary>
    public bool Next(double now)
    {
        double interval = now - last;
        last = now;
        // A stall (a load, a minimised window) says nothing about the smoothing.
        if (drewSmoothed && interval is > 0 and < 0.25)
            Record(interval, now);
        if (!On && now >= offUntil)
        {
            On = true;
            filled = 0;
        }
        drewSmoothed = On;
        return On;
    }

    void Record(double interval, double now)
    {
        recent[filled++] = interval;
        if (filled < Sample)
            return;
        filled = 0;
        Array.Sort(recent);
        double median = recent[Sample / 2];
        if (median <= BudgetSeconds)
        {
            wait = FirstWait;
            return;
        }
        On = false;
        offUntil = now + wait;
        offTimes++;
        longestOff = Math.Max(longestOff, wait);
        slowest = Math.Max(slowest, median);
        wait = Math.Min(wait * 2, LongestWait);
    }

    /// <summary>
    /// What the guard did since it was last asked, as a line for the log; null when it never went off. Asked at a
    /// scene switch and at the end, not as it happens, since a line made in a frame is that frame's garbage.
    /// </summary>
    public string? TakeNews()
    {
        if (offTimes == 0)
            return null;
        string news =
            $"Edge smoothing went off {offTimes} times, for up to {longestOff:0} s: frames with it took up to {slowest * 1000:0.0} ms under software GL";
        offTimes = 0;
        longestOff = slowest = 0;
        return news;
    }
}
