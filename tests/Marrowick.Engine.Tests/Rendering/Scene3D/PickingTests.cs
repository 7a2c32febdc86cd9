/*
 * Takes a world point to the screen and back as a ray, then casts that ray at two colliders in
 * line. It runs for perspective and orthographic cameras, turned and unturned, with a viewport
 * that covers half the screen.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class PickingTests
{
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 25f, -30f)]
    [InlineData(true, 10f, 40f)]
    public void A_world_point_seen_on_screen_casts_back_a_ray_that_hits_its_collider(
        bool orthographic,
        float pitch,
        float yaw
    )
    {
        using var world = new World3D();
        var camera = world.Camera;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 6;
        camera.Viewport = new RectF(0, 0.5f, 1, 0.5f);
        camera.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        // Placed relative to the camera, so the target stays 10 ahead and 1.5 to the right
        // whatever the pitch and yaw.
        var target =
            camera.Transform.Position
            + camera.Transform.Forward * 10
            + camera.Transform.Right * 1.5f;
        var near = new SceneObject("Near");
        near.Transform.Position = target;
        near.Add<CapsuleCollider>(s => (s.Radius, s.Height) = (0.5f, 1f));
        // The larger capsule also lies on the ray, so the cast must pick the nearer hit.
        var behind = new SceneObject("Behind");
        behind.Transform.Position = target + camera.Transform.Forward * 4;
        behind.Add<CapsuleCollider>(s => (s.Radius, s.Height) = (2f, 4f));
        world.Step();

        var screen = camera.WorldToScreenPoint(target);
        Assert.InRange(screen.Y, 512, 1024);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(Colliders.Raycast(ray.Origin, ray.Direction, out var hit));
        Assert.Equal("Near", hit.Collider.SceneObject.Name);
        // Radius 0.5 with height 1 makes a sphere, so the surface is 0.5 from the target; the rest
        // is rounding slack.
        Assert.True(Vector3.Distance(hit.Point, target) < 0.51f);
    }
}
