using Marrowick.Content.Audio;
using Marrowick.Content.Effects;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// One creature as the fight puts it on a battle spot: its model and clips, its element, its size in the line-up,
/// the height its hits aim at, its sounds and the effects its clips call for.
/// </summary>
public sealed record CreatureDesign(
    string Name,
    M3Orb Element,
    Colour Colour,
    Func<RigModel> Model,
    Func<RigModel, RigClips> Clips,
    float Height,
    float Width,
    float FxHitY,
    string AttackSound
)
{
    /// <summary>The room it takes in the line-up, and the room it gets when there is plenty.</summary>
    public float CapsuleWidth => 1f + Width;

    public float CapsulePerfectWidth => 1.6f + Width * 1.2f;

    public CreatureFades Fades => CreatureFades.Default;

    public string SpawnSound => SoundNames.EnemySpawn;
    public string HitSound => SoundNames.EnemyHit;
    public string DeathSound => SoundNames.EnemyDeath;

    /// <summary>The effect of an attack variant, placed at the enemy's front at the height of the blow.</summary>
    public SceneObject AttackFx(int variant) =>
        CreatureEffects.Gather(Element, variant == 0 ? 1f : 0.75f);

    public SceneObject SpawnFx() => CreatureEffects.Arrival(Element, Width);

    public SceneObject DeathFx() => CreatureEffects.Departure(Element, Height, Width);
}

/// <summary>The six creatures, one of each element, in the order of the elements.</summary>
public static class CreatureDesigns
{
    public static IReadOnlyList<CreatureDesign> All { get; } =
    [
        new(
            "Tide crab",
            M3Orb.Melee,
            TideCrab.Element,
            () => TideCrab.Build(),
            Crawler.Clips,
            1.25f,
            1.5f,
            1.0f,
            SoundNames.EnemyAttackSnap
        ),
        new(
            "Sun hawk",
            M3Orb.Ranged,
            SunHawk.Element,
            () => SunHawk.Build(),
            Winged.Clips,
            2.5f,
            1.2f,
            1.9f,
            SoundNames.EnemyAttackScreech
        ),
        new(
            "Ember brute",
            M3Orb.Pyromancy,
            EmberBrute.Element,
            () => EmberBrute.Build(),
            Biped.Clips,
            2.7f,
            1.0f,
            1.7f,
            SoundNames.EnemyAttackSlam
        ),
        new(
            "Void wisp",
            M3Orb.Void,
            VoidWisp.Element,
            () => VoidWisp.Build(),
            Floater.Clips,
            2.6f,
            0.9f,
            1.8f,
            SoundNames.EnemyAttackCast
        ),
        new(
            "Moss boar",
            M3Orb.Harmony,
            MossBoar.Element,
            () => MossBoar.Build(),
            Quadruped.Clips,
            1.6f,
            1.0f,
            1.1f,
            SoundNames.EnemyAttackCharge
        ),
        new(
            "Bloom cap",
            M3Orb.Recovery,
            BloomCap.Element,
            () => BloomCap.Build(),
            Biped.Clips,
            1.9f,
            1.3f,
            1.2f,
            SoundNames.EnemyAttackSpores
        ),
    ];

    /// <summary>The creature of an element; an element without one (none) gets the first.</summary>
    public static CreatureDesign ForElement(M3Orb element)
    {
        foreach (var d in All)
            if (d.Element == element)
                return d;
        return All[0];
    }
}
