using Marrowick.Engine.Animation;

namespace Marrowick.Content.Models.Rigs;

/// <summary>
/// The clips every creature rig has, written for its bones. <see cref="Attack"/> is variant 0; the further attacks,
/// when there are any, are variants 1, 2 and so on, and each calls the blow event like the first.
/// </summary>
public sealed record RigClips(
    Clip Idle,
    Clip IdleAction,
    Clip Walk,
    Clip Spawn,
    Clip Attack,
    Clip Hit,
    Clip Death,
    Clip Dead,
    IReadOnlyList<Clip>? MoreAttacks = null
)
{
    /// <summary>How many attacks there are to choose from: the animators' "VariantCount".</summary>
    public int AttackVariants => 1 + (MoreAttacks?.Count ?? 0);

    /// <summary>The attack of a variant, from 0.</summary>
    public Clip AttackOf(int variant) => variant == 0 ? Attack : MoreAttacks![variant - 1];
}
