using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Bench;

namespace Marrowick.Desktop.Tests.Playtest;

public sealed class BenchDriverTests
{
    [Fact]
    public void A_frame_is_timed_without_the_watchers_look_after_it_which_is_made_once()
    {
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        int looks = 0;
        var d = new BenchDriver(
            runtime,
            e => host.Enqueue(e),
            () => host.Advance(1 / 60.0),
            () => 0
        )
        {
            // As slow as the memory probe's read of the process's mappings can be.
            AfterStep = () =>
            {
                looks++;
                Thread.Sleep(60);
            },
        };
        var frames = new FrameSet("frames");
        d.Phase = frames;
        try
        {
            d.Step();
            d.Step();
        }
        finally
        {
            runtime.MakeCurrent();
            runtime.Stop();
        }

        Assert.Equal(2, frames.Count);
        Assert.Equal(2, looks);
        Assert.True(frames.Longest < 50, $"a frame took {frames.Longest} ms");
    }
}
