using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;

namespace Marrowick.Content.Effects;

/// <summary>
/// The make of one kind of health-bar effect: how long a one-off lasts (a lasting one stays while its enemy holds
/// it), its two emitters in drawing order, and whether the second waits for a moment or comes back on a timer.
/// </summary>
public sealed record BarEffectKind(float? Life, BarEmitter First, BarEmitter Second)
{
    /// <summary>Seconds before the second emitter plays once; zero plays it with the first.</summary>
    public float SecondAfter { get; init; }

    /// <summary>Seconds between the second emitter's plays; zero plays it with the first only.</summary>
    public float SecondEvery { get; init; }

    /// <summary>A ring of sparks running out along the bar from a flare: an ability that has just woken.</summary>
    public static readonly BarEffectKind Waken = new(
        1.2f,
        new(
            "flare",
            EffectSprites.Glow,
            2,
            EmitShape.Point,
            0f,
            new(0.5f, 0.7f),
            new(1.2f, 1.5f),
            BarHue.Main
        )
        {
            Local = true,
            FadeIn = true,
            FadeAt = 0.25f,
            GrowFrom = 0.3f,
        },
        new(
            "ring",
            EffectSprites.Spark,
            24,
            EmitShape.Circle,
            new(1.2f, 2f),
            new(0.35f, 0.6f),
            new(0.08f, 0.16f),
            BarHue.Second
        )
        {
            Radius = 0.15f,
            AltHue = BarHue.Main,
            Drag = 3f,
            FadeAt = 0.4f,
            Stretch = 0.03f,
        }
    )
    {
        // The ring runs out once the flare has lit.
        SecondAfter = 0.12f,
    };

    /// <summary>Motes rising off the bar: health coming back.</summary>
    public static readonly BarEffectKind Rise = new(
        1.4f,
        new(
            "motes",
            EffectSprites.Mote,
            18,
            EmitShape.Box,
            new(0.05f, 0.2f),
            new(0.6f, 1f),
            new(0.1f, 0.2f),
            BarHue.Second
        )
        {
            Box = new Vector3(1.2f, 0.1f, 0.05f),
            AltHue = BarHue.Main,
            Gravity = -0.9f,
            FadeIn = true,
            FadeAt = 0.2f,
        },
        new(
            "glow",
            EffectSprites.Glow,
            3,
            EmitShape.Box,
            0f,
            new(0.5f, 0.7f),
            new(0.6f, 0.8f),
            BarHue.Main
        )
        {
            Box = new Vector3(1f, 0.05f, 0.05f),
            FadeIn = true,
            FadeAt = 0.3f,
        }
    );

    /// <summary>Hot sparks thrown out of the bar with a quick flash: an ability striking.</summary>
    public static readonly BarEffectKind Flare = new(
        1f,
        new("flash", EffectSprites.Glow, 1, EmitShape.Point, 0f, 0.35f, 1.8f, BarHue.Main)
        {
            Local = true,
            FadeAt = 0.2f,
            GrowFrom = 0.5f,
        },
        new(
            "sparks",
            EffectSprites.Spark,
            20,
            EmitShape.Sphere,
            new(2f, 3.5f),
            new(0.25f, 0.5f),
            new(0.1f, 0.2f),
            BarHue.Second
        )
        {
            Radius = 0.2f,
            AltHue = BarHue.Main,
            Gravity = 1.5f,
            Drag = 2f,
            FadeAt = 0.4f,
            Stretch = 0.04f,
        }
    );

    /// <summary>A haze that drifts about the bar for as long as the enemy holds it: the rift's mark on its creatures.</summary>
    public static readonly BarEffectKind Haze = new(
        null,
        new(
            "haze",
            EffectSprites.Mote,
            24,
            EmitShape.Box,
            new(0.02f, 0.12f),
            new(1.2f, 1.8f),
            new(0.08f, 0.16f),
            BarHue.Main
        )
        {
            Rate = 14,
            Box = new Vector3(1.3f, 0.2f, 0.05f),
            AltHue = BarHue.Second,
            Gravity = -0.08f,
            Local = true,
            FadeIn = true,
            FadeAt = 0.3f,
        },
        new(
            "swell",
            EffectSprites.Glow,
            2,
            EmitShape.Box,
            0f,
            new(0.8f, 1.1f),
            new(0.5f, 0.7f),
            BarHue.Second
        )
        {
            Box = new Vector3(1f, 0.05f, 0.05f),
            Alpha = 0.5f,
            Local = true,
            FadeIn = true,
            FadeAt = 0.4f,
        }
    )
    {
        // Now and then the haze swells, so that a rift creature's bar stirs even while nothing happens.
        SecondEvery = 2.6f,
    };
}
