/*
 * Checks UITweener by itself, without a window manager around it. Each test builds a panel under a
 * canvas with Tweener, starts a show or hide, steps the game at sixty frames a second and then
 * reads the state, pose or callback count. The constructor steps once so that the requested "Main"
 * scene is handled before a test creates objects.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;
using Marrowick.Testing;
using static Marrowick.Game.Framework.Windows.UITweener;

namespace Marrowick.Game.Tests.Framework.Windows;

public class UITweenerTests : IDisposable
{
    readonly TestGame game = new(rt =>
    {
        rt.AddCanvasSystems();
        rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
        rt.Scenes.LoadAsync("Main");
    });

    public UITweenerTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The optional CanvasGroup goes on before the tweener, so it is already there when the tweener
    /// is added and set up.
    /// </summary>
    static UITweener Tweener(Action<UITweener> setUp, bool group = false)
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.Add<Canvas>();
        var o = new SceneObject("Panel", canvas.Transform, rect: true);
        if (group)
            o.Add<CanvasGroup>();
        return o.Add(setUp);
    }

    [Fact]
    public void An_overshooting_curve_never_scales_past_the_shown_pose()
    {
        var t = Tweener(t =>
        {
            t.showInterpolation = InterpolationType.Berp;
            t.showTime = 1f;
        });
        float most = 0;
        t.InvokeShowAnim(false, null);
        // Seventy steps cover the one-second show with ten to spare. The largest scale is kept
        // because an overshoot would be gone again by the end.
        for (int i = 0; i < 70; i++)
        {
            game.Step();
            most = MathF.Max(most, t.Transform.LocalScale.X);
        }
        Assert.Equal(1f, most);
        Assert.Equal(State.Shown, t.animState);
    }

    [Theory]
    [InlineData(false, State.Showing)]
    [InlineData(true, State.Shown)]
    public void Only_an_unscaled_animation_runs_while_game_time_stands_still(
        bool unscaled,
        State after
    )
    {
        var t = Tweener(t =>
        {
            t.showTime = 0.5f;
            t.useUnscaledTime = unscaled;
        });
        Time.Scale = 0;
        t.InvokeShowAnim(false, null);
        // Sixty steps are a full second, twice the show time, so a tween still Showing has not
        // moved at all.
        game.Step(60);
        Assert.Equal(after, t.animState);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_fade_goes_through_the_canvas_group_and_ends_with_its_callback_without_one(
        bool group,
        float alpha
    )
    {
        var t = Tweener(
            t =>
            {
                t.hideAnimation = WindowAnimation.Fade;
                t.hideTime = 0.25f;
            },
            group
        );
        t.InvokeShowAnim(true, null);
        int ended = 0;
        t.InvokeHideAnim(false, () => ended++);
        // A hide asked for during a hide loses its callback: the count ends at 1, not 10 or 11.
        t.InvokeHideAnim(false, () => ended += 10);
        game.Step(30);
        Assert.Equal(1, ended);
        Assert.Equal(alpha, t.GetAlpha());
        // Already hidden, the tweener runs the callback inside the call. The fade has left the
        // scale at its shown value.
        t.InvokeHideAnim(false, () => ended++);
        Assert.Equal(2, ended);
        Assert.Equal(new Vector3(1, 1, 0), t.Transform.LocalScale);
    }

    [Fact]
    public void A_time_of_zero_ends_the_show_inside_the_call()
    {
        var t = Tweener(_ => { });
        bool ended = false;
        // The show time is left at its default, and no step is needed for the callback.
        t.InvokeShowAnim(false, () => ended = true);
        Assert.True(ended);
        Assert.Equal(1f, t.GetAnimProgress());
    }
}
