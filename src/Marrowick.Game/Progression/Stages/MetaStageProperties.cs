namespace Marrowick.Game.Progression.Stages;

/// <summary>The tags of a stage, matched against a class's strong and weak properties.</summary>
public enum MetaStageProperties
{
    Melee = 0,
    Ranged = 1,
    Pyromancy = 2,
    Void = 3,
    Harmony = 4,
    Recovery = 5,
    Boss = 6,
    Horde = 7,
    Healthy = 8,
    Damage = 9,
    Fast = 10,
    Booster = 11,
}
