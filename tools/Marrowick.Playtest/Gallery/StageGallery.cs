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

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// The 3D gallery: a stage scene (the forest unless asked otherwise) with the six creatures at its first fight (in two
/// rows when there are more than a fight's five), lit, fogged, outlined, playing their clips and dissolving, the
/// hero's element bolts, impacts and heal flying at them, a chest that bounces and opens, and spark, glow and trail
/// effects; with a walk, a stand-in hero walks the stage from spot to spot with the camera behind.
/// </summary>
public static class StageGallery
{
    /// <param name="creatures">How many creatures stand at the first fight: the first six kinds, then the others in turn.</param>
    /// <param name="extraParticles">Looping effects added until about this many particles live, for the bench.</param>
    /// <param name="window">Adds a window with a turning chest and the creatures' icons.</param>
    /// <param name="stage">The stage scene's name; none, or one no scene claims, is the forest.</param>
    /// <param name="walk">Walks the stage, fights included, instead of looking at the first fight.</param>
    /// <param name="effects">Bolts, impacts and the creatures' own effects; the bench measures the steady scene without them.</param>
    /// <param name="focus">The creature of this place in the line-up seen close and alone, or −1 for the whole fight; a close look does not walk.</param>
    /// <param name="lineUp">The kinds at the first fight, middle first, instead of the six in turn; they stand as wide apart as they are wide.</param>
    /// <param name="stretch">The fight (from 0) where the creatures stand: the first of the stage whose start offset it is.</param>
    public static void Build(
        Scene scene,
        int creatures = 6,
        int extraParticles = 0,
        ulong seed = 7,
        bool window = false,
        string? stage = null,
        bool walk = false,
        bool effects = true,
        int focus = -1,
        IReadOnlyList<CreatureKind>? lineUp = null,
        int stretch = 0
    )
    {
        if (lineUp != null)
            creatures = lineUp.Count;
        if (focus >= creatures)
            focus = -1;
        walk &= focus < 0;
        var root = (
            (stage is null ? null : StageScenes.Find(stage)) ?? StageLandscapes.Forest.Build
        )();
        var spots = root.FindAllInChildren<M3Battle>(includeInactive: true);
        var fights = spots.FindAll(s => !s.IsNavpoint());
        var first = fights[Math.Clamp(stretch, 0, fights.Count - 1)];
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
        // Two rows need a step back to be seen whole; a named line-up, bosses among it, a longer one.
        if (creatures > 5 && !walk && lineUp == null)
            Stand(
                first.Transform.Position,
                first.Transform.Rotation,
                hero.Transform,
                cameraObject.Transform,
                back: 9f,
                height: 3.8f,
                aim: 5f
            );
        else if (lineUp != null && !walk)
            Stand(
                first.Transform.Position,
                first.Transform.Rotation,
                hero.Transform,
                cameraObject.Transform,
                back: 10.5f,
                height: 4.2f,
                aim: 5.5f
            );

        var p = first.Transform;
        var eye = cameraObject.Transform;
        // The hero's attacks leave from just below and ahead of the camera; its heal shows at its feet.
        var volley = world.Add<Volley>(v =>
        {
            v.From = eye.Position + eye.Right * 0.4f - eye.Up * 1.2f + eye.Forward * 1.5f;
            v.HealAt = p.Position + p.Forward * 0.6f + new Vector3(0, 0.2f, 0);
            v.Facing = eye.Rotation;
        });

        var kinds = Creatures.All;
        var hud = world.Add<HudPreview>(h => h.hero = hero.Transform);
        var lineUps = new Dictionary<M3Battle, List<SceneObject>>();
        int placed = 0;
        foreach (var spot in spots)
        {
            if (spot.IsNavpoint())
                continue;
            bool atFirst = spot == first;
            int count =
                atFirst ? creatures
                : walk ? 2
                : 0;
            var line = atFirst && lineUp != null ? Spaced(spot, lineUp) : LineUp(spot, count);
            for (int i = 0; i < count; i++, placed++)
            {
                if (atFirst && focus >= 0 && i != focus)
                    continue;
                var kind =
                    atFirst && lineUp != null ? lineUp[i]
                    : atFirst
                        ? kinds[
                            i < Order.Length ? (count > 5 ? RowOrder : Order)[i] : i % kinds.Length
                        ]
                    : kinds[placed % kinds.Length];
                // Each faces the spot, where the hero stands, as the battle turns its enemies.
                var actor = Creatures.Place(
                    world.Transform,
                    kind,
                    line[i],
                    placed,
                    spot.Transform.Position - line[i]
                );
                actor.Director!.Offset = placed * 1.7f;
                // Bolts fly only where the hero stands; elsewhere the hits simply land.
                actor.Director.Volley = effects && atFirst ? volley : null;
                actor.Effects = effects;
                actor.Volley = atFirst ? volley : null;
                if (spot == first)
                    hud.Add(actor.Director.Transform, kind.Design);
                if (!lineUps.TryGetValue(spot, out var list))
                    lineUps[spot] = list = new List<SceneObject>();
                list.Add(actor.Director.SceneObject);
                if (atFirst && i == focus)
                    Portrait(eye, kind, line[i], p);
            }
        }
        // Two rows fill the clearing, so the chest stands nearer, out of their way.
        var chestAt =
            creatures > 5 ? p.Right * -1.6f + p.Forward * 0.3f : p.Right * -1.9f + p.Forward * 2.5f;
        if (focus < 0 && lineUp == null)
            Chests.Place(world.Transform, p.Position + chestAt + new Vector3(0, 0.02f, 0));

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

    public static void Stand(
        Vector3 at,
        Quaternion heading,
        Transform hero,
        Transform camera,
        float back = 7f,
        float height = 3.3f,
        float aim = 4.5f
    )
    {
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        hero.Position = at;
        hero.Rotation = heading;
        camera.Position = at - forward * back + right * 0.3f + new Vector3(0, height, 0);
        camera.LookAt(at + forward * aim + new Vector3(0, 1.9f, 0));
    }

    // A close look at one creature, from a little above and to the side of its front, on the side of the middle.
    static void Portrait(Transform camera, CreatureKind kind, Vector3 at, Transform spot)
    {
        float d = 3.5f + kind.Height * 1.8f;
        var centre = at + new Vector3(0, kind.Height * 0.5f, 0);
        float side = Vector3.Dot(at - spot.Position, spot.Right) > 0 ? -1f : 1f;
        camera.Position =
            centre
            + spot.Right * (side * d * 0.25f)
            + new Vector3(0, d * 0.2f, 0)
            - spot.Forward * d;
        camera.LookAt(centre);
    }

    // The kinds in line-up order: the big ones in the middle, the flyer and the wisp at the sides.
    static readonly int[] Order = [2, 0, 3, 4, 1, 5];

    // Two rows: the low ones in front (boar, crab, cap), the tall ones behind (brute, hawk, wisp).
    static readonly int[] RowOrder = [4, 0, 5, 2, 1, 3];

    // Middle first, then alternating left and right, each beside the last by half of both their widths.
    static Vector3[] Spaced(M3Battle spot, IReadOnlyList<CreatureKind> kinds)
    {
        var t = spot.Transform;
        var line = new Vector3[kinds.Count];
        float left = 0f,
            right = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            float w = kinds[i].Design.CapsuleWidth * 0.8f;
            float x = 0f;
            if (i == 0)
                left = right = w * 0.5f;
            else if (i % 2 == 1)
            {
                x = -(left + w * 0.5f);
                left += w;
            }
            else
            {
                x = right + w * 0.5f;
                right += w;
            }
            float back = i == 0 ? 0f : 0.3f * ((i + 1) / 2);
            line[i] = t.Position + t.Forward * (4.8f + back) + t.Right * x;
        }
        return line;
    }

    static Vector3[] LineUp(M3Battle spot, int count)
    {
        var t = spot.Transform;
        var line = new Vector3[count];
        if (count > 5)
        {
            // More than a fight's five: a front row and a back row between its gaps.
            int front = (count + 1) / 2;
            for (int i = 0; i < count; i++)
            {
                bool behind = i >= front;
                int k = behind ? i - front : i;
                int n = behind ? count - front : front;
                float x = (k - (n - 1) * 0.5f) * (behind ? 2.3f : 1.95f) - (behind ? 0.3f : 0f);
                // Both in front of what frames the fight's far side.
                line[i] = t.Position + t.Forward * (behind ? 5.4f : 3.4f) + t.Right * x;
            }
            return line;
        }
        // Across the clearing ahead of the spot: middle, then alternating left and right, the outer ones a little back.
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
