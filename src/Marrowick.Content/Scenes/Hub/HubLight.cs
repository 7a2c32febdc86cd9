/*
 * Puts the light of the hub's valleys on one object under the given root: StageAmbient holds the
 * ambient colours, and a HeroLightManager in global mode holds shade, rim, haze and selection
 * colours. HeroStand sets up a second manager for registered renderers only, so the hero's figure
 * gets values of its own.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Visuals.Lighting;
using static Marrowick.Game.Visuals.Lighting.HeroLightManager;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>The hub valleys' light: a warm key light with cool shade, sky and ground ambient, haze melting into the sky.</summary>
static class HubLight
{
    public static void Build(Transform root)
    {
        var light = new SceneObject("Hub light", root);
        light.Add<StageAmbient>(a =>
        {
            a.skyAmbient = new Colour(0.5f, 0.56f, 0.74f);
            a.groundAmbient = new Colour(0.36f, 0.33f, 0.3f);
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
            // The rim comes from a yaw of 34 degrees, while the hero stand uses -30 and a stronger
            // alpha.
            m.m_rim = new(new Colour(1f, 0.9f, 0.7f, 0.5f), 0.55f, new Vector3(0, 34f, 0));
            m.m_shadow = new(new Colour(0.62f, 0.72f, 1f, 0.55f), new Colour(0f, 0f, 0f, 1f));
            m.m_fogType = FogMode.Drusk;
            // BackUpper is close to the background colour of the backdrop's camera, so distant
            // hills fade towards the sky and not into a grey edge.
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
            // These numbers and the selection colours below equal those in HeroStand.Light; change
            // both places together to keep the figure's look the same under either manager.
            m.m_engineWorkarounds = new(1f, 1.1f, 1f, 1.6f);
            // The hero's chosen slot shines gold; the rest of the figure greys towards the panels' indigo.
            m.m_selection = new(
                new Colour(1f, 0.82f, 0.4f, 0.45f),
                new Colour(0.55f, 0.52f, 0.75f, 0.6f)
            );
        });
    }
}
