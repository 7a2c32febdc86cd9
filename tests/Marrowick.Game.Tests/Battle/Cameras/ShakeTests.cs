/*
 * Tests how the camera's shake manager composes the displacements of its sources, how a single
 * move shake runs, and the range of the gradient noise. The priority tests register Drift sources
 * through StartShake and then call Compose, which drives one manager update by hand from a zero
 * pose, so the returned position is the sum of what the sources wrote. The move shake tests step
 * the shaker itself instead, and keep a manager in the scene because a trigger does nothing
 * without one. Their set-up has an order: the stage first, then the manager, then the shaker, then
 * TriggerShake.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Cameras;

public class ShakeTests
{
    /// <summary>A source that moves along x by its own speed per second of the time it is given.</summary>
    sealed class Drift(int priority, float speed = 1) : IM3CameraShaker
    {
        public float x;
        public bool idle;
        public int updates;

        /// <summary>
        /// Overwrites the position rather than adding to it, so a composed position that shows two
        /// sources at once was summed by the manager. A held source is still called, but with a
        /// time of zero, and so writes its old x again.
        /// </summary>
        public void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot)
        {
            updates++;
            x += deltaTime * speed;
            outPos = new Vector3(x, 0, 0);
        }

        public bool IsIdle() => idle;

        public int GetPriority() => priority;
    }

    static (Vector3, Quaternion) Compose(M3ShakeManager manager, float dt)
    {
        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        manager.UpdateState(ref pos, ref rot, dt);
        return (pos, rot);
    }

    static M3ShakeManager Manager(TestGame game) => new SceneObject("Camera").Add<M3ShakeManager>();

    /// <summary>A game with an empty stage scene loaded, so that new objects land in it and are found.</summary>
    static TestGame Stage()
    {
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Stage", _ => { }));
            rt.Scenes.LoadAsync("Stage");
        });
        // The scene is loaded asynchronously, so the game runs two frames before a test adds
        // objects to it.
        game.Step(2);
        return game;
    }

    // Each case: the priorities of the registered sources, and which of them advance (by index of registration).
    [Theory]
    [InlineData(new[] { 0 }, new[] { true })]
    [InlineData(new[] { 0, 100 }, new[] { false, true })]
    [InlineData(new[] { 100, 0 }, new[] { true, false })]
    [InlineData(new[] { 10, 50, 50 }, new[] { false, true, true })]
    [InlineData(new[] { 0, 0, 10, 0 }, new[] { false, false, true, false })]
    public void Only_the_sources_of_the_highest_priority_advance(int[] priorities, bool[] advances)
    {
        using var game = Stage();
        var manager = Manager(game);
        var sources = Array.ConvertAll(priorities, p => new Drift(p));
        foreach (var s in sources)
            manager.StartShake(s);
        // One second at speed 1 takes an advancing source to x = 1 and leaves a held one at 0.
        // With priorities 10, 50 and 50 both fifties advance, since a tie at the top holds neither
        // of them back.
        Compose(manager, 1);
        for (int i = 0; i < sources.Length; i++)
            Assert.Equal(advances[i] ? 1 : 0, sources[i].x);
        // Every source is still asked, so a held one keeps its displacement on the camera.
        Assert.All(sources, s => Assert.Equal(1, s.updates));
    }

    [Fact]
    public void A_held_source_keeps_its_displacement_and_resumes_when_the_higher_one_ends()
    {
        using var game = Stage();
        var manager = Manager(game);
        var low = new Drift(M3ShakeManager.priorZero);
        manager.StartShake(low);
        Compose(manager, 0.5f);
        var zoom = new Drift(M3ShakeManager.priorHigh, speed: 10);
        manager.StartShake(zoom);
        var (held, _) = Compose(manager, 0.5f);
        // The low source stays at the 0.5 of its first half second while the zoom adds 10 × 0.5 =
        // 5.
        Assert.Equal(0.5f + 5f, held.X, 4);
        zoom.idle = true;
        // The frame that drops the zoom still runs at its priority, taken before the removal.
        var (dropped, _) = Compose(manager, 0.5f);
        // The idle zoom adds nothing any more, but the low source is given no time yet and stands
        // at 0.5.
        Assert.Equal(0.5f, dropped.X, 4);
        Assert.Equal([low], manager.shakers);
        var (resumed, _) = Compose(manager, 0.5f);
        // Now the low source is the highest one left and moves on from where it was held: 0.5 +
        // 0.5 = 1.
        Assert.Equal(1f, resumed.X, 4);
    }

    [Fact]
    public void No_sources_leave_the_pose_unchanged_and_a_source_registered_twice_counts_once()
    {
        using var game = Stage();
        var manager = Manager(game);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), Compose(manager, 1));
        var s = new Drift(0);
        manager.StartShake(s);
        manager.StartShake(s);
        var (pos, _) = Compose(manager, 1);
        // Two entries for the same source would move it twice and compose 1 + 2 = 3.
        Assert.Equal(1f, pos.X);
        Assert.Single(manager.shakers);
    }

    [Fact]
    public void Sources_of_equal_priority_keep_their_order_of_registration()
    {
        using var game = Stage();
        var manager = Manager(game);
        var a = new Drift(10);
        var b = new Drift(0);
        var c = new Drift(10);
        var d = new Drift(0);
        foreach (var s in new[] { a, b, c, d })
            manager.StartShake(s);
        // The list runs from the lowest priority to the highest, so b and d (0) come before a and
        // c (10), and within each pair the one started first stays first.
        Assert.Equal<IM3CameraShaker>([b, d, a, c], manager.shakers);
    }

    /// <summary>
    /// Makes a shaker whose motion can be read off x: posX maps the shake time from 0 to 1 onto the
    /// same value, and noise of amplitude 1 lies over it unless a test sets the amplitudes to 0.
    /// </summary>
    static M3MoveShaker Shaker(float movementTime = 1, float delay = 0) =>
        new SceneObject("Effect").Add<M3MoveShaker>(m =>
        {
            m.movementTime = movementTime;
            m.shakeDelay = delay;
            m.posX = Curve.Linear(0, 0, 1, 1);
            m.amplitudeX = m.amplitudeY = m.amplitudeZ = Curve.Constant(1);
        });

    static Vector3 Step(M3MoveShaker shaker, float dt)
    {
        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        shaker.UpdateState(dt, ref pos, ref rot);
        return pos;
    }

    [Fact]
    public void A_move_shake_ignores_a_second_trigger_and_starts_again_once_ended()
    {
        using var game = Stage();
        var manager = Manager(game);
        var shaker = Shaker();
        shaker.TriggerShake(1);
        Step(shaker, 0.5f);
        shaker.TriggerShake(1);
        // A restart would have put the time back to 0, as the third trigger does below once the
        // shake has used up its length of 1.
        Assert.Equal(0.5f, shaker.triggerTime);
        Step(shaker, 0.5f);
        Assert.True(shaker.IsIdle());
        shaker.TriggerShake(1);
        Assert.Equal((0f, false), (shaker.triggerTime, shaker.IsIdle()));
        // The manager itself was not updated in this test and so had no chance to drop the ended
        // shaker; triggering it again must not list it twice.
        Assert.Single(manager.shakers);
    }

    /// <summary>
    /// The first row runs 0.25 s at speed 2 over a length of 1, which is 0.5. A length of 0 counts
    /// as 1 instead of dividing by zero, so 0.25 s at speed 3 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.25f, 0.5f)]
    [InlineData(2f, 1f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(0f, 3f, 0.25f, 0.75f)]
    public void The_shake_time_is_raw_time_times_speed_over_its_length(
        float movementTime,
        float speed,
        float dt,
        float t
    )
    {
        using var game = Stage();
        Manager(game);
        var shaker = Shaker(movementTime);
        // With the noise silenced, x is the value of the curve alone, which equals the shake time.
        shaker.amplitudeX = shaker.amplitudeY = shaker.amplitudeZ = Curve.Constant(0);
        shaker.TriggerShake(speed);
        Assert.Equal(t, Step(shaker, dt).X, 5);
    }

    [Fact]
    public void Without_a_composer_a_trigger_does_nothing_and_an_idle_shaker_writes_nothing()
    {
        using var game = Stage();
        var shaker = Shaker();
        shaker.TriggerShake(1);
        Assert.True(shaker.IsIdle());
        var pos = new Vector3(3, 4, 5);
        var rot = Quaternion.Identity;
        shaker.UpdateState(1, ref pos, ref rot);
        Assert.Equal(new Vector3(3, 4, 5), pos);
    }

    [Fact]
    public void Two_shakers_run_together_each_axis_with_its_own_noise()
    {
        using var game = Stage();
        var manager = Manager(game);
        var a = Shaker();
        var b = Shaker();
        // A flat curve takes the shared motion out of x, so what is compared below is noise on all
        // three axes.
        a.posX = b.posX = Curve.Constant(0);
        a.TriggerShake(1);
        b.TriggerShake(1);
        Assert.Equal(2, manager.shakers.Count);
        var pa = Step(a, 0.33f);
        var pb = Step(b, 0.33f);
        Assert.NotEqual(pa, pb);
        Assert.NotEqual(pa.X, pa.Y);
        Assert.NotEqual(pa.Y, pa.Z);
        // Noise of amplitude 1 stays within ±1 on every axis.
        Assert.All(new[] { pa.X, pa.Y, pa.Z, pb.X, pb.Y, pb.Z }, v => Assert.InRange(v, -1f, 1f));
    }

    [Fact]
    public void A_delayed_shake_joins_the_composer_after_its_delay()
    {
        using var game = Stage();
        var manager = Manager(game);
        var shaker = Shaker(delay: 0.5f);
        shaker.TriggerShake(1);
        // The shaker counts as busy from the trigger on, although the manager does not list it
        // until the delay has passed.
        Assert.False(shaker.IsIdle());
        Assert.Empty(manager.shakers);
        game.Step(40);
        Assert.Single(manager.shakers);
    }

    [Fact]
    public void Gradient_noise_stays_within_zero_and_one()
    {
        // The bounds start crossed, so the first sample replaces both.
        float min = 1,
            max = 0;
        for (int i = 0; i < 4000; i++)
        {
            float v = GradientNoise.Sample(i * 0.173f, i * 0.011f + 0.5f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        // The lowest sample must also fall below 0.3 and the highest rise above 0.7, so noise that
        // hardly varied would fail even though it stayed within the range.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }
}
