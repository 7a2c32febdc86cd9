using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Content.Stages;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Visuals.Hero;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// The 3D gallery: a stage scene (the forest unless asked otherwise) with creatures of the three rigs at its first
/// fight, lit, fogged, outlined, playing their clips and dissolving, a chest that bounces and opens, and spark,
/// glow and trail effects; with a walk, a stand-in hero walks the stage from spot to spot with the camera behind.
/// </summary>
public static class StageGallery
{
    /// <param name="creatures">How many creatures stand at the first fight (three kinds, in turn).</param>
    /// <param name="extraParticles">Looping effects added until about this many particles live, for the bench.</param>
    /// <param name="window">Adds a window with a turning chest and the creatures' icons.</param>
    /// <param name="stage">The stage scene's name.</param>
    /// <param name="walk">Walks the stage, fights included, instead of looking at the first fight.</param>
    public static void Build(
        Scene scene,
        int creatures = 3,
        int extraParticles = 0,
        ulong seed = 7,
        bool window = false,
        string stage = ForestScene.Name,
        bool walk = false
    )
    {
        var root = stage == CryptScene.Name ? CryptScene.Build() : ForestScene.Build();
        var spots = root.FindAllInChildren<M3Battle>(includeInactive: true);
        var first = spots.Find(s => !s.IsNavpoint())!;
        var world = new SceneObject("Gallery");
        var cameraObject = new SceneObject("Stage camera") { Tag = Camera.MainTag };
        var camera = cameraObject.Add<Camera>(c =>
        {
            c.FieldOfView = 46f;
            c.NearClip = 0.3f;
            c.FarClip = 600f;
            c.Background = new Colour(0.55f, 0.72f, 0.9f);
        });
        cameraObject.Add<CameraChild>();
        var hero = new SceneObject("Hero");
        hero.Add<HeroMesh>();
        Stand(first, hero.Transform, cameraObject.Transform);

        var kinds = Creatures.All;
        var lineUps = new Dictionary<M3Battle, List<SceneObject>>();
        int placed = 0;
        foreach (var spot in spots)
        {
            if (spot.IsNavpoint())
                continue;
            int count =
                spot == first ? creatures
                : walk ? 2
                : 0;
            var line = LineUp(spot, count);
            for (int i = 0; i < count; i++, placed++)
            {
                var kind = kinds[placed % kinds.Length];
                var actor = Creatures.Place(
                    world.Transform,
                    kind,
                    line[i],
                    placed,
                    spot.Transform.EulerAngles.Y
                );
                actor.Director!.Offset = placed * 1.7f;
                if (!lineUps.TryGetValue(spot, out var list))
                    lineUps[spot] = list = new List<SceneObject>();
                list.Add(actor.Director.SceneObject);
            }
        }
        var p = first.Transform;
        Chests.Place(
            world.Transform,
            p.Position + p.Right * -1.9f + p.Forward * 2.5f + new Vector3(0, 0.02f, 0)
        );

        // Fireflies drifting over the clearing, each leaving a trail.
        for (int i = 0; i < 3; i++)
        {
            var fly = new SceneObject($"Firefly {i}", world.Transform);
            int k = i;
            fly.Add<Drift>(d =>
            {
                d.Centre =
                    p.Position
                    + p.Forward * (3f + k)
                    + p.Right * ((k - 1) * 1.8f)
                    + new Vector3(0, 1.6f + k * 0.3f, 0);
                d.Radius = 1.2f + k * 0.3f;
                d.Speed = 0.9f + k * 0.25f;
            });
            Effects.Trail(fly.Transform, new Colour(1f, 0.9f, 0.45f), 0.14f, 30f);
        }

        for (int made = 0; made < extraParticles; made += 100)
        {
            var cloud = new SceneObject($"Bench sparks {made}", world.Transform);
            cloud.Transform.Position =
                p.Position
                + p.Forward * 6f
                + p.Right * ((made / 100 % 5 - 2) * 1.5f)
                + new Vector3(0, 2.5f, 0);
            var glow = Effects.Glow(cloud.Transform, new Colour(0.7f, 0.8f, 1f), 0.4f, 70f);
            glow.MaxParticles = 100;
        }
        if (walk)
            hero.Add<StageWalk>(w =>
            {
                w.Camera = cameraObject.Transform;
                w.Spots = spots;
                w.LineUps = lineUps;
            });
        if (window)
            WindowPage.Build(camera);
    }

