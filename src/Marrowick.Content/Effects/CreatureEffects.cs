/*
 * Builds one-off particle effects for a creature as template objects, tinted from the ElementLook
 * of its element. The public methods share one path: Root makes the template with a self-destruct
 * timer, Burst and Stream hang emitters under its transform, and the finished root goes back to
 * the caller to be placed. No state is kept between calls. The life given to Root is a number set
 * by hand, not worked out from the emitters, so a change to a burst time, duration or particle
 * lifetime has to be checked against it.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using static Marrowick.Content.Effects.Emitters;

namespace Marrowick.Content.Effects;

/// <summary>
/// An enemy's own effects, as templates placed at the enemy: its arrival out of the ground, the power it gathers as
/// it winds up an attack, and the motes it rises into as it dissolves. Each removes itself once played.
/// </summary>
public static class CreatureEffects
{
    /// <summary>A ring of dust thrown along the ground and the element's motes rising through it.</summary>
    public static SceneObject Arrival(M3Orb element, float width = 1f)
    {
        var look = ElementLook.Of(element);
        // The dust lasts at most 0.8 seconds and the motes 1.1, so 1.6 leaves room for both before
        // the root is removed.
        var root = Root($"arrival {element}", 1.6f);
        var t = root.Transform;
        var dust = Burst(
            t,
            "dust",
            EffectSprites.Glow,
            18,
            p =>
            {
                p.Shape = EmitShape.Circle;
                p.Radius = 0.3f * width;
                // Speed scales with width just as the radius does, so a wider ring keeps its
                // proportions and its timing; the size of the puffs stays the same.
                p.StartSpeed = new Between(1.8f * width, 2.6f * width);
                p.StartLifetime = new Between(0.5f, 0.8f);
                p.StartSize = new Between(0.5f, 0.8f);
                p.StartColour = new Colour(0.78f, 0.68f, 0.52f, 0.6f);
                p.Drag = 3f;
                p.ColourOverLifetime = FadeOut(0.3f);
                p.SizeOverLifetime = Grow(0.4f);
            },
            blend: DrawMaterial.Normal
        );
        // The quarter turn about x lays the circle flat. Without it the ring would stand upright
        // and throw its dust up and down instead of along the ground.
        dust.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        dust.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        var motes = Burst(
            t,
            "motes",
            EffectSprites.Spark,
            20,
            p =>
            {
                p.Shape = EmitShape.Circle;
                p.Radius = 0.6f * width;
                p.StartSpeed = 0.3f;
                p.StartLifetime = new Between(0.6f, 1.1f);
                p.StartSize = new Between(0.12f, 0.24f);
                p.StartColour = look.Core;
                p.StartColourAlt = look.Main;
                // Negative gravity pulls upwards. The starting speed of 0.3 only spreads the motes
                // a little, so this is what makes them rise.
                p.Gravity = -0.45f;
                p.ColourOverLifetime = FadeInOut(0.2f);
            }
        );
        motes.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        motes.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        return root;
    }

    /// <summary>The wind-up of an attack: motes drawn into a growing glow, which bursts as the blow falls.</summary>
    public static SceneObject Gather(M3Orb element, float size = 1f)
    {
        var look = ElementLook.Of(element);
        var root = Root($"gather {element}", 1.1f);
        var t = root.Transform;
        Stream(
            t,
            "inward",
            EffectSprites.Mote,
            60,
            30,
            p =>
            {
                // At 60 a second for 0.35 seconds the stream throws about 21 motes, under its cap
                // of 30, and it ends just as the blast goes off.
                p.Duration = 0.35f;
                p.Looping = false;
                p.Radius = 0.9f * size;
                // Negative speed carries motes from the rim to the middle. At size 1 they cover
                // 0.72 to 0.96 in their 0.3 seconds, against a radius of 0.9; radius and speed
                // both scale with size, so they still close in at other sizes.
                p.StartSpeed = new Between(-3.2f * size, -2.4f * size);
                p.StartLifetime = 0.3f;
                p.StartSize = new Between(0.12f, 0.2f);
                p.StartColour = look.Main;
                p.StartColourAlt = look.Deep;
                p.Space = SimulationSpace.Local;
                p.ColourOverLifetime = FadeInOut(0.3f);
            },
            blend: DrawMaterial.Normal
        );
        Burst(
            t,
            "charge",
            EffectSprites.Glow,
            3,
            p =>
            {
                p.Shape = EmitShape.Point;
                p.StartSpeed = 0f;
                p.StartLifetime = new Between(0.35f, 0.45f);
                p.StartSize = new Between(1.1f * size, 1.4f * size);
                p.StartColour = look.Main;
                p.Space = SimulationSpace.Local;
                // Peaking at 0.7 of a life of 0.35 to 0.45 seconds puts the brightest moment at
                // about 0.25 to 0.32, just ahead of the blast.
                p.ColourOverLifetime = FadeInOut(0.7f);
                p.SizeOverLifetime = Grow(0.2f);
            }
        );
        var blast = Burst(
            t,
            "blast",
            EffectSprites.Spark,
            22,
            p =>
            {
                p.Duration = 0.4f;
                p.Radius = 0.1f;
                p.StartSpeed = new Between(2.5f * size, 5f * size);
                p.StartLifetime = new Between(0.2f, 0.4f);
                p.StartSize = new Between(0.18f, 0.3f);
                p.StartColour = look.Core;
                p.StartColourAlt = look.Main;
                p.Drag = 3f;
                p.ColourOverLifetime = FadeOut(0.4f);
            },
            stretch: 0.04f
        );
        // Replaces the burst the helper made, so that the sparks wait 0.35 seconds for the
        // gathering to end. A Burst holds time and number together, so the count of 22 is repeated
        // here, and the Duration of 0.4 set above keeps the delayed moment inside the system's
        // run.
        blast.Bursts[0] = new Burst(0.35f, 22);
        return root;
    }

    /// <summary>The model rising away as motes of its element, while it dissolves.</summary>
    public static SceneObject Departure(M3Orb element, float height = 2f, float width = 1f)
    {
        var look = ElementLook.Of(element);
        var root = Root($"departure {element}", 1.8f);
        // Made apart from the creature, it still goes where the creature goes.
        root.Add<M3TransformFollower>();
        var t = root.Transform;
        Stream(
            t,
            "motes",
            EffectSprites.Spark,
            30,
            40,
            p =>
            {
                p.Looping = false;
                p.Duration = 0.9f;
                p.Shape = EmitShape.Box;
                // At the default height of 2 the box is 1.4 tall and the emitter is raised by 0.8,
                // so the motes come off the body and not just the feet.
                p.BoxSize = new Vector3(width, height * 0.7f, width * 0.6f);
                p.StartSpeed = new Between(0.1f, 0.4f);
                p.StartLifetime = new Between(0.6f, 1.0f);
                p.StartSize = new Between(0.12f, 0.24f);
                p.StartColour = look.Core;
                p.StartColourAlt = look.Main;
                p.Gravity = -0.4f;
                p.ColourOverLifetime = FadeInOut(0.25f);
            }
        ).Transform.LocalPosition = new Vector3(0, height * 0.4f, 0);
        Burst(
            t,
            "puff",
            EffectSprites.Glow,
            8,
            p =>
            {
                p.Shape = EmitShape.Hemisphere;
                p.Radius = 0.4f * width;
                p.StartSpeed = new Between(0.4f, 1f);
                p.StartLifetime = new Between(0.6f, 0.9f);
                p.StartSize = new Between(0.8f * width, 1.2f * width);
                p.StartColour = Colour.Lerp(look.Deep, look.Main, 0.4f).WithAlpha(0.55f);
                p.Drag = 2f;
                p.ColourOverLifetime = FadeOut(0.2f);
                p.SizeOverLifetime = Grow(0.5f);
            },
            blend: DrawMaterial.Normal
        );
        return root;
    }

    /// <summary>
    /// The timer starts by itself, so whoever places the effect has nothing to call. Life is in
    /// seconds, and particles still in flight when it runs out go with the root.
    /// </summary>
    static SceneObject Root(string name, float life)
    {
        var root = SceneObject.Template(name);
        root.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = life;
            d.autoStart = true;
        });
        return root;
    }
}
