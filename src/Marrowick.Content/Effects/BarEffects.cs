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

    /// <summary>An ability that has just woken.</summary>
    public static SceneObject Waken(string name, Colour main, Colour core) =>
        Build(BarEffectKind.Waken, name, main, core);

    /// <summary>Health coming back.</summary>
    public static SceneObject Rise(string name, Colour main, Colour core) =>
        Build(BarEffectKind.Rise, name, main, core);

    /// <summary>An ability striking.</summary>
    public static SceneObject Flare(string name, Colour main, Colour core) =>
        Build(BarEffectKind.Flare, name, main, core);

    /// <summary>The rift's mark on its creatures, for as long as the enemy holds it.</summary>
    public static SceneObject Haze(string name, Colour main, Colour alt) =>
        Build(BarEffectKind.Haze, name, main, alt);

    /// <summary>An effect of that kind in the two colours, as a template.</summary>
    public static SceneObject Build(BarEffectKind kind, string name, Colour main, Colour second)
    {
        var root = SceneObject.Template(name);
        root.Transform.LocalScale = new Vector3(WorldUnit, WorldUnit, WorldUnit);
        if (kind.Life is float life)
            root.Add<M3SelfDestructor>(d =>
            {
                d.lifeTime = life;
                d.autoStart = true;
            });
        Emit(root, kind.First, main, second);
        var later = Emit(root, kind.Second, main, second);
        if (kind.SecondAfter > 0)
        {
            later.PlayOnShown = false;
            root.Add<FxTimedLauncher>(l =>
            {
                l.m_parSys = later;
                l.m_launchDelay = kind.SecondAfter;
            });
        }
        else if (kind.SecondEvery > 0)
        {
            later.PlayOnShown = false;
            root.Add<FxRepeatingTimedLuncher>(l =>
            {
                l.m_parSys = later;
                l.m_repeatTime = kind.SecondEvery;
            });
        }
        return root;
    }

    static ParticleSystem Emit(SceneObject root, BarEmitter e, Colour main, Colour second)
    {
        Action<ParticleSystem> setup = p =>
        {
            p.Shape = e.Shape;
            p.Radius = e.Radius;
            p.BoxSize = e.Box;
            p.StartSpeed = e.Speed;
            p.StartLifetime = e.Life;
            p.StartSize = e.Size;
            var colour = e.Hue == BarHue.Main ? main : second;
            p.StartColour = e.Alpha is float alpha ? colour.WithAlpha(alpha) : colour;
            p.StartColourAlt = e.AltHue switch
            {
                BarHue.Main => main,
                BarHue.Second => second,
                _ => null,
            };
            p.Gravity = e.Gravity;
            p.Drag = e.Drag;
            if (e.Local)
                p.Space = SimulationSpace.Local;
            p.ColourOverLifetime = e.FadeIn ? FadeInOut(e.FadeAt) : FadeOut(e.FadeAt);
            p.SizeOverLifetime = e.GrowFrom is float from ? Grow(from) : null;
        };
        var system =
            e.Rate > 0
                ? Stream(root.Transform, e.Name, e.Sprite, e.Rate, e.Count, setup, e.Stretch)
                : Burst(root.Transform, e.Name, e.Sprite, e.Count, setup, e.Stretch);
        system.Get<ParticleRenderer>()!.SortingOffset = OverBar;
        // Particles in a canvas take its plane's scale, not their object's.
        var size = system.StartSize;
        system.StartSize = new Between(size.Min * WorldUnit, size.Max * WorldUnit);
        return system;
    }
}
