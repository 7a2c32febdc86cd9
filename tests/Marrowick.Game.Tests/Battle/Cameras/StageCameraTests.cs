/*
 * Checks the pose and viewport of the stage camera by running the game's own frames rather than
 * calling the camera's update. The scene builds one object with a camera, a shake manager and the
 * stage camera; the test then starts two constant sources and the walking bob on it, and compares
 * the local position with the sum worked out by hand.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Cameras;

public class StageCameraTests
{
    sealed class Push(Vector3 by, int priority) : IM3CameraShaker
    {
        /// <summary>
        /// Ignores the time it is given, so even a source held back by a higher priority
        /// contributes its full displacement.
        /// </summary>
        public void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot) =>
            outPos = by;

        public bool IsIdle() => false;

        public int GetPriority() => priority;
    }

    [Fact]
    public void The_camera_takes_the_upper_half_and_lays_shakes_and_bob_over_its_base_pose()
    {
        M3StageCamera? camera = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Stage",
                    _ =>
                    {
                        var o = new SceneObject("StageCamera");
                        o.Transform.LocalPosition = new Vector3(1, 2, 3);
                        o.Add<Camera>();
                        o.Add<M3ShakeManager>();
                        camera = o.Add<M3StageCamera>(c =>
                        {
                            c.step = Curve.Linear(0, 0, 1, 1);
                            c.playerHeadYAmplitude = 2;
                        });
                    }
                )
            );
            rt.Scenes.LoadAsync("Stage");
        });
        game.WaitUntil(() => camera != null, 2);
        game.Step(2);
        var cam = camera!;
        Assert.Equal(new RectF(0, 0.5f, 1, 0.5f), cam.SceneObject.Get<Camera>()!.Viewport);
        Assert.Equal(new Vector3(1, 2, 3), cam.basePos);
        var shakes = cam.SceneObject.Get<M3ShakeManager>()!;
        shakes.StartShake(new Push(new Vector3(0, 0, 5), M3ShakeManager.priorLow));
        shakes.StartShake(new Push(new Vector3(7, 0, 0), M3ShakeManager.priorZero));
        cam.Walk();
        cam.SetDamping(0.5f);
        // A single frame of 0.25 s puts the bob's time at 0.25, which the linear step curve
        // returns unchanged.
        game.Step(1, 0.25f);
        // Both sources add their displacement; the bob is damping × amplitude × step(time).
        var p = cam.Transform.LocalPosition;
        // Base plus push gives 1 + 7 = 8 on x and 3 + 5 = 8 on z; on y the bob gives 2 + 0.25 =
        // 2.25.
        Assert.Equal(8f, p.X, 4);
        Assert.Equal(2f + 0.5f * 2 * 0.25f, p.Y, 4);
        Assert.Equal(8f, p.Z, 4);
        cam.Stop();
        game.Step();
        // Stopping takes the bob off within one frame and leaves the base height.
        Assert.Equal(2f, cam.Transform.LocalPosition.Y, 4);
    }
}
