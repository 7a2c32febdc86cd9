using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Visuals.Effects;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Content.Stages;

/// <summary>What every stage scene is made of: the root with its path and spots, the set, lamps, the animator and the light.</summary>
public static class StageBuilder
{
    /// <summary>The spots of every stage.</summary>
    public static IReadOnlyList<StageCourse.Spot> Spots => StageCourse.Spots;

    /// <summary>
    /// A whole stage with a stage component of the given kind: the root with its spots, the set, the light, the lamps
    /// (those kindled midway cold until the hero passes the set's kindling point), and the animator that carries the
    /// flock across the sky with the walk.
    /// </summary>
    public static SceneObject Scene<TStage>(
        StageSet set,
        Func<float, float> pathX,
        StageLight light,
        StageDressing dressing,
        ulong seed,
        StageCourse.Frame[] frames
    )
        where TStage : M3Stage, new()
    {
        var root = Root<TStage>(pathX, frames);
        var path = Set(root.Transform, set, pathX);
        DressPath(path, dressing);
        light.Build(root);
        var lamps = new SceneObject("Lamps", root.Transform);
        var d = dressing;
        for (int i = 0; i < set.Lamps.Length; i++)
            Lamp(
                lamps.Transform,
                $"{d.LampName} {i}",
                set.Lamps[i],
                d.Lamp,
                d.LampIntensity,
                d.LampRange,
                d.LampGlow
            );
        var late = new List<SceneObject>();
        var smokes = new List<SceneObject>();
        for (int i = 0; i < set.LateLamps.Length; i++)
        {
            var lamp = Lamp(
                lamps.Transform,
                $"{d.LateName} {i}",
                set.LateLamps[i],
                d.Late,
                d.LateIntensity,
                d.LateRange,
                d.LateGlow
            );
            lamp.SetActive(false);
            late.Add(lamp);
            smokes.Add(Smoke(lamps.Transform, $"{d.LateName} {i} smoke", set.LateLamps[i]));
        }

        var animator = new SceneObject("Stage animator", root.Transform);
        var flock = Flock(
            animator.Transform,
            d.FlockName,
            d.Flock,
            d.FlockFrom,
            d.FlockTo,
            seed + 20
        );
        animator.Add<M3StageAnimator>(a => a.anims.Add(flock));
        Arena(root, pathX, frames, lamps, late, smokes, flock.SceneObject, dressing);
        if (dressing.PathGlint <= 0)
            ArenaFloor(path);
        if (late.Count > 0)
        {
            var kindle = new SceneObject(d.LateName + " kindling", animator.Transform);
            kindle.Transform.Position = new Vector3(pathX(set.KindleZ), 1.6f, set.KindleZ);
            kindle.Add<M3StageEvent>(e =>
            {
                e.normalizedDistance = Fraction(pathX, set.KindleZ);
                e.activate.AddRange(late);
                e.deactivate.AddRange(smokes);
                e.instantiate.Add(SparksTemplate(d.Sparks));
            });
        }
        return root;
    }

    /// <summary>
    /// The stage's root with a stage of the given kind (the opening stage flies its camera first), each fight framed
    /// by its entry of frames.
    /// </summary>
    public static SceneObject Root<TStage>(Func<float, float> pathX, StageCourse.Frame[] frames)
        where TStage : M3Stage, new()
    {
        var root = new SceneObject("Stage");
        root.Add<TStage>();
        root.Add<M3SmartPath>();
        int fight = 0;
        for (int i = 0; i < Spots.Count; i++)
        {
            var s = Spots[i];
            var spot = new SceneObject(
                s.WayPoint ? $"Way point {i}" : $"Battle {i}",
                root.Transform
            );
            float ahead = pathX(s.Z + 1f) - pathX(s.Z);
            spot.Transform.Position = new Vector3(pathX(s.Z), 0f, s.Z);
            spot.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(
                MathF.Atan2(ahead, 1f),
                0,
                0
            );
            var frame = s.WayPoint ? new StageCourse.Frame(4.5f, s.CameraAngle) : frames[fight++];
            // Where a fight's enemies come onto the stage.
            if (!s.WayPoint)
                spot.Add<M3Spawner>();
            spot.Add<M3Battle>(b =>
            {
                b.navpointOnly = s.WayPoint;
                b.cameraXAngle = frame.Angle;
                b.enemyDistance = frame.Distance;
            });
        }
        return root;
    }

