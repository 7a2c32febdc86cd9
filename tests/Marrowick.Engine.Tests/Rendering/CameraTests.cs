/*
 * Checks the camera's conversions between screen, viewport and world, its projection matrix, and
 * the choice of the main camera. The tests open a UiWorld and then build cameras with Make, whose
 * settings cover both kinds of projection. Screen points carry their distance in front of the
 * camera in Z, so a point can be taken to the world and back without losing anything.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Tests.Ui;

namespace Marrowick.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Sets both the orthographic size and the field of view, so one helper serves both
    /// projections. Without a viewport the camera covers the whole screen.
    /// </summary>
    static Camera Make(bool orthographic, Vector3 position, Vector3 euler, RectF? viewport = null)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.Add<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 300;
            c.FieldOfView = 50;
            c.Viewport = viewport ?? new RectF(0, 0, 1, 1);
        });
    }

    /// <summary>
    /// Each projection is tried straight ahead and turned on all three axes, as a mistake in the
    /// order of rotations does not show at zero.
    /// </summary>
    public static TheoryData<bool, float, float, float> Views =>
        new()
        {
            { true, 0, 0, 0 },
            { false, 0, 0, 0 },
            { true, 20, 35, 10 },
            { false, 20, 35, 10 },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_and_world_points_convert_both_ways(
        bool orthographic,
        float pitch,
        float yaw,
        float roll
    )
    {
        using var world = new UiWorld();
        var camera = Make(
            orthographic,
            new Vector3(10, 20, -100),
            new Vector3(pitch, yaw, roll),
            new RectF(0.25f, 0.1f, 0.5f, 0.8f)
        );
        // On a screen of 576 by 1024 this viewport spans x from 144 to 432 and y from about 102 to
        // 922, so the points are its middle and two spots near opposite corners.
        foreach (
            var screen in new[]
            {
                new Vector3(288, 512, 80),
                new Vector3(150, 120, 5),
                new Vector3(420, 900, 400),
            }
        )
        {
            var worldPoint = camera.ScreenToWorldPoint(screen);
            var back = camera.WorldToScreenPoint(worldPoint);
            Assert.True(Vector3.Distance(screen, back) < 0.05f, $"{screen} came back as {back}");
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The point of the ray's line closest to worldPoint. The dot product is a distance
            // along the ray only because the direction has length 1.
            var onRay =
                ray.Origin + ray.Direction * Vector3.Dot(worldPoint - ray.Origin, ray.Direction);
            Assert.True(
                Vector3.Distance(onRay, worldPoint) < 0.05f,
                "the ray passes through the point"
            );
        }
        // The middle of the viewport looks straight ahead.
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 50));
        Assert.True(
            Vector3.Distance(centre, camera.Transform.Position + camera.Transform.Forward * 50)
                < 0.01f
        );
    }

    [Fact]
    public void An_orthographic_camera_of_half_the_screen_height_maps_units_one_to_one()
    {
        using var world = new UiWorld();
        // The camera has to stand at the middle of the screen for world x and y to equal screen x
        // and y. Standing at z = -100, it sees the plane z = 0 at depth 100.
        var camera = Make(true, new Vector3(288, 512, -100), Vector3.Zero);
        camera.OrthographicSize = GameScreen.Height / 2;
        Assert.Equal(
            new Vector3(100, 200, 100),
            camera.WorldToScreenPoint(new Vector3(100, 200, 0))
        );
        Assert.Equal(
            new Vector3(100, 200, 0),
            camera.ScreenToWorldPoint(new Vector3(100, 200, 100))
        );
    }

    [Fact]
    public void A_singular_projection_gives_finite_answers()
    {
        using var world = new UiWorld();
        var camera = Make(false, Vector3.Zero, Vector3.Zero);
        // A matrix of zeros has no inverse and gives every point w = 0, so both the way back and
        // the perspective divide need a fallback.
        camera.ProjectionOverride = new Matrix4x4();
        var screen = camera.WorldToScreenPoint(new Vector3(1, 2, 3));
        var point = camera.ScreenToWorldPoint(new Vector3(10, 10, 5));
        var ray = camera.ScreenPointToRay(new Vector2(10, 10));
        foreach (var v in new[] { screen, point, ray.Origin, ray.Direction })
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{v}");
        // Finite is not enough: a zero direction would pass the check above but is of no use as a
        // ray.
        Assert.Equal(1f, ray.Direction.Length(), 3);
    }

    [Fact]
    public void The_main_camera_is_the_first_shown_one_tagged_so()
    {
        using var world = new UiWorld();
        // An untagged camera comes first, to show that being enabled does not by itself make a
        // camera the main one.
        Make(true, Vector3.Zero, Vector3.Zero);
        Assert.Null(Camera.Main);
        var main = Make(true, Vector3.Zero, Vector3.Zero);
        main.SceneObject.Tag = Camera.MainTag;
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Near_and_far_map_to_signed_depth_and_right_stays_right(bool orthographic)
    {
        using var world = new UiWorld();
        var camera = Make(orthographic, Vector3.Zero, Vector3.Zero);
        camera.NearClip = 1;
        camera.FarClip = 10;
        var vp = camera.ViewProjection;
        // Forward is +Z, so these points lie exactly on the clip planes. Vector4 keeps w, and
        // after the divide depth must run from -1 to 1, not from 0 to 1 as with the matrices
        // System.Numerics builds.
        var near = Vector4.Transform(new Vector4(0, 0, 1, 1), vp);
        var far = Vector4.Transform(new Vector4(0, 0, 10, 1), vp);
        var right = Vector4.Transform(new Vector4(1, 0, 2, 1), vp);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
        Assert.True(right.X > 0);
    }
}
