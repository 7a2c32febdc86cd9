/*
 * Checks that M3StageAnimator keeps its clips matched to its animators when one of them has no
 * clip. The first animator gets no controller and the second a ten-unit walk, so a clip list that
 * skipped the first would move the wrong object.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle;

public class StageAnimatorTests
{
    [Fact]
    public void An_animation_without_a_clip_leaves_the_next_one_on_its_own_object()
    {
        using var game = new TestGame(_ => { });
        var root = new SceneObject("Animator");
        var animator = root.Add<M3StageAnimator>();
        var bare = new SceneObject("Bare", root.Transform);
        var moved = new SceneObject("Moved", root.Transform);
        var track = new TransformTrack("");
        track.Position.Add((0, Vector3.Zero));
        track.Position.Add((1, new Vector3(10, 0, 0)));
        var controller = new AnimatorController("walk");
        controller.Layer("Base").State("WALK", new Clip("walk", 1).Add(track));
        animator.anims.Add(bare.Add<Animator>());
        animator.anims.Add(moved.Add<Animator>(a => a.Controller = controller));

        animator.SetDistance(0.5f);

        // Both animators hold a place in clips, including the one without a controller.
        Assert.Equal(2, animator.clips.Count);
        Assert.Equal(Vector3.Zero, bare.Transform.LocalPosition);
        // Distance 0.5 is halfway through the clip of length 1, so X is halfway from 0 to 10.
        Assert.Equal(5, moved.Transform.LocalPosition.X, 3);
    }
}
