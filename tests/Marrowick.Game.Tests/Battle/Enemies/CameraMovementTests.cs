/*
 * Tests the three movements that run as sources of the camera's shake manager: the zoom onto an
 * enemy, the sideways sway of the head and its tilt. Rig loads a scene that holds a camera object
 * with only the manager on it, and each test adds the movement it needs. After that the movement
 * is stepped directly with chosen times, so its state can be read at exact moments without the
 * manager or the frame length playing a part.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class CameraMovementTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it. The camera is assigned while the
    /// scene is built, which is why a frame is stepped before it is returned.
    /// </summary>
    static (TestGame game, SceneObject camera) Rig()
    {
        SceneObject camera = null!;
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        camera = new SceneObject("Camera");
                        camera.Add<M3ShakeManager>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        return (game, camera);
    }

    static (Vector3 pos, Quaternion rot) Step(IM3CameraShaker shaker, float dt)
    {
        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        shaker.UpdateState(dt, ref pos, ref rot);
        return (pos, rot);
    }

    [Fact]
    public void A_zoom_out_during_the_zoom_in_returns_from_where_it_got_and_then_rests()
    {
        var (game, camera) = Rig();
        using var _ = game;
        var zoomer = camera.Add<M3MobZoomer>();
        var mob = new SceneObject("Mob").Add<M3Mob>();
        mob.Transform.Position = new Vector3(0, 0, 6);
        zoomer.ZoomIn(mob, 1);
        Assert.Contains(zoomer, camera.Get<M3ShakeManager>()!.shakers);
        var half = Step(zoomer, 0.5f).pos;
        // Halfway in, the height lies strictly between the start at 0 and the full zoom's 1.5.
        Assert.InRange(half.Y, 0.1f, 1.4f);
        zoomer.ZoomOut(1);
        // The way back starts at the pose reached so far, so the camera does not jump to the full
        // zoom first.
        Assert.Equal(half, zoomer.srcPos);
        Step(zoomer, 0.5f);
        Assert.False(zoomer.IsIdle());
        var end = Step(zoomer, 0.5f).pos;
        Assert.Equal(Vector3.Zero, end);
        Assert.True(zoomer.IsIdle());
    }

    [Fact]
    public void A_zoom_of_no_time_reaches_its_pose_in_its_first_step_and_stays()
    {
        var (game, camera) = Rig();
        using var _ = game;
        var zoomer = camera.Add<M3MobZoomer>();
        var mob = new SceneObject("Mob").Add<M3Mob>();
        mob.Transform.Position = new Vector3(1, 0, 6);
        zoomer.ZoomIn(mob, 0);
        var first = Step(zoomer, 0.016f).pos;
        Assert.Equal(zoomer.destPos, first);
        // For an enemy at (1, 0, 6) the zoom keeps its x, rises to 1.5 and stops at a depth of 3.
        Assert.Equal(new Vector3(1, 1.5f, 3), first);
        Assert.Equal(first, Step(zoomer, 0.016f).pos);
        // A finished zoom in is not idle: it has to stay registered to hold its pose until a zoom
        // out.
        Assert.False(zoomer.IsIdle());
    }

    /// <summary>
    /// The return takes two seconds per unit of offset: 1 s from 0.5, and 0.5 s from 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f)]
    [InlineData(0.25f, 0.5f)]
    public void A_stopped_head_is_back_in_the_middle_after_its_share_of_half_a_swing(
        float from,
        float seconds
    )
    {
        var (game, camera) = Rig();
        using var _ = game;
        var head = camera.Add<M3HeadStrafer>();
        head.strafe = from;
        head.Stop();
        Step(head, seconds * 0.5f);
        Assert.False(head.IsIdle());
        Assert.InRange(head.strafe, 0.001f, from);
        // The extra millisecond keeps rounding in the two halves from leaving the head just short
        // of the middle.
        Step(head, seconds * 0.5f + 0.001f);
        Assert.Equal(0, head.strafe, 4);
        Assert.True(head.IsIdle());
    }

    [Fact]
    public void Every_swing_ends_on_the_other_side_within_the_bounds()
    {
        var (game, camera) = Rig();
        using var _ = game;
        var head = camera.Add<M3HeadStrafer>();
        head.Strafe(new Vector3(0, 0, 10));
        Step(head, 1.01f); // the first half swing rests in the middle
        float side = 0;
        for (int swing = 0; swing < 12; swing++)
        {
            Step(head, 2.01f);
            float end = head.strafePrev;
            // The far end of a swing varies between 0.375 and 0.5 to either side; the small margin
            // only absorbs rounding.
            Assert.InRange(MathF.Abs(end), 0.375f - 1e-4f, 0.5f + 1e-4f);
            // The first swing has no earlier side to compare with, so 0 skips the check.
            if (side != 0)
                Assert.True(MathF.Sign(end) == -MathF.Sign(side));
            side = end;
        }
    }

    [Fact]
    public void A_paused_head_holds_still()
    {
        var (game, camera) = Rig();
        using var _ = game;
        var head = camera.Add<M3HeadStrafer>();
        head.Strafe(new Vector3(0, 0, 10));
        Step(head, 1.5f);
        head.Paused = true;
        float at = head.strafe;
        Step(head, 1f);
        Assert.Equal(at, head.strafe);
    }

    [Fact]
    public void A_tilt_of_no_time_takes_its_angle_in_the_next_step_and_a_new_tilt_starts_from_the_last_target()
    {
        var (game, camera) = Rig();
        using var _ = game;
        var pitch = camera.Add<M3HeadUpDown>();
        // Nothing here starts the tilt by hand; within these frames it has registered itself with
        // the manager.
        game.Step(2);
        Assert.Contains(pitch, camera.Get<M3ShakeManager>()!.shakers);
        pitch.HeadUp(20, 0);
        var rot = Step(pitch, 0.016f).rot;
        Assert.Equal(20, pitch.angleCurr);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20 * MathF.PI / 180), rot);
        pitch.HeadUp(40, 2);
        pitch.HeadUp(10, 2);
        // No step ran between the two calls, so the angle was still 20; the new tilt starts from
        // the 40 that was asked for.
        Assert.Equal(40, pitch.angleSrc);
        Step(pitch, 1);
        // One of two seconds from 40 to 10 is the midpoint, 25.
        Assert.Equal(25, pitch.angleCurr, 3);
    }
}
