using Marrowick.Engine.Animation;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// How a creature's outline and shadow come in as it appears and go as it dies, and how it dissolves: the values an
/// enemy template carries for its outline and dissolve settings. The dissolve ends after the death lies dead.
/// </summary>
public sealed record CreatureFades
{
    /// <summary>The outline waits for the creature to rise out of the ground.</summary>
    public float OutlineDelay { get; init; } = 0.35f;

    public float OutlineDuration { get; init; } = 0.5f;

    /// <summary>Outline width (times the material's own) over the fade-in's normalised time.</summary>
    public Curve OutlineWidth { get; init; } = Curve.EaseInOut(0, 0, 1, 1);

    public Curve OutlineAlpha { get; init; } = Curve.EaseInOut(0, 0, 0.6f, 1);

    /// <summary>The shadow blob's strength; 0.55 is the blob material's own.</summary>
    public Curve Shadow { get; init; } = Curve.EaseInOut(0, 0, 1, 0.55f);

    public float OutlineFadeOutDelay { get; init; } = 0.1f;

    public float OutlineFadeOutDuration { get; init; } = 0.45f;

    public float DissolveDelay { get; init; } = 0.15f;

    public float DissolveDuration { get; init; } = 1f;

    public static CreatureFades Default { get; } = new();
}
