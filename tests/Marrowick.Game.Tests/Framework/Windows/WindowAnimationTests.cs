/*
 * Follows one animated window through showing, hiding, closing and reopening. The window's panel
 * takes half a second to show and a second to hide, which is 30 and 60 steps, so the step counts
 * place each action before, during or after an animation. The tests then compare the window's
 * diary, the results given to its opener and the pose of the panel. Forty steps after an opening
 * serve as "fully shown".
 */
using System.Numerics;
using Marrowick.Game.Framework.Windows;
using static Marrowick.Game.Tests.Framework.Windows.WindowWorld;

namespace Marrowick.Game.Tests.Framework.Windows;

public class WindowAnimationTests : IDisposable
{
    readonly WindowWorld world = new();

    public void Dispose() => world.Dispose();

    Animated Open() => world.manager.OpenWindow<Animated>(null)!;

    UIWindowTweener Tweener(Animated w) =>
        w.FindTweener() as UIWindowTweener ?? throw new Exception();

    [Fact]
    public void A_window_scales_in_and_is_opened_when_its_show_has_ended()
    {
        var w = Open();
        Assert.DoesNotContain("opened", w.diary);
        // Fifteen of thirty steps is half the show, hence a scale near 0.5. Sixteen more pass its
        // end by one step.
        world.game.Step(15);
        var scale = Tweener(w).Transform.LocalScale.X;
        Assert.InRange(scale, 0.4f, 0.6f);
        world.game.Step(16);
        Assert.Contains("opened", w.diary);
        Assert.Equal(new Vector3(1, 1, 0), Tweener(w).Transform.LocalScale);
    }

    [Fact]
    public void A_hide_at_forty_percent_of_the_show_completes_the_show_and_takes_forty_percent_of_its_time()
    {
        var w = Open();
        // Twelve steps are 0.2 of 0.5 seconds, or 40 percent. The hide therefore lasts 0.4 of its
        // full second, about 24 steps: still closing after 20, gone after 26.
        world.game.Step(12);
        w.CloseWindow("done");
        Assert.Contains("opened", w.diary);
        Assert.Equal(0.4f, Tweener(w).animDurr, 3);
        world.game.Step(20);
        Assert.True(w.closing);
        world.game.Step(6);
        Assert.False(world.manager.IsAnyWindowOpened());
        // The close begins before the hide, whose start completes the show.
        Assert.Equal(new[] { "closing", "opened", "closed" }, w.diary);
    }

    [Fact]
    public void Two_closes_during_one_hide_remove_the_window_once_and_deliver_the_first_result()
    {
        var results = new List<object?>();
        var w = world.manager.OpenWindow<Animated>(null, (_, r) => results.Add(r))!;
        world.game.Step(40);
        w.CloseWindow(1);
        world.game.Step(10);
        w.CloseWindow(2);
        world.game.WaitUntil(() => !world.manager.IsAnyWindowOpened());
        // Extra steps give a second delivery time to turn up. The second close does announce
        // "closing" again, but its result 2 is dropped.
        world.game.Step(5);
        Assert.Equal(new object?[] { 1 }, results);
        Assert.Equal(2, w.diary.Count(d => d == "closing"));
        Assert.Single(w.diary, "closed");
    }

    [Fact]
    public void A_window_removed_during_its_hide_opens_again_for_its_new_opener_alone()
    {
        var results = new List<string>();
        var w = world.manager.OpenWindow<Animated>(null, (_, r) => results.Add($"old {r}"))!;
        world.game.Step(40);
        w.CloseWindow(1);
        world.game.Step(5);
        // Closing through the manager removes the window at once, in the middle of its hide. The
        // old opener gets 2, and the pending 1 is never delivered.
        world.manager.CloseWindow(w, 2);
        Assert.False(w.closing);

        world.manager.OpenWindow<Animated>(null, (_, r) => results.Add($"new {r}"));
        // Sixty steps outlast the 55 or so that the abandoned hide had left, so a leftover end of
        // it would close the reopened window here.
        world.game.Step(60);
        Assert.True(world.manager.IsAnyWindowOpened());
        w.CloseWindow(3);
        world.game.WaitUntil(() => !world.manager.IsAnyWindowOpened());
        Assert.Equal(["old 2", "new 3"], results);
    }

    [Fact]
    public void A_double_tap_on_a_paying_button_pays_once()
    {
        var results = new List<object?>();
        var w = world.manager.OpenWindow<Animated>(null, (_, r) => results.Add(r))!;
        world.game.Step(40);
        world.game.Tap(Middle);
        // The first tap has started the hide, and a tap during it must not reach the button. After
        // a reopening the button works again.
        world.game.Tap(Middle);
        world.game.WaitUntil(() => !world.manager.IsAnyWindowOpened());
        Assert.Equal(1, w.paid);
        Assert.Equal(new object?[] { true }, results);
        world.manager.OpenWindow<Animated>(null);
        world.game.Step(40);
        world.game.Tap(Middle);
        Assert.Equal(2, w.paid);
    }

    [Fact]
    public void An_instant_close_and_a_window_moved_while_hidden_show_at_their_default_pose()
    {
        var w = Open();
        world.game.Step(40);
        var t = Tweener(w);
        w.CloseWindowInstant();
        Assert.False(world.manager.IsAnyWindowOpened());
        // The position is disturbed while the window is closed, so opening has to put back the
        // default pose rather than keep what it finds.
        t.Transform.LocalPosition = new Vector3(50, 60, 0);
        world.manager.OpenWindow<Animated>(null);
        world.game.Step(40);
        Assert.Equal(Vector3.Zero, t.Transform.LocalPosition);
    }

    /// <summary>
    /// Distances are from the middle of a 576 × 1024 screen to the centre of the 400 × 300 panel.
    /// Half the screen plus half the panel puts it just past the edge: 662 up or down, 488 to a
    /// side. ForcedPosition uses the given point as it is.
    /// </summary>
    [Theory]
    [InlineData(UITweener.WindowAnimation.OutsideTopScreenEdge, 0, (1024 + 300) / 2f)]
    [InlineData(UITweener.WindowAnimation.OutsideBottomScreenEdge, 0, -(1024 + 300) / 2f)]
    [InlineData(UITweener.WindowAnimation.OutsideLeftScreenEdge, -(576 + 400) / 2f, 0)]
    [InlineData(UITweener.WindowAnimation.OutsideRightScreenEdge, (576 + 400) / 2f, 0)]
    [InlineData(UITweener.WindowAnimation.ForcedPosition, 7, 9)]
    public void Edge_modes_hide_the_panel_fully_off_the_screen(
        UITweener.WindowAnimation mode,
        float x,
        float y
    )
    {
        var w = world.Find<Animated>();
        var t = Tweener2(w);
        t.hideAnimation = mode;
        t.animForcedHidePosition = new Vector2(7, 9);
        world.manager.OpenWindow<Animated>(null);
        world.game.Step(40);
        w.CloseWindowInstant();
        Assert.Equal(new Vector3(x, y, 0), t.Transform.LocalPosition);
    }

    /// <summary>
    /// Reaches the tweener while its window is still closed and inactive, so that a test can set it
    /// up before the first opening.
    /// </summary>
    static UIWindowTweener Tweener2(Animated w) =>
        w.SceneObject.FindInChildren<UIWindowTweener>(includeInactive: true)!;
}
