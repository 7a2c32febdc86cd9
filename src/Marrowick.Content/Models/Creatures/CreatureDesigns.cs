/*
 * Describes the creatures as data: a CreatureDesign holds a creature's numbers and the means to
 * build it, and CreatureDesigns.All lists the ones that exist. CreatureTemplates.Register walks
 * that list and registers a deferred build under a path made from Name. When such a template is
 * built, Model runs first, because Clips takes the rig that Model returns. CreatureTemplates then
 * copies the sizes, sounds, fades and mirror mode into the M3Mob and asks the design for its
 * spawn, death and attack effects. Model and Clips are delegates, so listing a creature builds no
 * mesh or clips.
 */
using Marrowick.Content.Audio;
using Marrowick.Content.Effects;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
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
    string AttackSound,
    bool Boss = false,
    M3MirrorMode Mirror = M3MirrorMode.None
)
{
    /// <summary>The room it takes in the line-up, and the room it gets when there is plenty.</summary>
    public float CapsuleWidth => 1f + Width;

    /// <summary>
    /// The preferred width stays above CapsuleWidth, since the gap between them is 0.6 + 0.2 ×
    /// Width. The Tide crab, 1.5 wide, needs 1 + 1.5 = 2.5 and prefers 1.6 + 1.8 = 3.4. Both are
    /// line-up widths; the collider that touch picks by takes its radius from Width alone.
    /// </summary>
    public float CapsulePerfectWidth => 1.6f + Width * 1.2f;

    /// <summary>
    /// Returns the one shared CreatureFades instance for all designs, so a change to its defaults
    /// alters the timing of the whole cast. To give one creature its own fades, this property has
    /// to choose by design; CreatureTemplates.Fill reads nothing else for them.
    /// </summary>
    public CreatureFades Fades => CreatureFades.Default;

    /// <summary>
    /// These three names are the same for all creatures; only AttackSound differs by design. They
    /// are names, not samples: CreatureTemplates looks them up in the store under "Audio/", and a
    /// name the store lacks leaves that sound null without an error.
    /// </summary>
    public string SpawnSound => SoundNames.EnemySpawn;
    public string HitSound => SoundNames.EnemyHit;
    public string DeathSound => SoundNames.EnemyDeath;

    /// <summary>The effect of an attack variant, placed at the enemy's front at the height of the blow.</summary>
    public SceneObject AttackFx(int variant) =>
        CreatureEffects.Gather(Element, variant == 0 ? 1f : 0.75f);

    /// <summary>
    /// Scales with Width but not Height, unlike the departure. Fill calls it once while the
    /// template is being built and keeps the result as the spawn effect's template, so it describes
    /// the creature's kind and not one enemy in a fight.
    /// </summary>
    public SceneObject SpawnFx() => CreatureEffects.Arrival(Element, Width);

    /// <summary>
    /// Takes Height as well as Width, so a tall, thin creature and a low, broad one pass different
    /// extents. Fill marks this effect to be instantiated in world space, so it must not rely on
    /// the creature's own objects staying active.
    /// </summary>
    public SceneObject DeathFx() => CreatureEffects.Departure(Element, Height, Width);
}

