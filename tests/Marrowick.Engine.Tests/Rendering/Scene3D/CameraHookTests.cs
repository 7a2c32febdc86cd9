/*
 * Checks that a component can change a camera just before it renders and have the change drawn in
 * the same frame. HalfView notes whether its late call has run, then sets a viewport and a
 * projection; the test steps once and compares them with the pass in the frame's commands.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class CameraHookTests
{
    // Draws its camera into the left half, with the view shifted by a projection of its own, as a screen's 3D
    // content that slides with its screen does.
    sealed class HalfView : Component, IBeforeCameraRender
    {
        public bool LatePassed,
            SawLate;

        protected override void OnLateFrame() => LatePassed = true;

        public void OnBeforeCameraRender(Camera camera)
        {
            SawLate = LatePassed;
            camera.ProjectionOverride = null;
            camera.Viewport = new RectF(0, 0, 0.5f, 1);
            // Starts from OwnProjection, which leaves out the override, so the shift does not add
            // up from frame to frame. Multiplied on the right, it moves the projected picture by
            // 0.25 of a range of 2, an eighth of the viewport's width at any depth.
            camera.ProjectionOverride =
                camera.OwnProjection * Matrix4x4.CreateTranslation(0.25f, 0, 0);
        }
    }

    [Fact]
    public void A_camera_hook_runs_after_the_late_calls_and_its_viewport_and_projection_draw_that_frame()
    {
        using var world = new World3D();
        var hook = world.Camera.SceneObject.Add<HalfView>();
        world.Step();
        Assert.True(hook.SawLate);
        PassInfo? pass = null;
        foreach (var c in world.Frame.Commands)
            if (c.Kind == DrawCommandKind.Pass)
            {
                pass = c.Pass;
                break;
            }
        Assert.NotNull(pass);
        Assert.Equal(new RectF(0, 0, GameScreen.Width / 2, GameScreen.Height), pass.Value.Viewport);
        Assert.Equal(world.Camera.ViewProjection, pass.Value.ViewProjection);
        // Without this, the equality above would also hold if the override had been ignored
        // altogether.
        Assert.NotEqual(
            world.Camera.ViewMatrix * world.Camera.OwnProjection,
            pass.Value.ViewProjection
        );
    }
}
