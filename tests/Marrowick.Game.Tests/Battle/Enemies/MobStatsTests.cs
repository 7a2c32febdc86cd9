/*
 * Checks the arithmetic on an enemy's stats and the element chart, on plain objects with no scene.
 * Stage multipliers are applied and then rounded into a separate object, while the attack
 * multiplier changes the stats in place and rounds differently. The chart is read through two
 * properties of the stats.
 */
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class MobStatsTests
{
    /// <summary>
    /// 10 * 1.25 = 12.5 goes to the even 12, and 10 * 1.35 = 13.5 to the even 14. Defence is 3 *
    /// 1.5 + 0.5 = 5: rounding comes once, after the addition, since rounding 4.5 first would end
    /// at 4.
    /// </summary>
    [Theory]
    // hp, def, atk, multipliers (hp, def, atk, defAdd) -> hp, def, atk
    [InlineData(10, 0, 0, 1.25f, 1f, 1f, 0f, 12, 0, 0)]
    [InlineData(10, 0, 0, 1.35f, 1f, 1f, 0f, 14, 0, 0)]
    [InlineData(0, 3, 0, 1f, 1.5f, 1f, 0.5f, 0, 5, 0)]
    [InlineData(0, 0, 0, 1f, 1f, 1f, 2.4f, 0, 2, 0)]
    [InlineData(0, 0, 7, 1f, 1f, 0.5f, 0f, 0, 0, 4)]
    public void A_placed_enemys_stats_are_scaled_and_rounded_halves_to_even(
        int hp,
        int def,
        int atk,
        float mHp,
        float mDef,
        float mAtk,
        float defAdd,
        int wantHp,
        int wantDef,
        int wantAtk
    )
    {
        var stats = new MobStats
        {
            hp = hp,
            def = def,
            atk = atk,
            atkInterval = 3,
            firstElement = M3Orb.Void,
        };
        var m = new MobStatsMultipliers
        {
            hp = mHp,
            def = mDef,
            atk = mAtk,
            defAdd = defAdd,
        };
        var placed = MobStats.ApplyStageMultipliers(stats, m).Round();
        Assert.Equal((wantHp, wantDef, wantAtk), (placed.hp, placed.def, placed.atk));
        // The interval and the element have no multiplier and must come through unchanged.
        Assert.Equal((3, M3Orb.Void), (placed.atkInterval, placed.firstElement));
        Assert.NotSame(stats, placed);
    }

    [Fact]
    public void Multiplying_the_attack_cuts_it_down()
    {
        var stats = new MobStats { atk = 7 };
        // 7 * 0.5 = 3.5 becomes 3 here, where Round makes 4 of the same value.
        stats.MultiplyAttack(0.5f);
        Assert.Equal(3, stats.atk);
    }

    [Theory]
    [InlineData(M3Orb.Melee, M3Orb.Ranged, M3Orb.None)]
    [InlineData(M3Orb.Ranged, M3Orb.Melee, M3Orb.None)]
    [InlineData(M3Orb.Pyromancy, M3Orb.Void, M3Orb.Harmony)]
    [InlineData(M3Orb.Void, M3Orb.Harmony, M3Orb.Pyromancy)]
    [InlineData(M3Orb.Harmony, M3Orb.Pyromancy, M3Orb.Void)]
    [InlineData(M3Orb.None, M3Orb.None, M3Orb.None)]
    [InlineData(M3Orb.Recovery, M3Orb.None, M3Orb.None)]
    public void The_chart_gives_weakness_and_resistance_from_the_first_element(
        M3Orb element,
        M3Orb weak,
        M3Orb strong
    )
    {
        // The second element is Melee in every case, so a chart that looked at it would answer
        // Ranged for the weakness and fail the other rows.
        var stats = new MobStats { firstElement = element, secondElement = M3Orb.Melee };
        Assert.Equal((weak, strong), (stats.WeakVersusElement, stats.StrongVersusElement));
    }
}
