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
/// The crypt stage: a graveyard at dusk under a violet sky, ground mist in the hollows, braziers flanking every
/// fight that hand their light over as the hero walks; the arch's fires kindle at the middle of the walk and
/// bats cross the sky with it.
/// </summary>
public static class CryptScene
{
    public const string Name = "Crypt";
    public const ulong Seed = 11;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build()
    {
        var root = StageBuilder.Root(CryptStage.PathX);
        var set = CryptStage.Build(Seed);
        StageBuilder.Set(root.Transform, set, CryptStage.PathX);
        Light(root);
        var fire = new Colour(1f, 0.58f, 0.26f);
        var lamps = new SceneObject("Braziers", root.Transform);
        for (int i = 0; i < set.Lamps.Length; i++)
            StageBuilder.Lamp(lamps.Transform, $"Brazier {i}", set.Lamps[i], fire, 1.3f, 5f, 0.9f);

        // Two fires in the arch's pillars, cold until the hero reaches the middle of the walk.
        var arch = new List<SceneObject>();
        var smokes = new List<SceneObject>();
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(CryptStage.PathX(22f) + side * 2.1f, 2.9f, 22f);
            var lamp = StageBuilder.Lamp(
                lamps.Transform,
                $"Arch fire {(side < 0 ? "left" : "right")}",
                at,
                new Colour(0.75f, 0.5f, 1f),
                1.5f,
                5f,
                0.8f
            );
            lamp.SetActive(false);
            arch.Add(lamp);
            smokes.Add(
                StageBuilder.Smoke(
                    lamps.Transform,
                    $"Arch smoke {(side < 0 ? "left" : "right")}",
                    at
                )
            );
        }

        var animator = new SceneObject("Stage animator", root.Transform);
        var bats = StageBuilder.Flock(
            animator.Transform,
            "Bats",
            Colour.Hex("#1c1726"),
            new Vector3(24f, 9f, 14f),
            new Vector3(-22f, 14f, 58f),
            Seed + 20
        );
        animator.Add<M3StageAnimator>(a => a.anims.Add(bats));
        var kindle = new SceneObject("Arch fires", animator.Transform);
        kindle.Transform.Position = new Vector3(CryptStage.PathX(22f), 2.9f, 22f);
        kindle.Add<M3StageEvent>(e =>
        {
            e.normalizedDistance = StageBuilder.Fraction(CryptStage.PathX, 21f);
            e.activate.AddRange(arch);
            e.deactivate.AddRange(smokes);
            e.instantiate.Add(StageBuilder.SparksTemplate(new Colour(0.8f, 0.6f, 1f)));
        });
        return root;
    }

    static void Light(SceneObject root)
    {
        var moon = new SceneObject("Dusk light", root.Transform);
        moon.Transform.LocalEulerAngles = new Vector3(32, -38, 0);
        moon.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Colour = new Colour(0.72f, 0.68f, 0.92f);
            l.Intensity = 0.7f;
        });
        var light = new SceneObject("Stage light", root.Transform);
        light.Add<StageAmbient>(a =>
        {
            a.skyAmbient = new Colour(0.33f, 0.3f, 0.5f);
            a.groundAmbient = new Colour(0.2f, 0.16f, 0.18f);
            a.keyWrap = 0.35f;
            a.horizonBlend = 0.4f;
        });
        light.Add<HeroLightManager>(m =>
        {
            m.m_Mode = Mode.Global;
            m.m_workOnLevelType = LevelType.Any;
            m.m_druskLight = new(
                new Colour(0.1f, 0.08f, 0.12f),
                new Colour(0.1f, 0.06f, 0.14f),
                new Colour(0.05f, 0.02f, 0.08f, 1f)
            );
            m.m_druskShadow = new(
                new Colour(0.35f, 0.15f, 0.5f, 0.45f),
                new Colour(0.1f, 0.1f, 0.35f, 0.45f)
            );
            m.m_destro = new(new Colour(0.6f, 0.3f, 1f), new Colour(0.95f, 0.8f, 1f));
            m.m_selection = new(
                new Colour(1f, 0.85f, 0.6f, 0.6f),
                new Colour(0.5f, 0.5f, 0.7f, 0.8f)
            );
            m.m_rim = new(new Colour(0.75f, 0.6f, 1f, 0.45f), 0.55f, new Vector3(0, -40f, 0));
            m.m_shadow = new(
                new Colour(0.55f, 0.5f, 0.95f, 0.6f),
                new Colour(0.03f, 0.02f, 0.05f, 1f)
            );
            m.m_fogType = FogMode.Drusk;
            m.m_druskFog = new(
                DepthFront: 6f,
                DepthBack: 45f,
                HeightBase: 0f,
                HeightFront: 5f,
                HeightBack: 30f,
                HeightPit: 0.5f,
                DepthIntensity: 0.05f,
                PitIntensity: 1.1f,
                FrontUpper: new Colour(0.5f, 0.42f, 0.64f),
                FrontLower: new Colour(0.44f, 0.38f, 0.56f),
                BackUpper: new Colour(0.42f, 0.33f, 0.6f),
                BackLower: new Colour(0.9f, 0.6f, 0.52f),
                Pit: new Colour(0.45f, 0.4f, 0.62f, 0.55f)
            );
            m.DynamicVertexPointLightsEnabled = true;
            m.m_engineWorkarounds = new(1f, 1.2f, 1f, 1.8f);
            m.m_cameraChildTemplate = StageBuilder.CameraMotes(
                new Colour(1f, 0.6f, 0.3f, 0.6f),
                0.09f
            );
        });
    }
}
