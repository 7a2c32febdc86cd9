/*
 * Checks the tweens that change the colour or alpha of sprites and interface graphics. Fades are
 * routines that a component has to run, or instant calls; the curve, glow and flicker tweens work
 * by themselves from frame to frame. The tests step a known number of frames, 60 to the second,
 * and compare the result with the value due at that time, then check what stopping leaves behind.
 */
using System.Collections;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;

namespace Marrowick.Game.Tests.Framework.Tweens;

public class SpriteTweenTests
{
    /// <summary>
    /// Runs the fade routines from an object of its own, because the fade switches off the object
    /// it sits on.
    /// </summary>
    sealed class Runner : Component;

    [Fact]
    public void A_sprite_fade_out_ends_with_its_object_off_and_an_instant_one_leaves_it_on()
    {
        using var game = TweenWorld.Start();
        var runner = new SceneObject("Runner").Add<Runner>();
        var dim = new SceneObject("Dim");
        var sprite = dim.Add<SpriteRenderer>();
        var fade = dim.Add<FadeSpriteTween>(f =>
        {
            f.m_spriteToFade = sprite;
            f.m_fadeDuration = 0.25f;
        });
        var routine = runner.StartRoutine(fade.FadeIn());
        // The effect counts as running as soon as the routine is started, before any frame.
        Assert.True(fade.EffectInProgress);
        // A quarter of a second is 15 frames, so 20 are enough to finish.
        game.Step(20);
        Assert.True(routine.IsDone);
        // The fade in stops at half alpha, which this test does not set and so is the tween's
        // default.
        Assert.Equal(0.5f, sprite.Alpha);
        runner.StartRoutine(fade.FadeOut());
        game.Step(20);
        Assert.False(dim.ActiveSelf);
        Assert.Equal(0f, sprite.Alpha);
        // Starts from an object that is switched off, so the fade in also has to switch it on
        // again.
        runner.StartRoutine(fade.FadeIn());
        game.Step(20);
        fade.InstantFadeOut();
        Assert.True(dim.ActiveSelf);
        Assert.Equal(0f, sprite.Alpha);
    }

    [Fact]
    public void A_gray_fade_dims_to_half_and_keeps_the_sprite_opaque()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Tile");
        var sprite = o.Add<SpriteRenderer>(s => s.Colour = new Colour(1, 0.5f, 0, 0.8f));
        var gray = o.Add<GraySpriteTween>(g => g.m_spriteToFade = sprite);
        game.Step();
        gray.InstantFadeOut();
        // Red, green and blue are halved while alpha goes from 0.8 to 1.
        Assert.Equal(new Colour(0.5f, 0.25f, 0, 1), sprite.Colour);
        gray.InstantFadeIn();
        // Fading back restores the colour but not the old alpha of 0.8.
        Assert.Equal(new Colour(1, 0.5f, 0, 1), sprite.Colour);

        // Dimmed at once before its first frame, as a fight's board is: the colour it comes back to is the true one.
        var early = new SceneObject("Early");
        var sprite2 = early.Add<SpriteRenderer>(s => s.Colour = new Colour(1, 0.5f, 0, 1));
        var gray2 = early.Add<GraySpriteTween>(g => g.m_spriteToFade = sprite2);
        // No frame has passed, so the true colour must be remembered by this call; remembering it
        // later would store the dimmed one.
        gray2.InstantFadeOut();
        game.Step();
        gray2.InstantFadeIn();
        Assert.Equal(new Colour(1, 0.5f, 0, 1), sprite2.Colour);
    }

    [Fact]
    public void An_alpha_curve_loops_over_its_length()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Blink", rect: true);
        var image = o.Add<ColourRect>();
        var image2 = o.Add<Image>();
        var tween = o.Add<AlphaAnimTween>(a => a.m_anim = Curve.Linear(0, 0, 2, 1));
        // 150 frames are 2.5 seconds. The curve is 2 seconds long, so it has wrapped round to 0.5,
        // where a line from 0 to 1 stands at 0.25.
        game.Step(150);
        Assert.InRange(image2.Alpha, 0.2f, 0.3f);
        tween.StopAndZeroAlpha();
        Assert.Equal(0f, image2.Alpha);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void A_glow_pulses_from_its_start_and_is_dark_when_stopped()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Skill", rect: true);
        var add = new SceneObject("Add", o.Transform, rect: true).Add<Image>();
        var glow = o.Add<GlowAdditive>(g =>
            g.m_glowStats.Add(
                new GlowAdditive.GlowStat
                {
                    activeAdd = add,
                    addAlphaBase = 0.2f,
                    maxAlpha = 1f,
                    addAlphaFrequency = 1f,
                }
            )
        );
        game.Step();
        // Until it is started the glow is fully dark, even though its base alpha is 0.2.
        Assert.Equal(0f, add.Alpha);
        glow.GlowStart();
        // 15 frames are a quarter of a cycle at frequency 1, which brings the alpha close to its
        // maximum of 1.
        game.Step(15);
        Assert.InRange(add.Alpha, 0.95f, 1f);
        glow.GlowStop();
        Assert.Equal(0f, add.Alpha);
    }

    [Fact]
    public void A_flicker_needs_its_graphic_and_gives_the_alpha_back_when_hidden()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Torch", rect: true);
        var group = o.Add<CanvasGroup>();
        var none = o.Add<GlowTween>();
        // Added without a graphic, the tween is off at once, before any frame.
        Assert.False(none.Enabled);
        var image = o.Add<ColourRect>();
        // The graphic is handed over in the callback of Add, so this second tween has it from the
        // start.
        var flicker = o.Add<GlowTween>(g => g.graphic = image);
        game.Step(10);
        // The flicker shows in the alpha of the canvas group, and that is what must be back at 1
        // once the tween is off.
        Assert.True(group.Alpha < 1f);
        flicker.Enabled = false;
        Assert.Equal(1f, group.Alpha);
    }
}
