using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Visuals.Lighting;
using static Marrowick.Game.Visuals.Lighting.HeroLightManager;

namespace Marrowick.Content.Stages;

/// <summary>
/// The forest stage: a sunny wood along a winding dirt path, haze melting into a blue sky; lanterns by the way
/// points, the two at the glade lit as the hero passes the middle, and birds that cross the sky with the walk.
/// </summary>
public static class ForestScene
{
    public const string Name = "Forest";
    public const ulong Seed = 7;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() => Build<M3Stage>();

    /// <summary>The same stage with a stage component of the given kind.</summary>
    public static SceneObject Build<TStage>()
        where TStage : M3Stage, new()
    {
        var root = StageBuilder.Root<TStage>(ForestStage.PathX);
        var set = ForestStage.Build(Seed);
        StageBuilder.Set(root.Transform, set, ForestStage.PathX);
        Light(root);
        var lamps = new SceneObject("Lamps", root.Transform);
        var lanternColour = new Colour(1f, 0.68f, 0.32f);
        var glade = new List<SceneObject>();
        var smokes = new List<SceneObject>();
        for (int i = 0; i < set.Lamps.Length; i++)
        {
            var lamp = StageBuilder.Lamp(
                lamps.Transform,
                $"Lantern {i}",
                set.Lamps[i],
                lanternColour,
                1.3f,
                4.5f,
                0.7f
            );
            // The glade's lanterns are lit when the hero passes the middle of the walk.
            if (ForestStage.LanternSpots[i].Z is > 20f and < 30f)
            {
                lamp.SetActive(false);
                glade.Add(lamp);
                smokes.Add(StageBuilder.Smoke(lamps.Transform, $"Lantern {i} smoke", set.Lamps[i]));
            }
        }

        var animator = new SceneObject("Stage animator", root.Transform);
        var birds = StageBuilder.Flock(
            animator.Transform,
            "Birds",
            Colour.Hex("#3a3550"),
            new Vector3(-28f, 15f, 18f),
            new Vector3(26f, 19f, 64f),
            Seed + 20
        );
        animator.Add<M3StageAnimator>(a => a.anims.Add(birds));
        var glow = new SceneObject("Glade lights", animator.Transform);
        glow.Transform.Position = new Vector3(ForestStage.PathX(27f), 1.6f, 27f);
        glow.Add<M3StageEvent>(e =>
        {
            e.normalizedDistance = StageBuilder.Fraction(ForestStage.PathX, 25f);
            e.activate.AddRange(glade);
            e.deactivate.AddRange(smokes);
            e.instantiate.Add(StageBuilder.SparksTemplate(new Colour(1f, 0.8f, 0.4f)));
        });
        return root;
    }

    static void Light(SceneObject root)
    {
        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.LocalEulerAngles = new Vector3(50, 35, 0);
        sun.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Colour = new Colour(1f, 0.9f, 0.74f);
            l.Intensity = 1.05f;
        });
        var light = new SceneObject("Stage light", root.Transform);
        light.Add<StageAmbient>(a =>
        {
            a.skyAmbient = new Colour(0.5f, 0.58f, 0.72f);
            a.groundAmbient = new Colour(0.36f, 0.34f, 0.3f);
            a.keyWrap = 0.25f;
            a.horizonBlend = 0.3f;
        });
        light.Add<HeroLightManager>(m =>
        {
            m.m_Mode = Mode.Global;
            m.m_workOnLevelType = LevelType.Any;
            m.m_druskLight = new(
                new Colour(0.08f, 0.07f, 0.06f),
                new Colour(0.12f, 0.1f, 0.14f),
                new Colour(0.08f, 0.04f, 0.1f, 1f)
            );
            m.m_druskShadow = new(
                new Colour(0.25f, 0.1f, 0.35f, 0.35f),
                new Colour(0.1f, 0.15f, 0.3f, 0.4f)
            );
            m.m_destro = new(new Colour(1f, 0.55f, 0.15f), new Colour(1f, 0.95f, 0.6f));
            m.m_selection = new(
                new Colour(1f, 0.95f, 0.7f, 0.6f),
                new Colour(0.55f, 0.6f, 0.75f, 0.8f)
            );
            m.m_rim = new(new Colour(1f, 0.9f, 0.7f, 0.5f), 0.55f, new Vector3(0, 34f, 0));
            m.m_shadow = new(new Colour(0.62f, 0.72f, 1f, 0.55f), new Colour(0f, 0f, 0f, 1f));
            m.m_fogType = FogMode.Drusk;
            m.m_druskFog = new(
                DepthFront: 9f,
                DepthBack: 40f,
                HeightBase: 0f,
                HeightFront: 6f,
                HeightBack: 40f,
                HeightPit: 0f,
                DepthIntensity: 0.045f,
                PitIntensity: 0f,
                FrontUpper: new Colour(0.8f, 0.88f, 0.92f),
                FrontLower: new Colour(0.78f, 0.86f, 0.8f),
                BackUpper: new Colour(0.62f, 0.77f, 0.93f),
                BackLower: new Colour(0.84f, 0.91f, 0.95f),
                Pit: new Colour(0.55f, 0.68f, 0.62f, 0f)
            );
            m.DynamicVertexPointLightsEnabled = true;
            m.m_engineWorkarounds = new(1f, 1.1f, 1f, 1.6f);
            m.m_cameraChildTemplate = StageBuilder.CameraMotes(
                new Colour(1f, 0.95f, 0.7f, 0.5f),
                0.12f
            );
        });
    }
}
