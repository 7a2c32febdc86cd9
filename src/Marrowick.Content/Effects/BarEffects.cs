using System.Numerics;
using Marrowick.Content.Hud;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Visuals.Effects;
using static Marrowick.Content.Effects.Emitters;

namespace Marrowick.Content.Effects;

/// <summary>
/// Effects laid on an enemy's health bar, in the bar's plane: an ability waking, an ability acting, and the rift's
/// lasting haze. The one-off ones remove themselves; a bar goes back to the pool with whatever is still on it.
/// </summary>
public static class BarEffects
{
    // Above the rest of the bar's canvas, so that the light lies over the fill and not under the track.
    const int OverBar = 1;

    // The bar's canvas shrinks what lies in it to a canvas unit each; the effects are laid out in world units.
    const float WorldUnit = 1f / EnemyHealthBar.Unit;

    /// <summary>A ring of sparks running out along the bar from a flare: an ability that has just woken.</summary>
    public static SceneObject Waken(string name, Colour main, Colour core)
    {
        var root = OneOff(name, 1.2f);
        Over(
            Burst(
                root.Transform,
                "flare",
                EffectSprites.Glow,
                2,
                p =>
                {
                    p.Shape = EmitShape.Point;
                    p.StartSpeed = 0f;
                    p.StartLifetime = new Between(0.5f, 0.7f);
                    p.StartSize = new Between(1.2f, 1.5f);
                    p.StartColour = main;
                    p.Space = SimulationSpace.Local;
                    p.ColourOverLifetime = FadeInOut(0.25f);
                    p.SizeOverLifetime = Grow(0.3f);
                }
            )
        );
        // The ring runs out once the flare has lit.
        var ring = Over(
            Burst(
                root.Transform,
                "ring",
                EffectSprites.Spark,
                24,
                p =>
                {
                    p.Shape = EmitShape.Circle;
                    p.Radius = 0.15f;
                    p.StartSpeed = new Between(1.2f, 2f);
                    p.StartLifetime = new Between(0.35f, 0.6f);
                    p.StartSize = new Between(0.08f, 0.16f);
                    p.StartColour = core;
                    p.StartColourAlt = main;
                    p.Drag = 3f;
                    p.ColourOverLifetime = FadeOut(0.4f);
                },
                stretch: 0.03f
            )
        );
        ring.PlayOnShown = false;
        root.Add<FxTimedLauncher>(l =>
        {
            l.m_parSys = ring;
            l.m_launchDelay = 0.12f;
        });
        return root;
    }

    /// <summary>Motes rising off the bar: health coming back.</summary>
    public static SceneObject Rise(string name, Colour main, Colour core)
    {
        var root = OneOff(name, 1.4f);
        Over(
            Burst(
                root.Transform,
                "motes",
                EffectSprites.Mote,
                18,
                p =>
                {
                    p.Shape = EmitShape.Box;
                    p.BoxSize = new Vector3(1.2f, 0.1f, 0.05f);
                    p.StartSpeed = new Between(0.1f, 0.3f);
                    p.StartLifetime = new Between(0.6f, 1f);
                    p.StartSize = new Between(0.1f, 0.2f);
                    p.StartColour = core;
                    p.StartColourAlt = main;
                    // A gentle lift: the motes stay about the bar rather than fly off the top of the view.
                    p.Gravity = -0.15f;
                    p.ColourOverLifetime = FadeInOut(0.2f);
                }
            )
        );
        Over(
            Burst(
                root.Transform,
                "glow",
                EffectSprites.Glow,
                3,
                p =>
                {
                    p.Shape = EmitShape.Box;
                    p.BoxSize = new Vector3(1f, 0.05f, 0.05f);
                    p.StartSpeed = 0f;
                    p.StartLifetime = new Between(0.5f, 0.7f);
                    p.StartSize = new Between(0.6f, 0.8f);
                    p.StartColour = main;
                    p.ColourOverLifetime = FadeInOut(0.3f);
                }
            )
        );
        return root;
    }

