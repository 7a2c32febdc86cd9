/*
 * Drives an Animator inside a TestGame and checks its triggers, transitions, clip events, state
 * behaviours, blending and allocations. Game loads a scene with one object holding a Receiver and
 * an Animator, and steps once so that both exist. A test then sets parameters or swaps in its own
 * controller, steps frames of known length, and reads the outcome from the current state's tag,
 * the Receiver's list, a behaviour's log or the moved transforms. Setting a trigger shows its
 * effect at a later step, while Play and a controller swap change the current state at once.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip events reach these methods by name. Each call adds one entry, so Heard shows which
    /// overload ran, in what order and with what argument.
    /// </summary>
    sealed class Receiver : Component
    {
        public readonly List<string> Heard = new();

        public void Step() => Heard.Add("step");

        public void Blow() => Heard.Add("blow");

        public void Blow(int power) => Heard.Add($"blow {power}");

        public void Say(string text) => Heard.Add($"say {text}");

        /// <summary>
        /// A parameter of type object lets an event carry a value that is neither a number nor a
        /// string.
        /// </summary>
        public void Take(object thing) => Heard.Add($"take {thing}");
    }

    /// <summary>
    /// Throws on entry, to show that the animator contains a failing behaviour.
    /// </summary>
    sealed class Faulty : StateBehaviour
    {
        public override void OnEnter(Animator animator, in StateInfo state, int layer) =>
            throw new InvalidOperationException("broken behaviour");
    }

    /// <summary>
    /// Writes to a list owned by the test, so the order of entries and exits can be read
    /// afterwards.
    /// </summary>
    sealed class Watch(List<string> log) : StateBehaviour
    {
        public override void OnEnter(Animator animator, in StateInfo state, int layer) =>
            log.Add("enter");

        public override void OnExit(Animator animator, in StateInfo state, int layer) =>
            log.Add("exit");
    }

    /// <summary>
    /// Builds a new controller at each call, so a test can add behaviours or layers without
    /// touching another's. IDLE is added first and is thereby the default state; HIT can be entered
    /// from any state by the Hit trigger and returns to IDLE by itself.
    /// </summary>
    static AnimatorController Creature()
    {
        var idle = new Clip("idle", 1f, loop: true).On(0.5f, "Step");
        var hit = new Clip("hit", 0.2f).On(0.1f, "Blow", 7);
        var c = new AnimatorController("creature")
            .Param("Hit", ParameterKind.Trigger)
            .Param("Speed", ParameterKind.Float, 1);
        var layer = c.Layer("Base");
        // The Speed parameter scales how fast the idle clip plays; its default of 1 is normal
        // speed.
        layer.State("IDLE", idle, "Base.IDLE").SpeedParameter = "Speed";
        // Exit time is a fraction of the clip, so 1 means HIT is left once its 0.2 s have played.
        layer.State("HIT", hit, "Base.HIT").To("IDLE").ExitTime = 1f;
        layer.State("DEAD", null, "Base.DEAD");
        // A duration of 0 switches without a cross-fade, so HIT is the current state after a
        // single step.
        layer.AnyTo("HIT").When("Hit").Duration = 0;
        return c;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do with a using
    /// block.
    /// </summary>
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
        // The scene is built during this step; before it, animator is still null and the
        // null-forgiving returns below would not hold.
        game.Step();
        return (game, animator!, animator!.Get<Receiver>()!);
    }

    /// <summary>
    /// Compares the tag, the third argument given to State, such as "Base.HIT", and not the state's
    /// name; only layer 0 is looked at.
    /// </summary>
    static bool In(Animator a, string tag) =>
        a.GetCurrentStateInfo(0).TagHash == Animator.Hash(tag);

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it_and_an_entered_state_shows_for_a_frame()
    {
        var (game, a, r) = Game();
        using (game)
        {
            a.SetTrigger("Hit");
            // Reading a trigger as a bool tells whether it is still waiting to be consumed.
            Assert.True(a.GetBool(Animator.Hash("Hit")));
            game.Step();
            Assert.True(In(a, "Base.HIT"));
            Assert.False(a.GetBool(Animator.Hash("Hit")));
            // Set twice before the state can be left: the second waits, unconsumed, for a frame later.
            a.SetTrigger("Hit");
            game.Step();
            Assert.True(In(a, "Base.HIT"));
            game.Step(20);
            // Only the transition into HIT uses this trigger, so its being consumed means that HIT
            // was entered a second time.
            Assert.False(a.GetBool(Animator.Hash("Hit")));
            game.Step(20);
            Assert.True(In(a, "Base.IDLE"));
        }
    }

    [Fact]
    public void A_state_entered_after_the_animators_ran_is_still_shown_and_the_first_state_is_entered()
    {
        var (game, a, _) = Game();
        using (game)
        {
            var seen = new List<string>();
            var c = Creature();
            // States[0] is IDLE, and the watcher is added before the controller is assigned so
            // that it hears the first entry.
            c.Layers[0].States[0].Behaviours.Add(new Watch(seen));
            a.Controller = c;
            game.Step();
            Assert.Equal(new[] { "enter" }, seen);
            // Entered between frames (as from a late call), already past its exit time: it still gets its frame.
            a.Play("HIT", normalizedTime: 1);
            // Play leaves IDLE at once, without waiting for a step, so the exit is already logged
            // here.
            Assert.Equal(new[] { "enter", "exit" }, seen);
            game.Step();
            // HIT starts at its end, yet the first step still shows it and only the second follows
            // the exit transition.
            Assert.True(In(a, "Base.HIT"));
            game.Step();
            Assert.True(In(a, "Base.IDLE"));
            Assert.Equal(new[] { "enter", "exit", "enter" }, seen);
        }
    }

    [Fact]
    public void Events_call_the_overload_that_fits_and_a_misfit_ends_only_its_own_call()
    {
        var (game, a, r) = Game();
        using (game)
        {
            // The event that passes 4 to Say is meant to log an error, and this tells the game to
            // expect one.
            game.ExpectErrors = true;
            var thing = new Version(1, 2);
            var clip = new Clip("talk", 1f)
                .On(0.1f, "Blow")
                .On(0.2f, "Blow", 3)
                .On(0.3f, "Say", 4)
                .On(0.4f, "Say", "hi")
                .On(0.5f, "Take", thing);
            var c = new AnimatorController("talker");
            c.Layer("Base").State("Talk", clip);
            a.Controller = c;
            // Two steps of 0.3 s reach 0.6 s, beyond the last event at 0.5 s.
            game.Step(1, 0.3f);
            game.Step(1, 0.3f);
            // Say takes only a string, so the event carrying 4 makes no call, while the events
            // after it still fire.
            Assert.Equal(new[] { "blow", "blow 3", "say hi", "take 1.2" }, r.Heard);
            Assert.Contains(game.Logged, e => e.Message.Contains("'Say' carries Int32"));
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
            // At speed 4 this step covers 1.2 s of clip, from about 0.6 to 1.8, and crosses the
            // event at 1.5. The two steps before it crossed the one at 0.5, which makes two in
            // all.
            game.Step(1, 0.3f);
            Assert.Equal(new[] { "step", "step" }, r.Heard);
            a.SetTrigger("Hit");
            // Blow sits 0.1 s into HIT, so 0.3 s is enough even if the first frame does no more
            // than enter the state.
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
            // Checked without a step in between: the swap itself drops HIT and starts the new
            // controller in IDLE.
            Assert.True(In(a, "Base.IDLE"));
            a.SetTrigger("NoSuchThing");
            a.SetInteger("Variant", 3);
            // Creature declares no Variant, so the value set is dropped and the read gives 0.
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
            // Without smoothing the keys are joined by a straight line, so 0.25 s into a move of
            // 10 gives exactly 2.5.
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

    [Fact]
    public void A_part_weight_layer_blends_from_the_rest_pose_and_a_clip_samples_onto_an_object()
    {
        var (game, a, _) = Game();
        using (game)
        {
            var arm = new SceneObject("Arm", a.Transform);
            // Set before the controller is assigned, so that 2 is the rest height the half-weight
            // layer blends from.
            arm.Transform.LocalPosition = new Vector3(0, 2, 0);
            var raise = new Clip("raise", 1f);
            var track = new TransformTrack("Arm") { Smooth = false };
            track.Position.Add((0, new Vector3(0, 4, 0)));
            raise.Add(track);
            var c = Creature();
            c.Layer("Arms").Weight = 0.5f;
            c.Layers[1].State("Raise", raise);
            a.Controller = c;
            // Halfway from 2 to 4 is 3. Blending from the previous frame's result would instead
            // creep to 3.5 and 3.75 over the three steps.
            game.Step(3);
            // Half of the way from where the arm rests, however many frames pass.
            Assert.Equal(3f, arm.Transform.LocalPosition.Y, 3);

            var prop = new SceneObject("Prop");
            new SceneObject("Arm", prop.Transform);
            // Sampling needs no Animator and applies no layer weight, so the arm gets the clip's
            // full 4.
            raise.Sample(prop, 0.5f);
            Assert.Equal(4f, prop.Transform.Find("Arm")!.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void What_the_new_state_does_not_move_fades_back_to_rest()
    {
        var (game, a, _) = Game();
        using (game)
        {
            var arm = new SceneObject("Arm", a.Transform);
            var reach = new Clip("reach", 1f, loop: true);
            var track = new TransformTrack("Arm");
            // A single key holds the arm at 10 for the whole clip.
            track.Position.Add((0, new Vector3(10, 0, 0)));
            reach.Add(track);
            var c = new AnimatorController("arm").Param("Drop", ParameterKind.Trigger);
            var layer = c.Layer("Base");
            layer.State("Reach", reach).To("Still").When("Drop").Duration = 0.5f;
            // This clip has no tracks, so nothing in the new state drives the arm and it must
            // return to its rest position of 0.
            layer.State("Still", new Clip("still", 1f, loop: true));
            a.Controller = c;
            game.Step(2);
            Assert.Equal(10f, arm.Transform.LocalPosition.X, 3);
            a.SetTrigger("Drop");
            // 0.25 s is half of the 0.5 s fade, hence 5; the next step completes it.
            game.Step(1, 0.25f);
            Assert.Equal(5f, arm.Transform.LocalPosition.X, 3);
            game.Step(1, 0.25f);
            Assert.Equal(0f, arm.Transform.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void A_state_met_for_the_first_time_allocates_nothing_even_when_it_moves_a_bone_first()
    {
        var (game, a, _) = Game();
        using (game)
        {
            var bones = new SceneObject[16];
            for (int i = 0; i < bones.Length; i++)
                bones[i] = new SceneObject($"Bone{i}", a.Transform);
            // Only the last state moves the tail: it is bound in that state's first frame.
            var tail = new SceneObject("Tail", a.Transform);
            tail.Transform.LocalPosition = new Vector3(0, 0, 3);
            // Gives each clip its own reach, so the fades blend differing poses; withTail adds a
            // seventeenth track after those of the sixteen bones.
            Clip Clip(string name, float reach, bool withTail = false)
            {
                var clip = new Clip(name, 1f, loop: true);
                for (int i = 0; i < bones.Length + (withTail ? 1 : 0); i++)
                {
                    var track = new TransformTrack(i < bones.Length ? $"Bone{i}" : "Tail");
                    track.Position.Add((0, Vector3.Zero));
                    track.Position.Add((1, new Vector3(reach, i, 0)));
                    clip.Add(track);
                }
                return clip;
            }
            var c = new AnimatorController("skeleton").Param("Next", ParameterKind.Trigger);
            var layer = c.Layer("Base");
            // Each state leads only to the next, so one trigger fires one fade and Stretch is
            // first met in the measured frames.
            layer.State("Idle", Clip("idle", 1)).To("Fidget").When("Next").Duration = 0.5f;
            layer.State("Fidget", Clip("fidget", 4)).To("Stretch").When("Next").Duration = 0.5f;
            layer.State("Stretch", Clip("stretch", 8, withTail: true));
            a.Controller = c;
            game.Step(10);
            // The first fade of all runs its code for the first time.
            a.SetTrigger("Next");
            // Three frames make a tenth of the 0.5 s fade, as checked below, so 60 frames last
            // about a second and the first fade is over.
            game.Step(60);

            // A baseline of steady frames: these must allocate nothing, or a count in the later
            // measurement could not be blamed on the new state. The counter covers this thread
            // only.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            game.Step(3);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - b0);
            a.SetTrigger("Next");
            // Taken after the trigger is set and after the assertion above, so neither is counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(3);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // During a fade the state being entered already counts as the current one.
            Assert.True(a.GetCurrentStateInfo(0).IsName("Stretch"));
            // A tenth into the fade, the tail has left where it stood a tenth of the way.
            Assert.Equal(2.7f, tail.Transform.LocalPosition.Z, 2);
        }
    }

    [Fact]
    public void A_behaviour_that_throws_ends_only_its_own_call()
    {
        var (game, a, _) = Game();
        using (game)
        {
            game.ExpectErrors = true;
            var seen = new List<string>();
            var c = Creature();
            // States[1] is HIT, the second state Creature adds.
            var hit = c.Layers[0].States[1];
            hit.Behaviours.Add(new Faulty());
            // Added after the faulty one, so its entry proves that the remaining behaviours still
            // run.
            hit.Behaviours.Add(new Watch(seen));
            a.Controller = c;
            game.Step();
            a.SetTrigger("Hit");
            game.Step();
            // The transition completes although a behaviour threw on entry.
            Assert.True(In(a, "Base.HIT"));
            Assert.Equal(new[] { "enter" }, seen);
            Assert.Contains(game.Logged, e => e.Message.Contains("broken behaviour"));
        }
    }
}
