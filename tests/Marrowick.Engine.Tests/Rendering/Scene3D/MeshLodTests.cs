using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class MeshLodTests
{
    const int StageLayer = 8;

    // The main camera at the origin draws everything but the stage; a second camera, far off, draws the stage.
    [Theory]
    [InlineData(5f, 0, "detailed")] // near the stage camera: detailed although the main camera is far
    [InlineData(30f, 0, "simple")]
    [InlineData(60f, 0, null)]
    [InlineData(-2f, 0, "detailed")] // a little behind the stage camera still draws
    [InlineData(-6f, 0, null)] // well behind it is hidden
    [InlineData(5f, 1, "simple")] // on a layer only the main camera draws, its distance counts
    public void The_mesh_follows_the_nearest_camera_that_draws_its_layer(
        float aheadOfStageCamera,
        int onMainLayer,
        string? expected
    )
    {
        using var world = new World3D();
        world.Camera.CullingMask = ~(1 << StageLayer);
        var stage = new SceneObject("Stage camera").Add<Camera>(c =>
            c.CullingMask = 1 << StageLayer
        );
        stage.Transform.Position = new Vector3(0, 0, 100);
        var detailed = World3D.Cube("detailed");
        var simple = World3D.Cube("simple");
        var renderer = world.Place(new Vector3(0, 0, 100 + aheadOfStageCamera));
        // The main camera stands 100 or more away, so its distance alone would always choose the simple mesh.
        renderer.SceneObject.Layer = onMainLayer == 1 ? 0 : StageLayer;
        renderer.SceneObject.Add<MeshLod>(l =>
        {
            l.Detailed = detailed;
            l.Simple = simple;
            l.Distance = 20;
            l.HideBeyond = onMainLayer == 1 ? float.PositiveInfinity : 50;
            l.HideBehind = 3;
        });
        world.Step();

        Assert.Equal(expected, renderer.Mesh?.Name);
    }
}
