using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Marrowick.Desktop.Launch;

/// <summary>
/// Seconds of each step of the start, and how many of them the main thread was busy (on Linux), to tell a slow step
/// from a busy machine.
/// </summary>
sealed partial class StartPhases
{
    readonly StringBuilder text = new();
    long lastTick = Stopwatch.GetTimestamp();
    double lastBusy = ThreadSeconds();

    public void Mark(string step)
    {
        long tick = Stopwatch.GetTimestamp();
        double busy = ThreadSeconds();
        if (text.Length > 0)
            text.Append(", ");
        text.Append(
            CultureInfo.InvariantCulture,
            $"{step} {Stopwatch.GetElapsedTime(lastTick, tick).TotalSeconds:0.000} s"
        );
        if (busy > 0)
            text.Append(CultureInfo.InvariantCulture, $" ({busy - lastBusy:0.000} busy)");
        (lastTick, lastBusy) = (tick, busy);
    }

    public override string ToString() => text.ToString();

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    // The calling thread's processor time; 0 where it cannot be read.
    static double ThreadSeconds()
    {
        const int ThreadCpuClock = 3;
        if (!OperatingSystem.IsLinux())
            return 0;
        try
        {
            return ClockGetTime(ThreadCpuClock, out var t) == 0
                ? t.Seconds + t.Nanoseconds * 1e-9
                : 0;
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }
}
