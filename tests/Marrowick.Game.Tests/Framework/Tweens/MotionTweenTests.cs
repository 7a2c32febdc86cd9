/*
 * Checks the tweens that move or turn an object around its base, and that switching one off puts
 * the object back. Each test adds a tween to a fresh object in an empty scene, steps some frames,
 * and reads the transform. A second is 60 frames.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Tweens;

public class MotionTweenTests : IDisposable
{
    readonly TestGame game = new(rt =>
    {
        rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
        rt.Scenes.LoadAsync("Main");
    });

    /// <summary>
    /// The first frame lets the empty scene load before a test adds objects.
    /// </summary>
    public MotionTweenTests() => game.Step();

    public void Dispose() => game.Dispose();

    static SceneObject At(Vector3 position)
    {
        var o = new SceneObject("Tweened");
        o.Transform.LocalPosition = position;
        return o;
    }

    [Fact]
    public void A_jump_rises_by_its_movement_and_a_hidden_jumper_is_back_at_its_base_at_once()
    {
        var o = At(new Vector3(5, 100, 0));
        var jump = o.Add<JumpTween>();
        float highest = 0;
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            // Measured from the base height of 100, so the range below is the rise alone.
            highest = MathF.Max(highest, o.Transform.LocalPosition.Y - 100);
        }
        Assert.InRange(highest, 55, 60);
        jump.Enabled = false;
        // No frame passes between switching off and this check, so the reset has to happen in the
        // switch itself.
        Assert.Equal(new Vector3(5, 100, 0), o.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), o.Transform.LocalScale);
        // Switched on again, the jump must start anew from the base.
        jump.Enabled = true;
        game.Step(10);
        Assert.True(o.Transform.LocalPosition.Y > 100);
    }

    [Fact]
    public void A_slide_moves_from_its_base_and_comes_back_to_it_when_hidden()
    {
        var o = At(new Vector3(0, 0, 0));
        var slide = o.Add<SlideTween>(s => s.movement = new Vector3(100, 0, 0));
        game.Step(30);
        // After half a second the slide is about halfway through its movement of 100.
        Assert.InRange(o.Transform.LocalPosition.X, 40, 60);
        slide.Enabled = false;
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
    }

    [Fact]
    public void Hover_and_rotations_move_within_their_bounds()
    {
        var hover = At(new Vector3(0, 50, 0));
        var hoverTween = hover.Add<HoverTween>();
        var spinner = new SceneObject("Spinner");
        var tween = spinner.Add<RotateTween>();
        // The child hangs from the turning spinner, so its own rotation must make up for the
        // parent's to stay at 30 in the world.
        var fixedOne = new SceneObject("Fixed", spinner.Transform);
        fixedOne.Add<ConstantRotation>(c => c.m_worldRotation = new Vector3(0, 0, 30));
        game.Step(60);
        Assert.InRange(hover.Transform.LocalPosition.Y, 50, 60);
        // About 345 degrees is the same as 15 degrees turned the negative way.
        Assert.InRange(Euler.ToDegrees(spinner.Transform.LocalRotation).Z, 344, 346);
        Assert.Equal(30, Euler.ToDegrees(fixedOne.Transform.Rotation).Z, 2);
        tween.Enabled = false;
        hoverTween.Enabled = false;
        // Both tweens go back to their bases at once, again without a frame in between.
        Assert.Equal(Quaternion.Identity, spinner.Transform.LocalRotation);
        Assert.Equal(new Vector3(0, 50, 0), hover.Transform.LocalPosition);
    }
}
