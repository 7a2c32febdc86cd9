using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Content.Effects;

/// <summary>
/// One emitter of a health-bar effect: what it throws, how many, from what shape, how fast, long and big, in which
/// of the effect's two colours, and how its particles fade and grow.
/// </summary>
public sealed record BarEmitter(
    string Name,
    Sprite Sprite,
    int Count,
    EmitShape Shape,
    Between Speed,
    Between Life,
    Between Size,
    BarHue Hue
)
{
    /// <summary>Particles a second, as a stream of at most <see cref="Count"/>; zero is one burst of them.</summary>
    public float Rate { get; init; }

    public float Radius { get; init; } = 0.1f;
    public Vector3 Box { get; init; } = Vector3.One;

    /// <summary>The colour each particle may take instead, picked at random; none keeps to the one.</summary>
    public BarHue? AltHue { get; init; }

    /// <summary>The opacity the colour is drawn at, its own when not given.</summary>
    public float? Alpha { get; init; }

    public float Gravity { get; init; }
    public float Drag { get; init; }

    /// <summary>Moves with the bar, rather than leaving its particles where they were born.</summary>
    public bool Local { get; init; }

    /// <summary>Fades in, peaking at <see cref="FadeAt"/>, rather than being full at birth and held until then.</summary>
    public bool FadeIn { get; init; }
    public float FadeAt { get; init; }

    /// <summary>The size a particle starts at, growing to its full size; none keeps its size.</summary>
    public float? GrowFrom { get; init; }

    public float Stretch { get; init; }
}

/// <summary>Which of a bar effect's two colours: its own, or the second (a hot core, or a second tint).</summary>
public enum BarHue
{
    Main,
    Second,
}
