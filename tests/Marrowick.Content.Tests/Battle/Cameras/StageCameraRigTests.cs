/*
 * Runs a stage camera built by the rig in a headless game and shakes it once. The scene's build
 * callback hands the camera and the shaker out through captured locals, so the test waits for the
 * load before it touches either.
 */
using System.Numerics;
using Marrowick.Content.Battle.Cameras;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Battle.Cameras;

public class StageCameraRigTests
{
    [Fact]
    public void A_hit_shakes_the_stage_camera_and_leaves_it_on_its_base_pose()
    {
        M3StageCamera? camera = null;
        M3MoveShaker? hit = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Stage",
                    _ =>
                    {
                        camera = StageCameraRig.Build(
                            null,
                            new Vector3(0, 2, -6),
                            Quaternion.Identity
                        );
                        hit = CameraShakes.Hit(new SceneObject("Effect"));
                    }
                )
            );
            rt.Scenes.LoadAsync("Stage");
        });
        game.WaitUntil(() => camera != null, 2);
        game.Step(2);
        hit!.TriggerShake(1);
        // The shake moves the camera from frame to frame, so the peak over 30 steps is measured,
        // not one frame's offset. The shaker must also be idle by the end of those steps.
        float furthest = 0;
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            furthest = MathF.Max(
                furthest,
                Vector3.Distance(camera!.Transform.LocalPosition, camera.basePos)
            );
        }
        Assert.InRange(furthest, 0.005f, 0.2f);
        Assert.True(hit.IsIdle());
        game.Step(2);
        Assert.Equal(new Vector3(0, 2, -6), camera!.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
    }
}