/// <summary>The campaign's creatures (the first six one of each element, in the order of the elements), then its bosses.</summary>
public static class CreatureDesigns
{
    /// <summary>
    /// Filled once, when the class is first used, which also reads the Element colour of each model
    /// class. Names must differ, because the store path is built from them: "Tide crab" becomes
    /// "Creatures/TideCrab", and renaming a creature moves its template. The three bare floats are
    /// Height, Width and FxHitY in that order, and swapping them still compiles. Height × Width
    /// also decides the rumble on death, from 2.5 up: the Dune scorpion has it at 1.6 × 1.6 = 2.56,
    /// the Bone crawler does not at 1.3 × 1.7 = 2.21.
    /// </summary>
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
            SoundNames.EnemyAttackSnap,
            // Its great claw is its left: one on the right of the line-up turns it the other way, so a pair frames
            // the spot.
            Mirror: M3MirrorMode.MirrorOnRight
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
        new(
            "Mire toad",
            M3Orb.Harmony,
            MireToad.Element,
            () => MireToad.Build(),
            Quadruped.Clips,
            1.3f,
            1.5f,
            0.8f,
            SoundNames.EnemyAttackCroak
        ),
        new(
            "Reed stalker",
            M3Orb.Ranged,
            ReedStalker.Element,
            () => ReedStalker.Build(),
            Biped.Clips,
            3.0f,
            0.9f,
            1.9f,
            SoundNames.EnemyAttackHiss
        ),
        new(
            "Bone crawler",
            M3Orb.Void,
            BoneCrawler.Element,
            () => BoneCrawler.Build(),
            Insect.Clips,
            1.3f,
            1.7f,
            0.8f,
            SoundNames.EnemyAttackChitter
        ),
        new(
            "Dune scorpion",
            M3Orb.Pyromancy,
            DuneScorpion.Element,
            () => DuneScorpion.Build(),
            Insect.Clips,
            1.6f,
            1.6f,
            0.7f,
            SoundNames.EnemyAttackSnap
        ),
        new(
            "Sand serpent",
            M3Orb.Ranged,
            SandSerpent.Element,
            () => SandSerpent.Build(),
            Serpent.Clips,
            2.5f,
            0.8f,
            1.7f,
            SoundNames.EnemyAttackHiss
        ),
        new(
            "Frost moth",
            M3Orb.Melee,
            FrostMoth.Element,
            () => FrostMoth.Build(),
            Winged.Clips,
            2.7f,
            1.8f,
            1.9f,
            SoundNames.EnemyAttackFlutter
        ),
        new(
            "Shard beetle",
            M3Orb.Void,
            ShardBeetle.Element,
            () => ShardBeetle.Build(),
            Insect.Clips,
            1.35f,
            1.5f,
            0.7f,
            SoundNames.EnemyAttackChitter
        ),
        new(
            "Ash hound",
            M3Orb.Pyromancy,
            AshHound.Element,
            () => AshHound.Build(),
            Quadruped.Clips,
            1.8f,
            0.8f,
            1.2f,
            SoundNames.EnemyAttackHowl
        ),
        new(
            "Cinder bat",
            M3Orb.Void,
            CinderBat.Element,
            () => CinderBat.Build(),
            Winged.Clips,
            2.6f,
            1.9f,
            1.9f,
            SoundNames.EnemyAttackFlutter
        ),
        new(
            "Forest warden",
            M3Orb.Harmony,
            ForestWarden.Element,
            () => ForestWarden.Build(),
            Biped.Clips,
            4.2f,
            2.4f,
            2.3f,
            SoundNames.EnemyAttackRoar,
            Boss: true
        ),
        new(
            "Crypt lich",
            M3Orb.Void,
            CryptLich.Element,
            () => CryptLich.Build(),
            Floater.Clips,
            3.9f,
            2.2f,
            2.2f,
            SoundNames.EnemyAttackCast,
            Boss: true,
            // Staff in one hand, orb in the other: off to the left of a line-up, it turns its staff outwards.
            Mirror: M3MirrorMode.MirrorOnLeft
        ),
        new(
            "Mire hydra",
            M3Orb.Melee,
            MireHydra.Element,
            () => MireHydra.Build(),
            Hydra.Clips,
            3.8f,
            2.4f,
            2.6f,
            SoundNames.EnemyAttackRoar,
            Boss: true
        ),
        new(
            "Dune colossus",
            M3Orb.Ranged,
            DuneColossus.Element,
            () => DuneColossus.Build(),
            Biped.Clips,
            4.0f,
            2.6f,
            2.7f,
            SoundNames.EnemyAttackSlam,
            Boss: true
        ),
        new(
            "Frost wyrm",
            M3Orb.Melee,
            FrostWyrm.Element,
            () => FrostWyrm.Build(),
            Serpent.Clips,
            3.6f,
            2.2f,
            2.4f,
            SoundNames.EnemyAttackRoar,
            Boss: true
        ),
        new(
            "Ember titan",
            M3Orb.Pyromancy,
            EmberTitan.Element,
            () => EmberTitan.Build(),
            Biped.Clips,
            4.2f,
            2.6f,
            2.6f,
            SoundNames.EnemyAttackRoar,
            Boss: true
        ),
    ];
}
