/*
 * Drives SmoothingGuard with made-up frame times, so its switching on and off is checked without a
 * window or a real clock. Run feeds it evenly spaced times in seconds and hands back the time
 * reached, which a test passes on to continue the same timeline. The remaining test checks which
 * renderer names count as software.
 */
using Marrowick.Desktop.Rendering3D;

namespace Marrowick.Desktop.Tests.Rendering3D;

public class SmoothingGuardTests
{
    // Runs frames of one length from a time on; returns the time after them and how many were smoothed.
    static (double Now, int Smoothed) Run(
        SmoothingGuard guard,
        double now,
        int frames,
        double seconds
    )
    {
        int smoothed = 0;
        for (int i = 0; i < frames; i++, now += seconds)
            if (guard.Next(now))
                smoothed++;
        return (now, smoothed);
    }

    [Fact]
    public void Frames_in_budget_keep_it_on()
    {
        var guard = new SmoothingGuard();

        var (_, smoothed) = Run(guard, 0, 600, 0.015);

        Assert.Equal(600, smoothed);
    }

    [Fact]
    public void Frames_over_budget_turn_it_off_and_the_tries_again_come_ever_later()
    {
        var guard = new SmoothingGuard();

        // 62 frames of 20 ms last 1.24 s, enough slow frames for the guard to switch off.
        var (now, _) = Run(guard, 0, 62, 0.020);
        Assert.False(guard.On);
        // Off for 8 s, then a second's try that fails again, then off for 16 s.
        (now, int smoothed) = Run(guard, now, 500, 0.020);
        Assert.False(guard.On);
        // The 500 frames cover 10 s: about 8 s off, a try of some 1.2 s, then off again. The range
        // allows for rounding in the summed times.
        Assert.InRange(smoothed, 60, 62);
        (_, smoothed) = Run(guard, now, 750, 0.020);
        // 750 frames last 15 s, which stays inside the 16 s spell, so no try falls in it.
        Assert.Equal(0, smoothed);
    }

    [Fact]
    public void Its_switches_are_told_when_asked_and_not_logged_in_the_frame_they_happen()
    {
        var guard = new SmoothingGuard();
        Run(guard, 0, 62, 0.015);
        Assert.Null(guard.TakeNews());
        // Other tests log beside this one; only the guard's own words count.
        int logged = 0;
        // The handler sits on a static event, so it must be removed in the finally block or it
        // would go on hearing other tests.
        void Count(Engine.Hosting.LogEntry entry)
        {
            if (entry.Message.Contains("smoothing", StringComparison.OrdinalIgnoreCase))
                logged++;
        }
        Engine.Hosting.Log.Logged += Count;
        try
        {
            // Off, a try that fails, off again.
            Run(guard, 0, 62 + 500, 0.020);
        }
        finally
        {
            Engine.Hosting.Log.Logged -= Count;
        }

        Assert.Equal(0, logged);
        Assert.Equal(
            "Edge smoothing went off 2 times, for up to 16 s: frames with it took up to 20.0 ms under software GL",
            guard.TakeNews()
        );
        // Taking the news clears it, so the same switches are not reported twice.
        Assert.Null(guard.TakeNews());
    }

    [Fact]
    public void A_try_in_budget_brings_it_back()
    {
        var guard = new SmoothingGuard();
        var (now, _) = Run(guard, 0, 62, 0.020);

        (_, int smoothed) = Run(guard, now + 8, 300, 0.012);

        Assert.True(guard.On);
        // The 300 frames last 3.6 s, well beyond the length of a try, so smoothing has stayed on
        // after passing it.
        Assert.Equal(300, smoothed);
    }

    /// <summary>
    /// Mesa supplies llvmpipe and softpipe as well as drivers for real GPUs, so the Mesa Intel case
    /// must not count as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    public void Software_renderers_are_known_by_name(string renderer, bool software) =>
        Assert.Equal(software, SmoothingGuard.IsSoftware(renderer));
}
