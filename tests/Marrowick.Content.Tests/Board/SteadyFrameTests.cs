using System.Numerics;

namespace Marrowick.Content.Tests.Board;

public class SteadyFrameTests
{
    /// <summary>Whatever the hint cycle starts once in a few seconds is all that may allocate.</summary>
    const double BytesPerFrame = 16;

    /// <summary>The quietest of a few runs, since the first pass through code may allocate for the runtime itself.</summary>
    static double Quietest(int runs, int frames, Action<int> frame)
    {
        double best = double.MaxValue;
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
                frame(i);
            best = Math.Min(
                best,
                (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames
            );
        }
        return best;
    }

    [Fact]
    public void An_idle_board_and_a_held_drag_allocate_nothing_to_speak_of()
    {
        using var b = BoardGame.Start();
        b.Game.Step(60);
        double idle = Quietest(3, 300, _ => b.Game.Step());

        var from = b.Screen(2, 2);
        b.Game.Press(from);
        for (int i = 0; i < 30; i++)
            b.Game.MoveTo(from + new Vector2(i, i * 0.5f));
        double held = Quietest(
            3,
            120,
            i => b.Game.MoveTo(from + new Vector2(30 + MathF.Sin(i * 0.1f) * 40, 10))
        );

        Assert.True(idle < BytesPerFrame, $"idle: {idle:F1} bytes a frame");
        Assert.True(held < BytesPerFrame, $"held drag: {held:F1} bytes a frame");
    }
}