    /// <summary>
    /// An arena fight in a campaign landscape: every flame burns from the start (no smoulder waits for the hero),
    /// the flock keeps away, and fire bowls flank each fight's line-up. Campaign and rift fights see none of it.
    /// </summary>
    static void Arena(
        SceneObject root,
        Func<float, float> pathX,
        StageCourse.Frame[] frames,
        SceneObject lamps,
        List<SceneObject> late,
        List<SceneObject> smokes,
        SceneObject flock,
        StageDressing d
    )
    {
        List<MetaStageType> arena = [MetaStageType.Arena];
        lamps.Add<SpecificLevelSwitcher_disable_enable>(s =>
        {
            s.m_condition = SpecificLevelSwitcher.Condition.DoNotPerformActionOnSelectedLevels;
            s.m_levelTypes = arena;
            s.m_objectToMainpulate.AddRange(late);
        });
        foreach (var smoke in smokes)
            smoke.Add<SpecificLevelSwitcher_destroy>(s =>
            {
                s.m_condition = SpecificLevelSwitcher.Condition.PerformActionOnSelectedLevels;
                s.m_levelTypes = [.. arena];
            });
        flock.Add<SpecificLevelSwitcher_disable>(s =>
        {
            s.m_condition = SpecificLevelSwitcher.Condition.PerformActionOnSelectedLevels;
            s.m_levelTypes = [.. arena];
        });
        var ring = new SceneObject("Arena", root.Transform);
        ring.Add<SpecificLevelSwitcher_spawn>(s =>
        {
            s.m_condition = SpecificLevelSwitcher.Condition.PerformActionOnSelectedLevels;
            s.m_levelTypes = [.. arena];
            s.m_template = FireBowls(pathX, frames, d.Lamp);
        });
    }

