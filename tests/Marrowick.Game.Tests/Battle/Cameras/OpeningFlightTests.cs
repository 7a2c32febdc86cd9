/*
 * Checks the camera flight that opens a stage, alone and as driven by the opening stage, and the
 * objects that turn to the stage camera. Each test registers a small scene, waits until its
 * objects exist, and steps frames by hand. In the first the test calls Init and then
 * PlayAnimatedCamera itself; in the last InitAnim alone starts the sequence. The flight goes from
 * a full-screen view to the camera's own viewport and field of view, so these must be set before
 * it begins.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Stage;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Cameras;

public class OpeningFlightTests
{
    /// <summary>
    /// Replaces the ending with a count and leaves out the base call, so the flight can be tested
    /// without the rest of the opening.
    /// </summary>
    sealed class Opening : M3StageOpenAnim
    {
        public int ended;

        public override void OpenAnimEnded() => ended++;
    }

    [Fact]
    public void The_flight_opens_full_screen_and_lands_on_the_upper_half_with_the_hud_in_place()
    {
        AnimatedCamera? flight = null;
        Camera? camera = null;
        var props = new SceneObject[5];
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Stage",
                    _ =>
                    {
                        camera = new SceneObject("StageCamera").Add<Camera>(c =>
                        {
                            c.Viewport = new RectF(0, 0.5f, 1, 0.5f);
                            c.FieldOfView = 70;
                        });
                        for (int i = 0; i < 5; i++)
                        {
                            props[i] = new SceneObject("Prop" + i);
                            // Different heights and x values make the props distinguishable, so a
                            // prop returned to another's place would be noticed.
                            props[i].Transform.Position = new Vector3(i, 100 * i, 2);
                        }
                        var o = new SceneObject("Opening");
                        o.Add<Opening>();
                        flight = o.Add<AnimatedCamera>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Stage");
        });
        game.WaitUntil(() => flight != null, 2);
        game.Step();
        var f = flight!;
        f.isLoadingScreen = false;
        // Init reads the resting places and moves everything to its starting pose. The props at 0,
        // 100, 200, 300 and 400 shift by -300, -700, -300, -400 and +800 in height only, and the
        // field of view opens 35 above its 70.
        f.Init(camera!, props[0], props[1], props[2], props[3], props[4]);
        Assert.Equal(new RectF(0, 0, 1, 1), camera!.Viewport);
        Assert.Equal(105, camera.FieldOfView);
        Assert.Equal(
            [-300f, -600f, -100f, -100f, 1200f],
            Array.ConvertAll(props, p => p.Transform.Position.Y)
        );
        Assert.Equal(new Vector3(4, 1200, 2), props[4].Transform.Position);

        f.PlayAnimatedCamera();
        game.Step(3);
        // Each frame the field of view falls by the same fraction of 35 as the height falls of its 0.5.
        float fovFallen = 105 - camera.FieldOfView;
        float heightFallen = 1 - camera.Viewport.Height;
        // Shows that one easing drives both values. If the height had fallen by 0.1 to 0.9, the
        // field of view would have to have fallen by 35 * 0.1 / 0.5 = 7, to 98.
        Assert.Equal(35 * heightFallen / 0.5f, fovFallen, 3);
        // Enough frames to finish the flight. Camera and props must be back exactly at the values
        // they had before Init, and the ending must have been reported once.
        game.Step(60);
        Assert.Equal(new RectF(0, 0.5f, 1, 0.5f), camera.Viewport);
        Assert.Equal(70, camera.FieldOfView);
        Assert.Equal(
            [0f, 100f, 200f, 300f, 400f],
            Array.ConvertAll(props, p => p.Transform.Position.Y)
        );
        Assert.Equal(1, f.SceneObject.Get<Opening>()!.ended);
    }

    [Fact]
    public void A_billboard_turns_to_the_camera_about_the_vertical_axis_only()
    {
        M3FaceStageCamera? upright = null,
            copying = null;
        M3StageCamera? stage = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Stage",
                    _ =>
                    {
                        var cam = new SceneObject("StageCamera");
                        cam.Transform.Position = new Vector3(10, 5, 0);
                        // The tilt and turn are not zero, so a label that merely kept its default
                        // rotation would fail the comparison below.
                        cam.Transform.Rotation = Euler.FromDegrees(new Vector3(20, 30, 0));
                        stage = cam.Add<M3StageCamera>();
                        upright = new SceneObject("Bar").Add<M3FaceStageCamera>(b =>
                            b.lookAtCamera = true
                        );
                        copying = new SceneObject("Label").Add<M3FaceStageCamera>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Stage");
        });
        game.WaitUntil(() => upright != null, 2);
        game.Step(3);
        // The bar stands at the origin and the camera at (10, 5, 0). Facing it about the vertical
        // axis only gives a forward of (1, 0, 0); the camera's height of 5 must not tilt it.
        var forward = upright!.Transform.Forward;
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(stage!.Transform.Rotation, copying!.Transform.Rotation);
    }

    /// <summary>
    /// Counts the ending and still runs the base one, because this test also checks the state that
    /// the full ending leaves behind.
    /// </summary>
    sealed class CountedOpening : M3StageOpenAnim
    {
        public int ended;

        public override void OpenAnimEnded()
        {
            ended++;
            base.OpenAnimEnded();
        }
    }

    [Fact]
    public void An_opening_stage_waits_then_flies_the_stage_camera_and_ends_once_with_its_parts_back_on()
    {
        CountedOpening? opening = null;
        Camera? camera = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Stage",
                    _ =>
                    {
                        var rig = new SceneObject("StageCamera");
                        rig.Add<M3StageCamera>();
                        rig.Add<M3ShakeManager>();
                        camera = rig.Add<Camera>(c =>
                        {
                            c.Viewport = new RectF(0, 0.5f, 1, 0.5f);
                            c.FieldOfView = 70;
                        });
                        var o = new SceneObject("Opening");
                        // The flight component is put on the same object as the opening and is not
                        // handed over by the test; the opening has to find it there itself.
                        o.Add<AnimatedCamera>(a => a.isLoadingScreen = false);
                        opening = o.Add<CountedOpening>(s => s.cameraAnimTime = 1);
                    }
                )
            );
            rt.Scenes.LoadAsync("Stage");
        });
        game.WaitUntil(() => opening != null, 2);
        game.Step();
        var o = opening!;
        Assert.Same(o.SceneObject.Get<AnimatedCamera>(), o.animCam);

        o.InitAnim();
        game.Step();
        // Full screen until the wait is over; the camera's own follow and shakes are off meanwhile.
        Assert.Equal(new RectF(0, 0, 1, 1), camera!.Viewport);
        Assert.False(camera.SceneObject.Get<M3StageCamera>()!.Enabled);
        Assert.False(camera.SceneObject.Get<M3ShakeManager>()!.Enabled);
        // These frames still belong to the wait, so the view must not have started to shrink.
        game.Step(30);
        Assert.Equal(new RectF(0, 0, 1, 1), camera.Viewport);
        // Covers the rest of the wait and the whole flight. The margin also gives a second ending
        // time to show up in the count.
        game.Step(240);
        Assert.Equal(new RectF(0, 0.5f, 1, 0.5f), camera.Viewport);
        Assert.Equal(1, o.ended);
        Assert.True(o.allowLoadingContinue);
        Assert.True(camera.SceneObject.Get<M3StageCamera>()!.Enabled);
        Assert.True(camera.SceneObject.Get<M3ShakeManager>()!.Enabled);
    }
}
