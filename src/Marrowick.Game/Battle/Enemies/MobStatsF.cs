using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>An enemy's stats in floats, the step between a kind's stats and a placed enemy's.</summary>
public sealed class MobStatsF
{
    public float hp;
    public float def;
    public float atk;
    public int atkInterval;
    public M3Orb firstElement;
    public M3Orb secondElement;

    /// <summary>A new whole-number record, each value rounded to the nearest, halves to the even one.</summary>
    public MobStats Round() =>
        new()
        {
            hp = DamageMath.Nearest(hp),
            def = DamageMath.Nearest(def),
            atk = DamageMath.Nearest(atk),
            atkInterval = atkInterval,
            firstElement = firstElement,
            secondElement = secondElement,
        };

    /// <summary>The same stats as floats.</summary>
    public static MobStatsF From(MobStats stats) =>
        new()
        {
            hp = stats.hp,
            def = stats.def,
            atk = stats.atk,
            atkInterval = stats.atkInterval,
            firstElement = stats.firstElement,
            secondElement = stats.secondElement,
        };

    /// <summary>A battle's multipliers on the stats; the interval between attacks is never scaled.</summary>
    public static MobStatsF ApplyStageMultipliers(MobStatsF lhs, MobStatsMultipliers rhs) =>
        new()
        {
            hp = lhs.hp * rhs.hp,
            def = lhs.def * rhs.def + rhs.defAdd,
            atk = lhs.atk * rhs.atk,
            atkInterval = lhs.atkInterval,
            firstElement = lhs.firstElement,
            secondElement = lhs.secondElement,
        };
}