    /// <summary>A fire bowl on each side of every fight's line-up, each lit from one shared flame when it first shows.</summary>
    static SceneObject FireBowls(
        Func<float, float> pathX,
        StageCourse.Frame[] frames,
        Colour colour
    )
    {
        var t = SceneObject.Template("Fire bowls");
        var flame = SceneObject.Template("Fire bowl flame");
        Effects.Effects.Glow(flame.Transform, colour, 0.9f, 6f);
        var sparks = Effects.Effects.Sparks(flame.Transform, colour, 10);
        sparks.Looping = true;
        sparks.PlayOnShown = true;
        int fight = 0;
        foreach (var s in Spots)
        {
            if (s.WayPoint)
                continue;
            var frame = frames[fight++];
            float ahead = pathX(s.Z + 1f) - pathX(s.Z);
            var facing = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead, 1f), 0, 0);
            var spot = new Vector3(pathX(s.Z), 0f, s.Z);
            for (int side = -1; side <= 1; side += 2)
            {
                var bowl = new SceneObject($"Fire bowl {fight} {side}", t.Transform);
                bowl.Transform.Position =
                    spot
                    + Vector3.Transform(
                        new Vector3(side * 4.2f, 0.5f, frame.Distance + 0.5f),
                        facing
                    );
                bowl.Add<M3SpawnObject>(o => o.m_template = flame.Transform);
            }
        }
        return t;
    }

    // Arena fights tread the path into a pale ring of sand.
    static void ArenaFloor(MeshRenderer path)
    {
        var sand = StageMaterials.Scenery();
        sand.SetColour("_Tint", new Colour(0.93f, 0.84f, 0.66f, 0.45f));
        path.SceneObject.Add<SpecificLevelSwitcher_switch_material>(s =>
        {
            s.m_condition = SpecificLevelSwitcher.Condition.PerformActionOnSelectedLevels;
            s.m_levelTypes = [MetaStageType.Arena];
            s.m_renderer = path;
            s.m_materialToSet = sand;
        });
    }

    /// <summary>What a landscape gives its path beyond the land's look: a mist of its own, a glint of ice.</summary>
    static void DressPath(MeshRenderer path, StageDressing d)
    {
        if (d.PathPitFog > 0)
            path.SceneObject.Add<DruskPitFogOverride>(f => f.PitFogIntesity = d.PathPitFog);
        if (d.PathGlint <= 0)
            return;
        var ice = StageMaterials.Scenery();
        ice.SetFloat("_Reflection", d.PathGlint);
        path.SharedMaterial = ice;
        // The sky's light wanders over the ice as the hero walks, and swells and fades.
        path.SceneObject.Add<FancyReflectionRotate>(r => r.speed = new Vector3(0, 12f, 0));
        path.SceneObject.Add<AnimateMaterialVariable>(a =>
        {
            a.m_VariableName = "_Reflection";
            a.m_Type = AnimateMaterialVariable.VariableType.Float;
            a.m_TimePeriodLength = 5f;
            a.m_AnimationCurve = new Curve(
                new CurveKey(0, d.PathGlint * 0.55f),
                new CurveKey(0.5f, d.PathGlint),
                new CurveKey(1, d.PathGlint * 0.55f)
            )
            {
                PostWrap = WrapMode.Loop,
            };
        });
    }

    /// <summary>The set's meshes as renderers: chunks that turn simple with distance, blob shadows, the path, the far land and the sky.</summary>
    /// <returns>The path's renderer.</returns>
    public static MeshRenderer Set(Transform parent, StageSet set, Func<float, float> pathX)
    {
        var holder = new SceneObject("Set", parent);
        var scenery = StageMaterials.Scenery();
        var blob = StageMaterials.Blob();
        foreach (var chunk in set.Chunks)
        {
            float mid = (chunk.StartZ + chunk.EndZ) * 0.5f;
            var centre = new Vector3(pathX(mid), 0, mid);
            for (int i = 0; i < chunk.Detailed.Length; i++)
            {
                var piece = new SceneObject(chunk.Detailed[i].Name, holder.Transform);
                piece.Add<MeshRenderer>(r => r.SharedMaterial = scenery);
                int band = i;
                piece.Add<MeshLod>(l =>
                {
                    l.Detailed = chunk.Detailed[band];
                    l.Simple = chunk.Simple[band];
                    // The woods at the sides turn simple sooner than the ground along the path.
                    l.Distance = band == 0 ? StageSet.SimpleBeyond : StageSet.SimpleBeyond * 0.65f;
                    l.HideBehind = 3f;
                    l.Centre = centre;
                });
            }
            var shadows = new SceneObject(chunk.Shadows.Name, holder.Transform);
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
                l.Centre = centre;
            });
        }
        var path = Static(holder.Transform, set.Path, scenery);
        Static(holder.Transform, set.Far, scenery);
        Static(holder.Transform, set.Sky, StageMaterials.Sky()).AlwaysDraw = true;
        return path;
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

    /// <summary>A flame's vertex point light with its glow; returns the lamp's object.</summary>
    public static SceneObject Lamp(
        Transform parent,
        string name,
        Vector3 at,
        Colour colour,
        float intensity,
        float range,
        float glowSize
    )
    {
        var lamp = new SceneObject(name, parent);
        lamp.Transform.Position = at;
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = colour;
            l.Intensity = intensity;
            l.Range = range;
            l.RenderMode = LightRenderMode.ForceVertex;
        });
        lamp.Add<DynamicVertexPointLight>();
        Effects.Effects.Glow(lamp.Transform, colour, glowSize, 5f);
        return lamp;
    }

    /// <summary>A thin grey smoulder over a flame that is not lit yet.</summary>
    public static SceneObject Smoke(Transform parent, string name, Vector3 at)
    {
        var smoke = new SceneObject(name, parent);
        smoke.Transform.Position = at;
        var ps = Effects.Effects.Glow(
            smoke.Transform,
            new Colour(0.55f, 0.55f, 0.6f, 0.6f),
            0.5f,
            3f
        );
        ps.StartSpeed = new Between(0.3f, 0.6f);
        return smoke;
    }

    /// <summary>A template of sparks that removes itself when spent, for events to create.</summary>
    public static SceneObject SparksTemplate(Colour colour)
    {
        var t = SceneObject.Template("Lighting sparks");
        t.Add<FXPart>(p =>
        {
            p.m_DestroyAfterTime = true;
            p.m_TimeTillDestroy = 2f;
            p.m_AttachLocalScale = Vector3.One;
        });
        var sparks = Effects.Effects.Sparks(t.Transform, colour, 30);
        sparks.Looping = false;
        return t;
    }

    /// <summary>
    /// A flock of small dark birds (or bats) that the walk carries across the sky: an animator that never plays
    /// by itself, whose clip the stage animator samples by the walked fraction.
    /// </summary>
    public static Animator Flock(
        Transform parent,
        string name,
        Colour colour,
        Vector3 from,
        Vector3 to,
        ulong seed
    )
    {
        var flock = new SceneObject(name, parent);
        var rng = new Rng(seed);
        var shape = new Shape();
        for (int i = 0; i < 7; i++)
        {
            var bird = Primitives
                .Cone(3, 0.35f, 0.9f, colour)
                .Scale(1f, 0.18f, 1f)
                .Rotate(90, 0, 0)
                .Scale(1.6f, 1f, 0.6f)
                .Move(rng.Range(-3f, 3f), rng.Range(-1f, 1.2f), rng.Range(-2f, 2f));
            shape.Append(bird);
        }
        shape.PaintRandom(seed, colour, Tones.Shift(colour, 0.8f), Tones.Shift(colour, 1.2f));
        flock.Add<MeshRenderer>(r =>
        {
            r.Mesh = shape.ToMesh(name);
            r.SharedMaterial = StageMaterials.Scenery();
        });
        var track = new TransformTrack("");
        track.Position.Add((0f, from));
        track.Position.Add((0.5f, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 2.5f, 0)));
        track.Position.Add((1f, to));
        var clip = new Clip(name + " flight", 1f).Add(track);
        var controller = new AnimatorController(name);
        controller.Layer("Base").State("Flight", clip);
        return flock.Add<Animator>(a =>
        {
            a.Controller = controller;
            a.Enabled = false;
        });
    }

    /// <summary>How far along the path from the first spot a point at z lies, as a fraction of the walk to the last spot.</summary>
    public static float Fraction(Func<float, float> pathX, float z)
    {
        float end = StageCourse.End;
        return Arc(pathX, Spots[0].Z, z) / Arc(pathX, Spots[0].Z, end);
    }

    static float Arc(Func<float, float> pathX, float from, float to)
    {
        float length = 0f;
        const float step = 0.25f;
        for (float z = from; z < to; z += step)
        {
            float dz = MathF.Min(step, to - z);
            float dx = pathX(z + dz) - pathX(z);
            length += MathF.Sqrt(dx * dx + dz * dz);
        }
        return length;
    }

    /// <summary>Floating motes that the stage camera carries along: a template.</summary>
    /// <summary>
    /// What a great enemy brings onto the stage with it: the setting's motes welling up from a ring round its feet
    /// over a faint glow on the ground; only the stage camera sees it.
    /// </summary>
    public static SceneObject OnStagePresence(Colour colour, float size)
    {
        var t = SceneObject.Template("On-stage presence");
        var ground = Effects.Effects.Glow(t.Transform, colour, size * 9f, 2f);
        ground.Radius = 0.2f;
        ground.StartSpeed = new Between(0f, 0.02f);
        ground.SceneObject.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        var rising = Effects.Effects.Glow(t.Transform, colour, size * 1.6f, 7f);
        rising.Shape = Engine.Particles.EmitShape.Circle;
        rising.Radius = 1.3f;
        rising.Space = Engine.Particles.SimulationSpace.World;
        rising.StartSpeed = new Between(0.3f, 0.7f);
        rising.StartLifetime = new Between(1.6f, 2.6f);
        rising.MaxParticles = 20;
        // Two wisps circle it, at a steady turn against the clock.
        var orbit = new SceneObject("Orbit", t.Transform);
        orbit.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        orbit.Add<RotateCCW>();
        for (int i = 0; i < 2; i++)
        {
            var wisp = Effects.Effects.Glow(orbit.Transform, colour, size * 3f, 8f);
            wisp.SceneObject.Transform.LocalPosition = new Vector3(i == 0 ? 1.6f : -1.6f, 0, 0);
        }
        Scenes.StageLayering.Put(t.Transform, Scenes.BattleScene.StageLayer);
        return t;
    }

    public static SceneObject CameraMotes(Colour colour, float size)
    {
        var t = SceneObject.Template("Camera motes");
        var ps = Effects.Effects.Glow(t.Transform, colour, size, 4f);
        ps.Shape = Engine.Particles.EmitShape.Box;
        ps.BoxSize = new Vector3(6f, 3f, 4f);
        ps.Space = Engine.Particles.SimulationSpace.World;
        ps.StartSpeed = new Between(0.05f, 0.25f);
        ps.StartLifetime = new Between(2.5f, 4f);
        ps.MaxParticles = 24;
        ps.SceneObject.Transform.LocalPosition = new Vector3(0, -0.5f, 4f);
        return t;
    }
}
