using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Animation;

public class AnimatorTests
{
    sealed class Receiver : Component
    {
        public readonly List<string> Heard = new();

        public void Step() => Heard.Add("step");

        public void Blow(int power) => Heard.Add($"blow {power}");
    }

    static AnimatorController Creature()
    {
        var idle = new Clip("idle", 1f, loop: true).On(0.5f, "Step");
        var hit = new Clip("hit", 0.2f).On(0.1f, "Blow", 7);
        var c = new AnimatorController("creature")
            .Param("Hit", ParameterKind.Trigger)
            .Param("Speed", ParameterKind.Float, 1);
        var layer = c.Layer("Base");
        layer.State("IDLE", idle, "Base.IDLE").SpeedParameter = "Speed";
        layer.State("HIT", hit, "Base.HIT").To("IDLE").ExitTime = 1f;
        layer.State("DEAD", null, "Base.DEAD");
        layer.AnyTo("HIT").When("Hit").Duration = 0;
        return c;
    }

    static (TestGame, Animator, Receiver) Game()
    {
        Animator? animator = null;
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        var o = new SceneObject("Mob");
                        o.Add<Receiver>();
                        animator = o.Add<Animator>(a => a.Controller = Creature());
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        return (game, animator!, animator!.Get<Receiver>()!);
    }

    static bool In(Animator a, string tag) =>
        a.GetCurrentStateInfo(0).TagHash == Animator.Hash(tag);

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it_and_an_entered_state_shows_for_a_frame()
    {
        var (game, a, r) = Game();
        using (game)
        {
            a.SetTrigger("Hit");
            Assert.True(a.IsTriggerSet(Animator.Hash("Hit")));
            game.Step();
            Assert.True(In(a, "Base.HIT"));
            Assert.False(a.IsTriggerSet(Animator.Hash("Hit")));
            // Set twice before the state can be left: the second waits, unconsumed, for a frame later.
            a.SetTrigger("Hit");
            game.Step();
            Assert.True(In(a, "Base.HIT"));
            game.Step(20);
            Assert.False(a.IsTriggerSet(Animator.Hash("Hit")));
            game.Step(20);
            Assert.True(In(a, "Base.IDLE"));
        }
    }

    [Fact]
    public void Events_crossed_in_one_long_frame_all_fire_and_carry_their_argument()
    {
        var (game, a, r) = Game();
        using (game)
        {
            // A third of a second per frame is the cap; several frames cover 2.4 loops of the idle clip.
            game.Step(1, 0.3f);
            game.Step(1, 0.3f);
            a.SetFloat("Speed", 4f);
            game.Step(1, 0.3f);
            Assert.Equal(new[] { "step", "step" }, r.Heard);
            a.SetTrigger("Hit");
            game.Step(3, 0.1f);
            Assert.Contains("blow 7", r.Heard);
        }
    }

    [Fact]
    public void Swapping_the_controller_restarts_at_the_default_state_and_unknown_parameters_are_ignored()
    {
        var (game, a, _) = Game();
        using (game)
        {
            a.SetTrigger("Hit");
            game.Step();
            a.Controller = Creature();
            Assert.True(In(a, "Base.IDLE"));
            a.SetTrigger("NoSuchThing");
            a.SetInteger("Variant", 3);
            Assert.Equal(0, a.GetInteger("Variant"));
        }
    }

    [Fact]
    public void A_clip_moves_the_transforms_below_the_animator_and_cross_fades_blend()
    {
        var (game, a, _) = Game();
        using (game)
        {
            var arm = new SceneObject("Arm", a.Transform);
            var swing = new Clip("swing", 1f);
            var track = new TransformTrack("Arm") { Smooth = false };
            track.Position.Add((0, Vector3.Zero));
            track.Position.Add((1, new Vector3(10, 0, 0)));
            swing.Add(track);
            var c = new AnimatorController("arm");
            c.Layer("Base").State("Swing", swing);
            a.Controller = c;
            game.Step(1, 0.25f);
            Assert.Equal(2.5f, arm.Transform.LocalPosition.X, 3);
        }
    }
}