    /// <summary>Puts the hero at a spot and the camera behind and above it, looking at the line-up.</summary>
    public static void Stand(M3Battle spot, Transform hero, Transform camera) =>
        Stand(spot.Transform.Position, spot.Transform.Rotation, hero, camera);

    public static void Stand(Vector3 at, Quaternion heading, Transform hero, Transform camera)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        hero.Position = at;
        hero.Rotation = heading;
        camera.Position = at - forward * 7f + right * 0.3f + new Vector3(0, 3.3f, 0);
        camera.LookAt(at + forward * 4.5f + new Vector3(0, 1.9f, 0));
    }

    static Vector3[] LineUp(M3Battle spot, int count)
    {
        // Across the clearing ahead of the spot: middle, then alternating left and right, the outer ones a little back.
        var t = spot.Transform;
        var line = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int rank = (i + 1) / 2;
            int side = i == 0 ? 0 : (i % 2 == 1 ? -1 : 1);
            line[i] =
                t.Position + t.Forward * (4.5f + rank * 0.5f) + t.Right * (side * rank * 1.6f);
        }
        return line;
    }
}

/// <summary>What the stage camera does with the stage light: once there is one, it carries the light's camera child.</summary>
public sealed class CameraChild : Component
{
    bool made;

    protected override void OnFrame()
    {
        if (made || HeroLightManager.Instance is not { } light)
            return;
        made = true;
        if (light.CameraChildTemplate is { } template)
            Instantiation.Instantiate(template, Transform);
    }
}

/// <summary>A stand-in hero that walks the stage from spot to spot, resting at each fight, with the camera behind.</summary>
public sealed class StageWalk : Component
{
    public Transform? Camera;
    public List<M3Battle> Spots = new();

    /// <summary>Each fight's creatures: beaten (hidden) when the hero walks on, back when the walk starts over.</summary>
    public Dictionary<M3Battle, List<SceneObject>> LineUps = new();
    public float Speed = 3.2f;
    public float Rest = 3f;

    int at;
    float along,
        resting;

    M3StageAnimator? animator;

    protected override void OnFirstFrame() =>
        animator = World.Find<M3StageAnimator>(includeInactive: true);

    protected override void OnFrame()
    {
        if (Spots.Count < 2 || Camera == null)
            return;
        if (resting > 0f)
        {
            resting -= Time.Delta;
            return;
        }
        if (along == 0f && LineUps.TryGetValue(Spots[at], out var beaten))
            foreach (var o in beaten)
                o.SetActive(false);
        var from = Spots[at].Transform;
        var to = Spots[(at + 1) % Spots.Count].Transform;
        float leg = Vector3.Distance(from.Position, to.Position);
        along += Speed * Time.Delta;
        float t = Math.Clamp(along / MathF.Max(leg, 0.01f), 0f, 1f);
        var pos = Vector3.Lerp(from.Position, to.Position, t);
        var heading = Quaternion.Slerp(from.Rotation, to.Rotation, t);
        StageGallery.Stand(pos, heading, Transform, Camera);
        float walked = Walked(at) + along;
        animator?.SetDistance(Math.Clamp(walked / Walked(Spots.Count - 1), 0f, 1f));
        if (t < 1f)
            return;
        along = 0f;
        at = (at + 1) % Spots.Count;
        if (at == 0)
        {
            StageGallery.Stand(Spots[0], Transform, Camera);
            foreach (var line in LineUps.Values)
            foreach (var o in line)
                o.SetActive(true);
        }
        resting = Spots[at].IsNavpoint() ? 0.3f : Rest;
    }

    float Walked(int spot)
    {
        float d = 0f;
        for (int i = 0; i < spot; i++)
            d += Vector3.Distance(Spots[i].Transform.Position, Spots[i + 1].Transform.Position);
        return d;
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