    /// <summary>Hot sparks thrown out of the bar with a quick flash: an ability striking.</summary>
    public static SceneObject Flare(string name, Colour main, Colour core)
    {
        var root = OneOff(name, 1f);
        Over(
            Burst(
                root.Transform,
                "flash",
                EffectSprites.Glow,
                1,
                p =>
                {
                    p.Shape = EmitShape.Point;
                    p.StartSpeed = 0f;
                    p.StartLifetime = 0.35f;
                    p.StartSize = 1.8f;
                    p.StartColour = main;
                    p.Space = SimulationSpace.Local;
                    p.ColourOverLifetime = FadeOut(0.2f);
                    p.SizeOverLifetime = Grow(0.5f);
                }
            )
        );
        Over(
            Burst(
                root.Transform,
                "sparks",
                EffectSprites.Spark,
                20,
                p =>
                {
                    p.Radius = 0.2f;
                    p.StartSpeed = new Between(2f, 3.5f);
                    p.StartLifetime = new Between(0.25f, 0.5f);
                    p.StartSize = new Between(0.1f, 0.2f);
                    p.StartColour = core;
                    p.StartColourAlt = main;
                    p.Gravity = 1.5f;
                    p.Drag = 2f;
                    p.ColourOverLifetime = FadeOut(0.4f);
                },
                stretch: 0.04f
            )
        );
        return root;
    }

    /// <summary>A haze that drifts about the bar for as long as the enemy holds it: the rift's mark on its creatures.</summary>
    public static SceneObject Haze(string name, Colour main, Colour alt)
    {
        var root = InWorldUnits(name);
        Over(
            Stream(
                root.Transform,
                "haze",
                EffectSprites.Mote,
                14,
                24,
                p =>
                {
                    p.Shape = EmitShape.Box;
                    p.BoxSize = new Vector3(1.3f, 0.2f, 0.05f);
                    p.StartSpeed = new Between(0.02f, 0.12f);
                    p.StartLifetime = new Between(1.2f, 1.8f);
                    p.StartSize = new Between(0.08f, 0.16f);
                    p.StartColour = main;
                    p.StartColourAlt = alt;
                    p.Gravity = -0.08f;
                    p.Space = SimulationSpace.Local;
                    p.ColourOverLifetime = FadeInOut(0.3f);
                }
            )
        );
        // Now and then the haze swells, so that a rift creature's bar stirs even while nothing happens.
        var swell = Over(
            Burst(
                root.Transform,
                "swell",
                EffectSprites.Glow,
                2,
                p =>
                {
                    p.Shape = EmitShape.Box;
                    p.BoxSize = new Vector3(1f, 0.05f, 0.05f);
                    p.StartSpeed = 0f;
                    p.StartLifetime = new Between(0.8f, 1.1f);
                    p.StartSize = new Between(0.5f, 0.7f);
                    p.StartColour = alt.WithAlpha(0.5f);
                    p.Space = SimulationSpace.Local;
                    p.ColourOverLifetime = FadeInOut(0.4f);
                }
            )
        );
        swell.PlayOnShown = false;
        root.Add<FxRepeatingTimedLuncher>(l =>
        {
            l.m_parSys = swell;
            l.m_repeatTime = 2.6f;
        });
        return root;
    }

    static ParticleSystem Over(ParticleSystem system)
    {
        system.Get<ParticleRenderer>()!.SortingOffset = OverBar;
        // Particles in a canvas take its plane's scale, not their object's.
        var size = system.StartSize;
        system.StartSize = new Between(size.Min * WorldUnit, size.Max * WorldUnit);
        return system;
    }

    static SceneObject InWorldUnits(string name)
    {
        var root = SceneObject.Template(name);
        root.Transform.LocalScale = new Vector3(WorldUnit, WorldUnit, WorldUnit);
        return root;
    }

    static SceneObject OneOff(string name, float life)
    {
        var root = InWorldUnits(name);
        root.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = life;
            d.autoStart = true;
        });
        return root;
    }
}
