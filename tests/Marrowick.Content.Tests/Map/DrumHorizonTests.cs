using System.Numerics;
using Marrowick.Content.Map;
using Marrowick.Content.Models;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Map;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Map;

/// <summary>Which of the drum's segments its own ground hides from the map's camera.</summary>
public class DrumHorizonTests
{
    // A drum of radius 24 seen from above its front, in the plane across its axis: y up, z away from the eye.
    static DrumView View(float first = -180, float last = 180) =>
        new(new Vector3(0, 43, -12), Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, 23, first, last);

    [Theory]
    // The top of the drum, in plain sight.
    [InlineData(0f, 24.5f, 0f, true, false)]
    // Deep on the far side, behind the ground.
    [InlineData(0f, -10f, 20f, true, true)]
    // Above the far edge, against the sky.
    [InlineData(3f, 30f, 60f, true, false)]
    // The same far point, but the ground the line of sight would cross is not there.
    [InlineData(0f, -10f, 20f, false, false)]
    public void A_point_is_hidden_only_behind_ground_that_is_there(
        float x,
        float y,
        float z,
        bool groundAll,
        bool hidden
    )
    {
        // Without ground all round, only a sliver at the drum's back is there.
        var view = groundAll ? View() : View(150, 170);
        Assert.Equal(hidden, view.Hides([new Vector3(x, y, z)]));
    }

    [Fact]
    public void A_box_is_hidden_only_when_all_of_it_is()
    {
        var view = View();
        Assert.True(view.Hides([new(0, -10, 20), new(2, -12, 18)]));
        Assert.False(view.Hides([new(0, -10, 20), new(0, 30, 60)]));
    }

    [Fact]
    public void The_far_side_is_switched_off_and_comes_back_as_the_drum_turns_it_to_the_front()
    {
        using var game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        var (map, segments) = Drum(21);
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 19f, -12f);
        camera.Transform.LookAt(new Vector3(0, -3f, 6.5f));
        camera.Add<Camera>(c => c.FieldOfView = 42f);
        camera.Add<DrumHorizon>(h => h.map = map);

        map.SetNormalizePosition(0);
        game.Step();
        var nearest = Nearest(segments, camera.Transform.Position);
        // The middle of the far side, straight behind the drum's top.
        var back = segments.MaxBy(s => s.Land.Transform.Position.Z)!;
        Assert.True(On(nearest));
        Assert.False(On(back));
        Assert.Contains(segments, On);
        Assert.False(back.Shadows.Enabled);

        // The hidden segment nearest the eye, made tall enough to rise over the drum's edge, is drawn again.
        var behind = segments
            .Where(s => !On(s))
            .MinBy(s => Vector3.Distance(s.Land.Transform.Position, camera.Transform.Position))!;
        behind.Land.Mesh = Slab(12f);
        game.Step();
        Assert.True(behind.Land.Enabled);

        var offAtStart = segments.Where(s => !On(s)).ToList();
        map.SetNormalizePosition(1);
        game.Step();
        Assert.True(On(Nearest(segments, camera.Transform.Position)));
        Assert.Contains(offAtStart, On);
        Assert.Contains(segments, s => !On(s));
    }

    sealed record Segment(MeshRenderer Land, MeshRenderer Shadows);

    static bool On(Segment s) => s.Land.Enabled;

    static Segment Nearest(List<Segment> all, Vector3 eye) =>
        all.MinBy(s => Vector3.Distance(s.Land.Transform.Position, eye))!;

    // The shipped drum's shape: a slab of ground on each segment, a blob shadow under it.
    static (Map3D, List<Segment>) Drum(int n)
    {
        var world = new SceneObject("Map world");
        var map = world.Add<Map3D>(m =>
        {
            m.radius = 24f;
            m.segmentAngle = 11f;
            m.startRotation = -90f;
            m.beginSegments = 1;
            m.endSegments = 2;
        });
        var drum = new SceneObject("Drum", world.Transform);
        map.mapRoot = drum.Transform;
        var material = new Material("stage");
        var segments = new List<Segment>();
        for (int c = 0; c < n; c++)
        {
            var segment = new SceneObject($"Segment {c}", drum.Transform);
            var land = segment.Add<MeshRenderer>(r =>
                (r.Mesh, r.SharedMaterial) = (Slab(1f), material)
            );
            var shadows = new SceneObject("Shadows", segment.Transform).Add<MeshRenderer>(r =>
                (r.Mesh, r.SharedMaterial) = (Slab(0.1f), material)
            );
            segments.Add(new Segment(land, shadows));
        }
        return (map, segments);
    }

    static Mesh Slab(float height) =>
        Primitives
            .Box(new Vector3(20f, height + 0.5f, 4.6f), Colour.White)
            .Move(0, (height - 0.5f) / 2, 0)
            .ToMesh("slab");
}
