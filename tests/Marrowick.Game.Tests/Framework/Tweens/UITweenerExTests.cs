/*
 * Runs the static tween starters of UITweenerEx against real scene objects in a stepped test game.
 * Each test takes its game from TweenWorld.Start, starts one or more tweens, steps some frames and
 * then reads the transform, the alpha or the tweens still attached. The tweens are components on
 * the object they drive, so Get and GetAll show whether one has removed itself. The step counts
 * are chosen to land clearly inside a tween or past its end.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;

namespace Marrowick.Game.Tests.Framework.Tweens;

public class UITweenerExTests
{
    [Fact]
    public void A_move_by_speed_takes_distance_over_speed_and_ends_exactly_at_its_target()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Flier");
        UITweenerEx.flyTo(o, new Vector3(50, 0, 0), 100f, time: false);
        // Fifty units at a speed of 100 take 0.5 s. Fifteen steps bring the move to about its
        // middle, near 25, and the range allows for a frame of drift.
        game.Step(15);
        Assert.InRange(o.Transform.Position.X, 20, 30);
        game.Step(16);
        // Exact equality: the last frame must set the target itself and not an interpolated value
        // close to it.
        Assert.Equal(new Vector3(50, 0, 0), o.Transform.Position);
        Assert.Null(o.Get<UITweenerEx>());
    }

    [Fact]
    public void A_tween_cut_short_by_deactivation_is_removed_and_one_that_keeps_itself_stays()
    {
        using var game = TweenWorld.Start();
        var row = new SceneObject("Row", rect: true);
        row.Add<CanvasGroup>();
        for (int opening = 0; opening < 3; opening++)
        {
            row.SetActive(true);
            UITweenerEx.fadeIn(row, 0.5f);
            // With destroyOnEnd false the tween outlives its interruption, so each of the three
            // openings leaves one behind, while the three fades started next to them must be gone.
            UITweenerEx.scaleTo(row, 2f, 0.5f, destroyOnEnd: false);
            game.Step(5);
            row.SetActive(false);
            game.Step();
        }
        var left = new List<UITweenerEx>();
        row.GetAll(left);
        Assert.Equal(3, left.Count);
        Assert.All(left, t => Assert.False(t.destroyOnEnd));
    }

    [Fact]
    public void A_duration_of_zero_sets_the_end_value_and_removes_the_tween_in_the_same_call()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Card");
        UITweenerEx.scaleOut(o, 0f);
        // No step lies between the call and these checks, so a tween of zero length may not wait
        // for a frame.
        Assert.Equal(Vector3.Zero, o.Transform.LocalScale);
        Assert.Null(o.Get<UITweenerEx>());
    }

    [Fact]
    public void A_fade_drives_the_group_first_and_an_inactive_object_is_left_alone()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Panel", rect: true);
        var group = o.Add<CanvasGroup>();
        var image = o.Add<ColourRect>();
        UITweenerEx.fadeOut(o, 0.5f);
        game.Step(40);
        Assert.Equal(0f, group.Alpha);
        // The object has both a group and a graphic. The fade goes to the group alone, and the
        // graphic keeps its alpha of 1.
        Assert.Equal(1f, image.Alpha);
        var hidden = new SceneObject("Hidden", rect: true);
        hidden.SetActive(false);
        UITweenerEx.fadeIn(hidden, 0.5f);
        Assert.Null(hidden.Get<UITweenerEx>());
        // This object has nothing to fade, yet its tween must still run out and remove itself.
        var bare = new SceneObject("Bare");
        UITweenerEx.fadeOut(bare, 0.1f);
        game.Step(10);
        Assert.Null(bare.Get<UITweenerEx>());
    }

    [Fact]
    public void A_flip_hides_the_children_while_the_back_faces_the_viewer_and_restores_them()
    {
        using var game = TweenWorld.Start();
        var card = new SceneObject("Card");
        var face = new SceneObject("Face", card.Transform);
        var off = new SceneObject("Off", card.Transform);
        // Switched off before the flip, so that restoring the children can be told apart from
        // switching them all on.
        off.SetActive(false);
        UITweenerEx.flip(card, 1f, 0.5f);
        game.Step(15);
        Assert.True(card.Transform.LocalScale.X < 0);
        Assert.False(face.ActiveSelf);
        game.Step(20);
        Assert.Equal(new Vector3(1, 1, 1), card.Transform.LocalScale);
        Assert.True(face.ActiveSelf);
        Assert.False(off.ActiveSelf);
    }

    [Fact]
    public void Tweens_on_one_object_run_side_by_side()
    {
        using var game = TweenWorld.Start();
        var o = new SceneObject("Reward", rect: true);
        o.Add<CanvasGroup>().Alpha = 0;
        UITweenerEx.scaleTo(o, 2f, 0.5f);
        UITweenerEx.fadeIn(o, 0.25f);
        UITweenerEx.flyTo(o, new Vector3(0, 100, 0), 0.5f, local: true);
        // Counted before any step: each call attaches its own tween at once and replaces none of
        // the others.
        Assert.Equal(3, o.Components.Count(c => c is UITweenerEx));
        game.Step(40);
        Assert.Equal(new Vector3(2), o.Transform.LocalScale);
        Assert.Equal(1f, o.Get<CanvasGroup>()!.Alpha);
        Assert.Equal(100, o.Transform.LocalPosition.Y);
    }
}
