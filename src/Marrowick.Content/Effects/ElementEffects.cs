/*
 * Assembles the battle's attack, impact, hero-hit and heal effects as template objects. The public
 * builders each take or make an ElementLook for the colours, create a root, give it a
 * self-destruct timer and hang emitters under its transform; the bolt also gets the parts that fly
 * it and remove it on landing. Private helpers supply the pieces that several effects share, such
 * as the head of a bolt, its trail, a flash and sparks. Some builders retime or turn an emitter
 * after a helper returns it, so the order of those steps matters. No state is kept between calls.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;
using static Marrowick.Content.Effects.Emitters;

namespace Marrowick.Content.Effects;

/// <summary>
/// The fight's element effects, as templates: a bolt that flies from the hero to an enemy (it carries the orb
/// flight, so whoever launches it only sends it), the impact where it lands, and the heal that Recovery plays on
/// the hero. Impacts and heals remove themselves once they have played.
/// </summary>
public static class ElementEffects
{
    /// <summary>Seconds an impact lives; its longest particles are gone by then.</summary>
    public const float ImpactLife = 1.4f;

    /// <summary>World units a second a bolt flies.</summary>
    public const float BoltSpeed = 14f;

    /// <summary>The flying part of an attack of an element: a glowing head with its own trail and glints.</summary>
    public static SceneObject Bolt(M3Orb element)
    {
        // The parts added to the root decide how the bolt moves and ends, and the switch below
        // decides only how it looks. An element without its own case takes the default, a plain
        // head and trail.
        var look = ElementLook.Of(element);
        var root = SceneObject.Template($"bolt {element}");
        root.Add<M3OrbParticle>(f =>
        {
            f.velocity = BoltSpeed;
            // The ranged bolt flies with a third of the others' arc, so that it reads as an arrow
            // and not as a lob.
            f.arcAmplitude = element == M3Orb.Ranged ? 0.06f : 0.18f;
        });
        root.Add<M3RemoveOnLanding>();
        // A bolt that was never sent, or that its launcher forgot, still goes in the end.
        root.Add<M3SelfDestructor>(d =>
        {
            // At 14 units a second a bolt covers 56 units in this time, so a longer flight or a
            // much slower bolt would be cut short.
            d.lifeTime = 4f;
            d.autoStart = true;
        });
        var t = root.Transform;
        switch (element)
        {
            case M3Orb.Melee:
                Head(t, look, 0.55f);
                // A spinning blade: streaks thrown round the head in a flat ring.
                Stream(
                    t,
                    "blade",
                    EffectSprites.Spark,
                    60,
                    30,
                    p =>
                    {
                        p.Shape = EmitShape.Circle;
                        p.Radius = 0.05f;
                        p.StartSpeed = new Between(2.5f, 3.5f);
                        p.StartLifetime = new Between(0.12f, 0.2f);
                        p.StartSize = new Between(0.25f, 0.4f);
                        p.StartColour = look.Core;
                        p.StartColourAlt = look.Main;
                        // Local space keeps the streaks whirling round the head. They reach 0.3 to
                        // 0.7 units from it before they die, and in world space the bolt would
                        // leave them behind.
                        p.Space = SimulationSpace.Local;
                        p.ColourOverLifetime = FadeOut(0.3f);
                    },
                    stretch: 0.06f
                );
                Trail(t, look, 0.22f, 45);
                break;
            case M3Orb.Ranged:
                // An arrow of light: a long streak along the flight, a thin gold trail.
                Stream(
                    t,
                    "shaft",
                    EffectSprites.Spark,
                    70,
                    20,
                    p =>
                    {
                        p.Shape = EmitShape.Point;
                        p.StartSpeed = 0.01f;
                        // The streak comes from the bolt's own movement, since the particles
                        // barely move and stay where they were born. In 0.12 seconds the bolt
                        // flies about 1.7 units, which is the shaft's length, and at 70 a second
                        // they lie 0.2 apart, close enough to overlap at their size.
                        p.StartLifetime = 0.12f;
                        p.StartSize = new Between(0.35f, 0.45f);
                        p.StartColour = look.Core;
                        p.ColourOverLifetime = FadeOut(0.2f);
                        p.SizeOverLifetime = Shrink(0.4f);
                    }
                );
                Head(t, look, 0.35f);
                Trail(t, look, 0.12f, 70);
                break;
            case M3Orb.Pyromancy:
                Head(t, look, 0.75f);
                // Flames licking back off the ball, yellow going red, and embers falling from it.
                Stream(
                    t,
                    "flames",
                    EffectSprites.Glow,
                    55,
                    40,
                    p =>
                    {
                        p.Radius = 0.18f;
                        p.StartSpeed = new Between(0.2f, 0.8f);
                        p.StartLifetime = new Between(0.25f, 0.45f);
                        p.StartSize = new Between(0.35f, 0.6f);
                        // White leaves the colour to Cooling, which runs from the look's core to
                        // its deep tone over the particle's life; a tinted start would colour that
                        // gradient a second time.
                        p.StartColour = Colour.White;
                        p.Gravity = -0.4f;
                        p.ColourOverLifetime = Cooling(look.Core, look.Deep);
                        p.SizeOverLifetime = Shrink(0.2f);
                    }
                );
                // Flames and embers stand in for the shared Trail in this case. Their gravities
                // have opposite signs, so the flames lift while the embers drop.
                Stream(
                    t,
                    "embers",
                    EffectSprites.Mote,
                    25,
                    20,
                    p =>
                    {
                        p.Radius = 0.2f;
                        p.StartSpeed = new Between(0.5f, 1.5f);
                        p.StartLifetime = new Between(0.4f, 0.7f);
                        p.StartSize = new Between(0.06f, 0.11f);
                        p.StartColour = look.Core;
                        p.StartColourAlt = look.Main;
                        p.Gravity = 0.5f;
                        p.ColourOverLifetime = FadeOut();
                    }
                );
                break;
            case M3Orb.Void:
                // The deep tone replaces the main colour in the head's body and glow, but its core
                // keeps the look's core colour.
                Head(t, look, 0.6f, look.Deep);
                // Motes drawn in round the dark heart, and a wake of shadowy purple.
                Stream(
                    t,
                    "swirl",
                    EffectSprites.Mote,
                    40,
                    24,
                    p =>
                    {
                        p.Radius = 0.45f;
                        // Negative speed draws the motes inwards. In 0.3 seconds they cover 0.3 to
                        // 0.48 units, against a radius of 0.45, so the fastest just reach the
                        // heart.
                        p.StartSpeed = new Between(-1.6f, -1.0f);
                        p.StartLifetime = 0.3f;
                        p.StartSize = new Between(0.06f, 0.12f);
                        p.StartColour = look.Core;
                        p.StartColourAlt = look.Main;
                        p.Space = SimulationSpace.Local;
                        p.ColourOverLifetime = FadeInOut(0.3f);
                    }
                );
                // Given the deep tone, Trail blends deep with deep for its second colour, so this
                // wake has a single hue.
                Trail(t, look, 0.3f, 40, look.Deep);
                break;
            case M3Orb.Harmony:
                Head(t, look, 0.5f);
                // Leaves spiralling off the seed of light and drifting down behind it.
                Stream(
                    t,
                    "leaves",
                    EffectSprites.Mote,
                    30,
                    30,
                    p =>
                    {
                        p.Radius = 0.25f;
                        p.StartSpeed = new Between(0.3f, 0.9f);
                        p.StartLifetime = new Between(0.5f, 0.9f);
                        p.StartSize = new Between(0.09f, 0.16f);
                        p.StartColour = look.Main;
                        // A fixed tint that does not come from the look, so it stays as it is when
                        // the element's colours change. The leaves in Impact use the same value,
                        // and the two have to be changed together to keep matching.
                        p.StartColourAlt = Colour.Hex("#9ad84a");
                        p.Gravity = 0.25f;
                        p.Drag = 1.5f;
                        p.ColourOverLifetime = FadeOut();
                    },
                    blend: DrawMaterial.Normal
                );
                Trail(t, look, 0.2f, 40);
                break;
            default:
                Head(t, look, 0.5f);
                Trail(t, look, 0.2f, 40);
                break;
        }
        return root;
    }

    /// <summary>Where an attack of an element lands: a flash, and sparks, flames, shards or leaves thrown out.</summary>
    public static SceneObject Impact(M3Orb element)
    {
        var look = ElementLook.Of(element);
        var root = SceneObject.Template($"impact {element}");
        SelfDestroying(root, ImpactLife);
        var t = root.Transform;
        // The flash and the chunks are common to the impacts; the switch adds what is particular
        // to an element on top of them. An element without a case still gets both, with plain
        // sparks.
        Flash(t, look, element == M3Orb.Pyromancy ? 3.2f : 2.6f, 0.22f);
        Chunks(t, look, element == M3Orb.Void ? look.Deep : look.Main);
        switch (element)
        {
            case M3Orb.Melee:
                // Two crossing slashes of streaks.
                for (int i = 0; i < 2; i++)
                {
                    var slash = Burst(
                        t,
                        "slash",
                        EffectSprites.Spark,
                        14,
                        p =>
                        {
                            p.Shape = EmitShape.Cone;
                            p.Angle = 6f;
                            p.Radius = 0.02f;
                            p.StartSpeed = new Between(5f, 9f);
                            p.StartLifetime = new Between(0.12f, 0.22f);
                            p.StartSize = new Between(0.2f, 0.32f);
                            p.StartColour = look.Core;
                            p.StartColourAlt = look.Main;
                            p.Drag = 6f;
                            p.ColourOverLifetime = FadeOut(0.3f);
                        },
                        stretch: 0.05f
                    );
                    // The left slash is turned to the right and the right one to the left. From
                    // 0.35 out at 60 degrees, both cross the middle line about 0.2 units forward
                    // of the impact, which makes the X.
                    slash.Transform.LocalEulerAngles = new Vector3(0, i == 0 ? 60 : -60, 0);
                    slash.Transform.LocalPosition = new Vector3(i == 0 ? -0.35f : 0.35f, 0, 0);
                }
                Sparks(t, look, 30, 5.5f);
                break;
            case M3Orb.Ranged:
                Sparks(t, look, 34, 7f);
                // Splinters: thin streaks thrown back and falling.
                Burst(
                    t,
                    "splinters",
                    EffectSprites.Spark,
                    10,
                    p =>
                    {
                        p.StartSpeed = new Between(2f, 4f);
                        p.StartLifetime = new Between(0.3f, 0.5f);
                        p.StartSize = new Between(0.12f, 0.2f);
                        p.StartColour = look.Main;
                        p.Gravity = 1.4f;
                        p.ColourOverLifetime = FadeOut();
                    },
                    stretch: 0.04f
                );
                break;
            case M3Orb.Pyromancy:
                // A ball of flame that swells and cools, embers rising out of it.
                Burst(
                    t,
                    "fireball",
                    EffectSprites.Glow,
                    16,
                    p =>
                    {
                        p.Radius = 0.3f;
                        p.StartSpeed = new Between(0.8f, 2.2f);
                        p.StartLifetime = new Between(0.4f, 0.7f);
                        p.StartSize = new Between(0.6f, 1.0f);
                        // White again, so that Cooling alone sets the colour. The drag of 3 stops
                        // the ball from flying apart, and the slight negative gravity lets it
                        // billow upwards.
                        p.StartColour = Colour.White;
                        p.Drag = 3f;
                        p.Gravity = -0.3f;
                        p.ColourOverLifetime = Cooling(look.Core, look.Deep);
                        p.SizeOverLifetime = Grow(0.5f);
                    }
                );
                Burst(
                    t,
                    "embers",
                    EffectSprites.Mote,
                    24,
                    p =>
                    {
                        p.Shape = EmitShape.Hemisphere;
                        p.Radius = 0.3f;
                        p.StartSpeed = new Between(1.5f, 4f);
                        p.StartLifetime = new Between(0.6f, 1.1f);
                        p.StartSize = new Between(0.06f, 0.12f);
                        p.StartColour = look.Core;
                        p.StartColourAlt = look.Main;
                        p.Gravity = -0.2f;
                        p.Drag = 1.5f;
                        p.ColourOverLifetime = FadeOut();
                    }
                );
                break;
            case M3Orb.Void:
                // The blow folds inwards: a ring of motes drawn to the middle, then a pulse of sparks.
                Burst(
                    t,
                    "implosion",
                    EffectSprites.Mote,
                    28,
                    p =>
                    {
                        p.Radius = 1.1f;
                        // The motes travel 0.9 to 1.2 units inwards in 0.3 seconds, against a
                        // radius of 1.1, so they close on the middle at about the end of their
                        // life.
                        p.StartSpeed = new Between(-4f, -3f);
                        p.StartLifetime = 0.3f;
                        p.StartSize = new Between(0.08f, 0.16f);
                        p.StartColour = look.Core;
                        p.StartColourAlt = look.Main;
                        p.ColourOverLifetime = FadeInOut(0.4f);
                    }
                );
                var pulse = Sparks(t, look, 20, 4f);
                // Sparks has already set a burst of its own, so it is replaced here, after the
                // call. The delay of 0.25 seconds lets the implosion nearly finish first. The
                // count is given again because the new Burst replaces number and time alike, and
                // the longer Duration keeps the delayed burst within the system's run.
                pulse.Bursts[0] = new Burst(0.25f, 20);
                pulse.Duration = 0.4f;
                // This second, smaller flash passes the deep tone, so its veil darkens the middle
                // of the larger one laid down above.
                Flash(t, look, 1.1f, 0.25f, look.Deep);
                break;
            case M3Orb.Harmony:
                // Leaves burst out and flutter down.
                Burst(
                    t,
                    "leaves",
                    EffectSprites.Mote,
                    22,
                    p =>
                    {
                        p.StartSpeed = new Between(2f, 4.5f);
                        p.StartLifetime = new Between(0.7f, 1.2f);
                        p.StartSize = new Between(0.12f, 0.2f);
                        p.StartColour = look.Main;
                        p.StartColourAlt = Colour.Hex("#9ad84a");
                        p.Drag = 3f;
                        p.Gravity = 0.25f;
                        p.ColourOverLifetime = FadeOut(0.6f);
                    },
                    blend: DrawMaterial.Normal
                );
                Sparks(t, look, 18, 4f);
                break;
            default:
                Sparks(t, look, 20, 4.5f);
                break;
        }
        return root;
    }

    /// <summary>Recovery's effect on the hero: a soft glow, a ring rising off the ground and motes floating up.</summary>
    /// <summary>
    /// The hero struck by an enemy, played at the hero and facing its foes (+z): three claw rakes across the view, a
    /// red flash and sparks thrown back.
    /// </summary>
    public static SceneObject HeroHit()
    {
        // An enemy's blow has no element here, so a look is made by hand. That lets the shared
        // Flash and Sparks, which take their colours from a look, serve this effect too.
        var red = new ElementLook(
            Colour.Hex("#ff4a3a"),
            Colour.Hex("#fff0e0"),
            Colour.Hex("#a01828")
        );
        var root = SceneObject.Template("hero hit");
        SelfDestroying(root, 1f);
        var t = root.Transform;
        Flash(t, red, 1.4f, 0.2f, red.Main);
        for (int i = -1; i <= 1; i++)
        {
            // Each rake starts up and to the right and tears down to the left.
            var rake = Burst(
                t,
                "rake",
                EffectSprites.Spark,
                10,
                p =>
                {
                    p.Shape = EmitShape.Cone;
                    p.Angle = 2f;
                    p.Radius = 0.01f;
                    p.StartSpeed = new Between(7f, 11f);
                    p.StartLifetime = new Between(0.1f, 0.16f);
                    p.StartSize = new Between(0.14f, 0.2f);
                    // The lambda reads the loop variable itself, which a C# for loop shares
                    // between its passes. The colours are right only while Burst runs the setup
                    // before it returns; run later, it would see i as 2 for all three rakes.
                    p.StartColour = i == 0 ? red.Main : red.Deep;
                    p.StartColourAlt = red.Main;
                    p.Drag = 8f;
                    p.Space = SimulationSpace.Local;
                    p.ColourOverLifetime = FadeOut(0.4f);
                },
                stretch: 0.06f,
                blend: DrawMaterial.Normal
            );
            // The starts step outwards and slightly up: (0.25, 0.4), (0.55, 0.5) and (0.85, 0.6).
            // With one shared direction the rakes therefore run parallel, like the claws of one
            // paw.
            rake.Transform.LocalPosition = new Vector3(0.55f + i * 0.3f, 0.5f + i * 0.1f, 0);
            rake.Transform.LocalRotation = Along(new Vector3(-0.55f, -0.85f, 0));
        }
        var sparks = Sparks(t, red, 16, 4f);
        // The half turn about y points the sparks' +z at -z, back from the foes and past the hero.
        sparks.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return root;
    }

    // The turn that points a part's +z along a direction.
    static Quaternion Along(Vector3 direction)
    {
        // The turn is made about the axis at right angles to both +z and the direction, by the
        // angle between them. For the rakes' (-0.55, -0.85, 0) the dot product is 0, so the turn
        // is a quarter. The direction must not be zero, as it has no unit length to scale to.
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitZ, d);
        // Rounding can push the dot product of two unit vectors a hair past 1, where Acos gives
        // NaN, so it is clamped first.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, d), -1f, 1f));
        // When the direction already is +z the cross product vanishes and normalising it would
        // divide by zero, so no turn is made.
        return axis.LengthSquared() < 1e-8f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    /// <summary>
    /// Recovery's effect on the hero, in the colours of its own look: a slow flash, then a ring and
    /// motes that negative gravity carries upwards. The root lives 1.8 seconds, past the longest
    /// motes at 1.4.
    /// </summary>
    public static SceneObject Heal()
    {
        var look = ElementLook.Of(M3Orb.Recovery);
        var root = SceneObject.Template("heal");
        SelfDestroying(root, 1.8f);
        var t = root.Transform;
        Flash(t, look, 1.6f, 0.5f);
        var ring = Burst(
            t,
            "ring",
            EffectSprites.Glow,
            24,
            p =>
            {
                p.Shape = EmitShape.Circle;
                p.Radius = 0.9f;
                p.StartSpeed = 0.2f;
                p.StartLifetime = new Between(0.6f, 0.9f);
                p.StartSize = new Between(0.3f, 0.45f);
                p.StartColour = look.Main.WithAlpha(0.8f);
                p.StartColourAlt = look.Deep.WithAlpha(0.8f);
                p.Gravity = -0.35f;
                p.ColourOverLifetime = FadeInOut(0.25f);
            },
            blend: DrawMaterial.Normal
        );
        // Lays the circle flat round the hero's feet, so that gravity lifts it as a level ring;
        // left upright, it would slide up as a hoop.
        ring.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Burst(
            t,
            "motes",
            EffectSprites.Mote,
            18,
            p =>
            {
                p.Shape = EmitShape.Box;
                p.BoxSize = new Vector3(1.4f, 1.2f, 0.6f);
                p.StartSpeed = new Between(0.2f, 0.6f);
                p.StartLifetime = new Between(0.8f, 1.4f);
                p.StartSize = new Between(0.1f, 0.2f);
                p.StartColour = look.Main;
                p.StartColourAlt = Colour.Hex("#ffc2e4");
                p.Gravity = -0.25f;
                p.ColourOverLifetime = FadeInOut(0.3f);
            },
            blend: DrawMaterial.Normal
        );
        return root;
    }

    /// <summary>
    /// Puts a timer on the root that starts without a call. Life is in seconds and has to cover the
    /// latest burst time plus the longest particle lifetime in the effect.
    /// </summary>
    static void SelfDestroying(SceneObject root, float life) =>
        root.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = life;
            d.autoStart = true;
        });

    // The bright heart of a bolt: a big soft glow that flickers, over a white-hot core.
    static void Head(Transform t, ElementLook look, float size, Colour? outer = null)
    {
        // Three streams from one point make the head, and all are in local space: at 14 units a
        // second, particles left in the world would fall 2.8 units behind within 0.2 seconds. The
        // caps sit a little above what is alive at once, as with the body's 20 a second for 0.2
        // seconds, which is 4 under a cap of 6. The outer colour tints the body and the glow but
        // not the core.
        Stream(
            t,
            "body",
            EffectSprites.Mote,
            20,
            6,
            p =>
            {
                p.Shape = EmitShape.Point;
                p.StartSpeed = 0f;
                p.StartLifetime = 0.2f;
                // The body is under half the size of the glow round it, so it gives the head a
                // solid middle that normal blending keeps visible on bright ground.
                p.StartSize = new Between(size * 0.42f, size * 0.5f);
                p.StartColour = outer ?? look.Main;
                p.Space = SimulationSpace.Local;
                p.ColourOverLifetime = FadeInOut(0.2f);
            },
            blend: DrawMaterial.Normal
        );
        Stream(
            t,
            "glow",
            EffectSprites.Glow,
            30,
            12,
            p =>
            {
                p.Shape = EmitShape.Point;
                p.StartSpeed = 0f;
                p.StartLifetime = 0.25f;
                p.StartSize = new Between(size * 0.85f, size);
                p.StartRotation = new Between(0, 360);
                p.StartColour = outer ?? look.Main;
                p.Space = SimulationSpace.Local;
                p.ColourOverLifetime = FadeInOut(0.3f);
            }
        );
        Stream(
            t,
            "core",
            EffectSprites.Spark,
            20,
            8,
            p =>
            {
                p.Shape = EmitShape.Point;
                p.StartSpeed = 0f;
                p.StartLifetime = 0.2f;
                p.StartSize = new Between(size * 0.45f, size * 0.6f);
                p.StartRotation = new Between(0, 360);
                p.StartColour = look.Core;
                p.Space = SimulationSpace.Local;
                p.ColourOverLifetime = FadeInOut(0.3f);
            }
        );
    }

    /// <summary>
    /// The motes are left where they were born, so the bolt's flight draws them out into a line.
    /// The cap follows from the rate: 40 a second for at most 0.5 seconds is 20 alive, under 24 + 4
    /// = 28. A longer lifetime would need a larger factor than 0.6.
    /// </summary>
    static void Trail(
        Transform t,
        ElementLook look,
        float size,
        float rate,
        Colour? colour = null
    ) =>
        Stream(
            t,
            "trail",
            EffectSprites.Mote,
            rate,
            (int)(rate * 0.6f) + 4,
            p =>
            {
                p.Radius = size * 0.2f;
                p.StartSpeed = new Between(0f, 0.2f);
                p.StartLifetime = new Between(0.3f, 0.5f);
                p.StartSize = new Between(size * 0.7f, size);
                p.StartColour = (colour ?? look.Main).WithAlpha(0.85f);
                // Blends towards the look's deep tone from whichever colour is in use, so a colour
                // passed in keeps its variation unless it is the deep tone itself.
                p.StartColourAlt = Colour
                    .Lerp(colour ?? look.Main, look.Deep, 0.4f)
                    .WithAlpha(0.85f);
                p.ColourOverLifetime = FadeOut(0.2f);
                p.SizeOverLifetime = Shrink(0.15f);
            },
            blend: DrawMaterial.Normal
        );

    /// <summary>
    /// Lays two bursts at one point and returns only the inner one, so a caller that retimes or
    /// moves the result leaves the veil as it was. The size is the veil's full width; the heart
    /// takes 0.4 to 0.55 of it. Without a colour both start from the look's main one.
    /// </summary>
    internal static ParticleSystem Flash(
        Transform t,
        ElementLook look,
        float size,
        float life = 0.18f,
        Colour? colour = null
    )
    {
        // A veil of the element's colour laid over what is behind, so it tints even a bright ground, and a white-hot
        // heart of added light in it.
        Burst(
            t,
            "veil",
            EffectSprites.Glow,
            1,
            p =>
            {
                p.Shape = EmitShape.Point;
                p.StartSpeed = 0f;
                // The veil outlasts the heart by three tenths, so the colour lingers after the
                // white has gone: a life of 0.22 gives it about 0.29 seconds.
                p.StartLifetime = life * 1.3f;
                p.StartSize = size;
                p.StartColour = (colour ?? look.Main).WithAlpha(0.7f);
                p.ColourOverLifetime = FadeOut(0.2f);
                p.SizeOverLifetime = Grow(0.5f);
            },
            blend: DrawMaterial.Normal
        );
        return Burst(
            t,
            "flash",
            EffectSprites.Glow,
            2,
            p =>
            {
                p.Shape = EmitShape.Point;
                p.StartSpeed = 0f;
                p.StartLifetime = life;
                p.StartSize = new Between(size * 0.4f, size * 0.55f);
                p.StartRotation = new Between(0, 360);
                p.StartColour = Colour.Lerp(colour ?? look.Main, look.Core, 0.6f);
                p.ColourOverLifetime = FadeOut(0.1f);
                p.SizeOverLifetime = Grow(0.6f);
            }
        );
    }

    // Bits of the element's colour thrown out and falling, so the hit reads as its element on any ground.
    static void Chunks(Transform t, ElementLook look, Colour colour) =>
        Burst(
            t,
            "chunks",
            EffectSprites.Mote,
            14,
            p =>
            {
                // The second tint lies halfway to the deep tone, so for Void, which passes the
                // deep tone itself, the chunks come out in one colour.
                p.Radius = 0.2f;
                p.StartSpeed = new Between(2f, 4.5f);
                p.StartLifetime = new Between(0.35f, 0.6f);
                p.StartSize = new Between(0.14f, 0.26f);
                p.StartColour = colour;
                p.StartColourAlt = Colour.Lerp(colour, look.Deep, 0.5f);
                p.Gravity = 1.2f;
                p.Drag = 2f;
                p.ColourOverLifetime = FadeOut(0.6f);
                p.SizeOverLifetime = Shrink(0.4f);
            },
            blend: DrawMaterial.Normal
        );

    /// <summary>
    /// The speed given is the fastest spark's, and the slowest gets 0.45 of it: 5.5 gives 2.475 to
    /// 5.5. The system is returned so that a caller can delay or turn it afterwards, as Void's
    /// pulse and the hero's hit do.
    /// </summary>
    static ParticleSystem Sparks(Transform t, ElementLook look, int count, float speed) =>
        Burst(
            t,
            "sparks",
            EffectSprites.Spark,
            count,
            p =>
            {
                p.Radius = 0.1f;
                p.StartSpeed = new Between(speed * 0.45f, speed);
                p.StartLifetime = new Between(0.25f, 0.55f);
                p.StartSize = new Between(0.16f, 0.3f);
                p.StartColour = look.Core;
                p.StartColourAlt = look.Main;
                p.Gravity = 1.1f;
                p.Drag = 2f;
                p.ColourOverLifetime = FadeOut(0.5f);
                p.SizeOverLifetime = Shrink(0.3f);
            },
            stretch: 0.035f
        );
}
