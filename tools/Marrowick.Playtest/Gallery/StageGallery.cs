using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Models.Rigs;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// The 3D gallery: the forest along its path, the six creatures in the clearing, lit, fogged, outlined,
/// playing their clips and dissolving, a chest that bounces and opens, and the element bolts, impacts and heal, with spark, glow and trail effects.
/// </summary>
public static class StageGallery
{
    /// <param name="creatures">How many creatures stand in the clearing (the six kinds, in turn).</param>
    /// <param name="extraParticles">Looping effects added until about this many particles live, for the bench.</param>
    /// <param name="effects">Bolts, impacts and the creatures' own effects; the bench measures the steady scene without them.</param>
    /// <param name="focus">The creature the camera looks at close, or −1 for the whole clearing.</param>
    /// <param name="window">Adds a window with a turning chest and the creatures' icons.</param>
    public static void Build(
        Scene scene,
        int creatures = 6,
        int extraParticles = 0,
        ulong seed = 7,
        bool window = false,
        bool effects = true,
        int focus = -1
    )
    {
        ForestLook.Apply(ShaderGlobals.Current);
        var world = new SceneObject("Stage");
        Forest(world.Transform, seed);
        var cameraObject = new SceneObject("Stage camera") { Tag = Camera.MainTag };
        var camera = cameraObject.Add<Camera>(c =>
        {
            c.FieldOfView = 46f;
            c.NearClip = 0.3f;
            c.FarClip = 600f;
            c.Background = new Colour(0.55f, 0.72f, 0.9f);
        });
        // Six in two rows need a step back to be seen whole.
        cameraObject.Transform.Position =
            creatures > 5
                ? new Vector3(ForestStage.PathX(-7f) + 0.3f, 3.6f, -7.5f)
                : new Vector3(ForestStage.PathX(-4f) + 0.3f, 3.3f, -4.5f);
        float aim = creatures > 5 ? 9f : 7.5f;
        cameraObject.Transform.LookAt(new Vector3(ForestStage.PathX(aim), 1.9f, aim));

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 35, 0);
        sun.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Colour = new Colour(1f, 0.9f, 0.74f);
            l.Intensity = 1.05f;
        });

        var kinds = Creatures.All;
        var spots = Spots(creatures);
        // The hero stands just below the camera; its heal shows on the path ahead.
        var volley = world.Add<Volley>(v =>
        {
            v.From = cameraObject.Transform.Position + new Vector3(0.4f, -1.2f, 1.5f);
            v.HealAt = new Vector3(ForestStage.PathX(4f), 0.2f, 4f);
            v.Facing = cameraObject.Transform.Rotation;
        });
        for (int i = 0; i < creatures; i++)
        {
            // A close look shows the one creature alone.
            if (focus >= 0 && i != focus)
                continue;
            var kind = kinds[(creatures > 5 ? RowOrder : Order)[i % Order.Length]];
            var actor = Creatures.Place(world.Transform, kind, spots[i], i);
            actor.Director!.Offset = i * 1.7f;
            actor.Director.Volley = effects ? volley : null;
            actor.Effects = effects;
            actor.Volley = volley;
            if (i == focus)
                Portrait(cameraObject.Transform, actor.Kind!, spots[i]);
        }
        Chests.Place(world.Transform, new Vector3(ForestStage.PathX(4.5f) - 1.75f, 0.02f, 4.5f));

        // A torch-like glow by the path, lighting what stands near it through the vertex light slots.
        var lamp = new SceneObject("Lamp glow", world.Transform);
        lamp.Transform.Position = new Vector3(ForestStage.PathX(6f) + 2.4f, 1.1f, 6f);
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = new Colour(1f, 0.55f, 0.25f);
            l.Intensity = 1.4f;
            l.Range = 4.5f;
            l.RenderMode = LightRenderMode.ForceVertex;
        });
        Effects.Glow(lamp.Transform, new Colour(1f, 0.6f, 0.25f), 1.1f, 5f);

        // Fireflies drifting over the clearing, each leaving a trail.
        for (int i = 0; i < 3; i++)
        {
            var fly = new SceneObject($"Firefly {i}", world.Transform);
            fly.Add<Drift>(d =>
            {
                d.Centre = new Vector3(
                    ForestStage.PathX(7f) + (i - 1) * 1.8f,
                    1.6f + i * 0.3f,
                    7f + i
                );
                d.Radius = 1.2f + i * 0.3f;
                d.Speed = 0.9f + i * 0.25f;
            });
            Effects.Trail(fly.Transform, new Colour(1f, 0.9f, 0.45f), 0.14f, 30f);
        }

        for (int made = 0; made < extraParticles; made += 100)
        {
            var cloud = new SceneObject($"Bench sparks {made}", world.Transform);
            cloud.Transform.Position = new Vector3(
                ForestStage.PathX(9f) + (made / 100 % 5 - 2) * 1.5f,
                2.5f,
                10f
            );
            var glow = Effects.Glow(cloud.Transform, new Colour(0.7f, 0.8f, 1f), 0.4f, 70f);
            glow.MaxParticles = 100;
        }
        if (window)
            WindowPage.Build(camera);
    }

    // A close look at one creature, from a little above and to the side of its front.
    static void Portrait(Transform camera, CreatureKind kind, Vector3 at)
    {
        float d = 3.5f + kind.Height * 1.8f;
        var centre = at + new Vector3(0, kind.Height * 0.5f, 0);
        // From the path's side, where no tree stands in the way.
        float side = at.X > ForestStage.PathX(at.Z) ? -1f : 1f;
        camera.Position = centre + new Vector3(side * d * 0.25f, d * 0.2f, -d);
        camera.LookAt(centre);
    }

    // The kinds in line-up order: the big ones in the middle, the flyer and the wisp at the sides.
    static readonly int[] Order = [2, 0, 3, 4, 1, 5];

    // Two rows: the low ones in front (boar, crab, cap), the tall ones behind (brute, hawk, wisp).
    static readonly int[] RowOrder = [4, 0, 5, 2, 1, 3];

    static Vector3[] Spots(int count)
    {
        if (count > 5)
            return TwoRows(count);
        // The line-up across the clearing: middle, then alternating left and right, the outer ones a little back.
        var spots = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int rank = (i + 1) / 2;
            int side = i == 0 ? 0 : (i % 2 == 1 ? -1 : 1);
            float z = 7.2f + rank * 0.5f;
            spots[i] = new Vector3(ForestStage.PathX(z) + side * rank * 1.6f, 0f, z);
        }
        return spots;
    }

    // More than a fight's five: a front row and a back row between its gaps.
    static Vector3[] TwoRows(int count)
    {
        var spots = new Vector3[count];
        int front = (count + 1) / 2;
        for (int i = 0; i < count; i++)
        {
            bool back = i >= front;
            int k = back ? i - front : i;
            int n = back ? count - front : front;
            float z = back ? 10.6f : 7.6f;
            float x = (k - (n - 1) * 0.5f) * (back ? 2.3f : 1.95f) - (back ? 0.3f : 0f);
            spots[i] = new Vector3(ForestStage.PathX(z) + x, 0f, z);
        }
        return spots;
    }

    static void Forest(Transform parent, ulong seed)
    {
        var set = ForestStage.Build(seed, 40f);
        var scenery = StageMaterials.Scenery();
        var blob = StageMaterials.Blob();
        foreach (var chunk in set.Chunks)
        {
            float mid = (chunk.StartZ + chunk.EndZ) * 0.5f;
            for (int i = 0; i < chunk.Detailed.Length; i++)
            {
                var piece = new SceneObject(chunk.Detailed[i].Name, parent);
                piece.Add<MeshRenderer>(r => r.SharedMaterial = scenery);
                piece.Add<MeshLod>(l =>
                {
                    l.Detailed = chunk.Detailed[i];
                    l.Simple = chunk.Simple[i];
                    // The woods at the sides turn simple sooner than the ground along the path.
                    l.Distance = i == 0 ? StageSet.SimpleBeyond : StageSet.SimpleBeyond * 0.65f;
                    l.HideBehind = 3f;
                    l.Centre = new Vector3(ForestStage.PathX(mid), 0, mid);
                });
            }
            var shadows = new SceneObject(chunk.Shadows.Name, parent);
            shadows.Add<MeshRenderer>(r =>
            {
                r.SharedMaterial = blob;
                r.SortingOrder = -10;
            });
            shadows.Add<MeshLod>(l =>
            {
                l.Detailed = chunk.Shadows;
                l.Distance = StageSet.SimpleBeyond;
                l.HideBeyond = StageSet.SimpleBeyond;
                l.Centre = new Vector3(ForestStage.PathX(mid), 0, mid);
            });
        }
        Static(parent, set.Path, scenery);
        Static(parent, set.Far, scenery);
        var sky = Static(parent, set.Sky, StageMaterials.Sky());
        sky.AlwaysDraw = true;
    }

    static MeshRenderer Static(Transform parent, Mesh mesh, Material material)
    {
        var o = new SceneObject(mesh.Name, parent);
        return o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }
}

/// <summary>Moves its object round a wobbling loop, for things that fly about.</summary>
public sealed class Drift : Component
{
    public Vector3 Centre;
    public float Radius = 1f;
    public float Speed = 1f;
    float t;

    protected override void OnFrame()
    {
        t += Time.Delta * Speed;
        Transform.Position =
            Centre
            + new Vector3(
                MathF.Cos(t) * Radius,
                MathF.Sin(t * 2.3f) * 0.35f,
                MathF.Sin(t) * Radius * 0.6f
            );
    }
}
