using System.Numerics;

namespace Marrowick.Content.Tests.Board;

public class SteadyFrameTests
{
    /// <summary>Whatever the hint cycle starts once in a few seconds is all that may allocate.</summary>
    const double BytesPerFrame = 16;

    [Fact]
    public void An_idle_board_and_a_held_drag_allocate_nothing_to_speak_of()
    {
        using var b = BoardGame.Start();
        b.Game.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        b.Game.Step(600);
        double idle = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;

        var from = b.Screen(2, 2);
        b.Game.Press(from);
        for (int i = 0; i < 30; i++)
            b.Game.MoveTo(from + new Vector2(i, i * 0.5f));
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
            b.Game.MoveTo(from + new Vector2(30 + MathF.Sin(i * 0.1f) * 40, 10));
        double held = (GC.GetAllocatedBytesForCurrentThread() - before) / 240.0;

        Assert.True(idle < BytesPerFrame, $"idle: {idle:F1} bytes a frame");
        Assert.True(held < BytesPerFrame, $"held drag: {held:F1} bytes a frame");
    }
}
