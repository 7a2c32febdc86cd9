using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The whole-number stats of an enemy: a kind's base stats, or one placed enemy's own.</summary>
public sealed class MobStats
{
    [WorkbookAlias("HP")]
    public int hp;
    public int def;
    public int atk;
    public int atkInterval;
    public M3Orb firstElement;
    public M3Orb secondElement;

    public int Defence
    {
        get => def;
        set => def = value;
    }

    /// <summary>Attack scaled and cut down to a whole number.</summary>
    public void MultiplyAttack(float increasesFactor) =>
        atk = (int)MathF.Floor(atk * increasesFactor);

    /// <summary>The element this enemy takes double damage from, or None.</summary>
    public M3Orb WeakVersusElement => ElementChart.WeakVersus(firstElement);

    /// <summary>The element this enemy takes half damage from, or None.</summary>
    public M3Orb StrongVersusElement => ElementChart.StrongVersus(firstElement);

    public static MobStatsF ApplyStageMultipliers(MobStats lhs, MobStatsMultipliers rhs) =>
        MobStatsF.ApplyStageMultipliers(MobStatsF.From(lhs), rhs);
}
