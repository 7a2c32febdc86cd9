using System.Numerics;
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
        Life: 1.2f,
        new(
            Name: "flare",
            Sprite: EffectSprites.Glow,
            Count: 2,
            Shape: EmitShape.Point,
            Speed: 0f,
            Life: new(0.5f, 0.7f),
            Size: new(1.2f, 1.5f),
            Hue: BarHue.Main
        )
        {
            Local = true,
            FadeIn = true,
            FadeAt = 0.25f,
            GrowFrom = 0.3f,
        },
        new(
            Name: "ring",
            Sprite: EffectSprites.Spark,
            Count: 24,
            Shape: EmitShape.Circle,
            Speed: new(1.2f, 2f),
            Life: new(0.35f, 0.6f),
            Size: new(0.08f, 0.16f),
            Hue: BarHue.Second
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
        Life: 1.4f,
        new(
            Name: "motes",
            Sprite: EffectSprites.Mote,
            Count: 18,
            Shape: EmitShape.Box,
            Speed: new(0.1f, 0.3f),
            Life: new(0.6f, 1f),
            Size: new(0.1f, 0.2f),
            Hue: BarHue.Second
        )
        {
            Box = new Vector3(1.2f, 0.1f, 0.05f),
            AltHue = BarHue.Main,
            // A gentle lift: the motes stay about the bar rather than fly off the top of the view.
            Gravity = -0.15f,
            FadeIn = true,
            FadeAt = 0.2f,
        },
        new(
            Name: "glow",
            Sprite: EffectSprites.Glow,
            Count: 3,
            Shape: EmitShape.Box,
            Speed: 0f,
            Life: new(0.5f, 0.7f),
            Size: new(0.6f, 0.8f),
            Hue: BarHue.Main
        )
        {
            Box = new Vector3(1f, 0.05f, 0.05f),
            FadeIn = true,
            FadeAt = 0.3f,
        }
    );

    /// <summary>Hot sparks thrown out of the bar with a quick flash: an ability striking.</summary>
    public static readonly BarEffectKind Flare = new(
        Life: 1f,
        new(
            Name: "flash",
            Sprite: EffectSprites.Glow,
            Count: 1,
            Shape: EmitShape.Point,
            Speed: 0f,
            Life: 0.35f,
            Size: 1.8f,
            Hue: BarHue.Main
        )
        {
            Local = true,
            FadeAt = 0.2f,
            GrowFrom = 0.5f,
        },
        new(
            Name: "sparks",
            Sprite: EffectSprites.Spark,
            Count: 20,
            Shape: EmitShape.Sphere,
            Speed: new(2f, 3.5f),
            Life: new(0.25f, 0.5f),
            Size: new(0.1f, 0.2f),
            Hue: BarHue.Second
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
        Life: null,
        new(
            Name: "haze",
            Sprite: EffectSprites.Mote,
            Count: 24,
            Shape: EmitShape.Box,
            Speed: new(0.02f, 0.12f),
            Life: new(1.2f, 1.8f),
            Size: new(0.08f, 0.16f),
            Hue: BarHue.Main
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
            Name: "swell",
            Sprite: EffectSprites.Glow,
            Count: 2,
            Shape: EmitShape.Box,
            Speed: 0f,
            Life: new(0.8f, 1.1f),
            Size: new(0.5f, 0.7f),
            Hue: BarHue.Second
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
