using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Bench;

namespace Marrowick.Desktop.Tests.Playtest;

public sealed class BenchDriverTests
{
    [Fact]
    public void The_watchers_look_is_made_once_a_frame_after_the_frame_is_timed()
    {
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        // How many frames the phase had timed at each look: a look made within the timed frame would see one fewer.
        var timedAtLook = new List<int>();
        FrameSet? frames = null;
        var d = new BenchDriver(
            runtime,
            e => host.Enqueue(e),
            () => host.Advance(1 / 60.0),
            () => 0
        )
        {
            AfterStep = () => timedAtLook.Add(frames!.Count),
        };
        frames = new FrameSet("frames");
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
        Assert.Equal([1, 2], timedAtLook);
    }
}
