/*
 * Checks the stats panel that opens while the portrait is held. Real presses and releases go
 * through the canvas, and the panel has to stay for the length of the hold but at least a second
 * from the press. One test also sends a pointer exit before any press, which must not shorten a
 * later hold.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class StatInfoTests
{
    static readonly Vector2 Portrait = new(100, 100);

    static M3StatInfo Make()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.Add<Canvas>();
        var o = new SceneObject("Portrait", canvas.Transform, rect: true);
        var r = o.Rect!;
        // With anchors and pivot at zero, position 50 and size 100 make the portrait span 50 to
        // 150 on both axes, so the point Portrait lies at its centre.
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(50, 50);
        r.SizeDelta = new Vector2(100, 100);
        o.Add<Image>();
        var panel = new SceneObject("Stats", canvas.Transform, rect: true);
        return o.Add<M3StatInfo>(s => s.stats = panel);
    }

    /// <summary>
    /// A short hold of 0.2 s still shows the panel for a full second, while a hold of 3 s ends with
    /// the release.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(3f, 3f)]
    public void The_panel_shows_while_held_and_at_least_a_second(float held, float shown)
    {
        using var bed = new HudBed();
        var info = Make();
        bed.Game.Step();
        Assert.False(info.stats!.ActiveSelf);
        bed.Game.Press(Portrait);
        bed.Game.Step();
        Assert.True(info.stats.ActiveSelf);
        // One frame of the hold was already spent by the step after the press.
        bed.Seconds(held - 1 / 60f);
        Assert.True(info.stats.ActiveSelf);
        bed.Game.Release(Portrait);
        if (shown > held)
        {
            // For the 0.2 s hold this reaches 0.95 s, with the panel still open; the next 0.1 s
            // crosses the one-second mark and closes it.
            bed.Seconds(shown - held - 0.05f);
            Assert.True(info.stats.ActiveSelf);
            bed.Seconds(0.1f);
        }
        else
            bed.Game.Step();
        Assert.False(info.stats.ActiveSelf);
    }

    [Fact]
    public void A_leave_before_the_press_does_not_cut_the_held_panel_short()
    {
        using var bed = new HudBed();
        var info = Make();
        bed.Game.Step();
        // The null argument works only as long as OnPointerExit does not read its event data.
        info.OnPointerExit(null!);
        bed.Game.Press(Portrait);
        bed.Seconds(2);
        Assert.True(info.stats!.ActiveSelf);
        bed.Game.Release(Portrait);
        bed.Game.Step(2);
        Assert.False(info.stats.ActiveSelf);
    }
}
