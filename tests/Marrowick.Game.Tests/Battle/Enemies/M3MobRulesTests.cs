/*
 * Pins the arithmetic of an enemy: damage after defence, modifiers and weakness, health lost and
 * regained, and where its stats come from. Damage tests ask GetRealDamage directly, which needs no
 * time to pass. Wound tests start Wound as a routine and step the scene until a death has run its
 * course, then read health and event counts. Health may fall below zero, while heals stop at the
 * maximum held in the enemy's stats.
 */
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3MobRulesTests
{
    /// <summary>
    /// Defence comes off first, then the element factor applies, and at least 1 remains. Ranged on
    /// Melee gives (10 - 4) x 2 = 12, and Void on Harmony (10 - 4) / 2 = 3. Void 7 against defence
    /// 2 gives 2.5, which becomes 3. Melee 3 against defence 5 gives 1, not -2. The modifier scales
    /// both sides before the subtraction: 10 x 1.5 - 4 x 0.5 = 13.
    /// </summary>
    [Theory]
    // damage, attack element, enemy defence, enemy element, modifier (damage, defence factor; 0 = none) -> real damage
    [InlineData(10, M3Orb.Melee, 4, M3Orb.None, 0f, 0f, 6)]
    [InlineData(10, M3Orb.Ranged, 4, M3Orb.Melee, 0f, 0f, 12)]
    [InlineData(10, M3Orb.Harmony, 4, M3Orb.Void, 0f, 0f, 12)]
    [InlineData(10, M3Orb.Void, 4, M3Orb.Harmony, 0f, 0f, 3)]
    [InlineData(7, M3Orb.Void, 2, M3Orb.Harmony, 0f, 0f, 3)]
    [InlineData(3, M3Orb.Melee, 5, M3Orb.None, 0f, 0f, 1)]
    [InlineData(10, M3Orb.Melee, 4, M3Orb.None, 1.5f, 0.5f, 13)]
    [InlineData(10, M3Orb.Recovery, 0, M3Orb.Recovery, 0f, 0f, 10)]
    [InlineData(10, M3Orb.Pyromancy, 0, M3Orb.Melee, 0f, 0f, 10)]
    public void The_damage_rule_takes_defence_off_before_weakness(
        int value,
        M3Orb orb,
        int def,
        M3Orb element,
        float damageFactor,
        float defenceFactor,
        int expected
    )
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(100, 3, def: def, element: element);
        var damage = EnemyTestScene.Damage(value, orb);
        if (damageFactor > 0)
            damage.modifiers.Add(
                new M3AttackModifier(M3AttackModifierRange.Structure, damageFactor, 1, [])
                {
                    defenseMultiplier = defenceFactor,
                }
            );
        Assert.Equal(expected, mob.GetRealDamage(damage));
    }

    [Fact]
    public void A_modifier_with_keywords_applies_to_no_enemy()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(100, 3, def: 4);
        var damage = EnemyTestScene.Damage(10);
        // The keyword keeps the modifier out: a factor of 3 would give 10 x 3 - 4 = 26, yet the
        // result stays 10 - 4 = 6.
        damage.modifiers.Add(new M3AttackModifier(M3AttackModifierRange.Global, 3f, 1, [7]));
        Assert.Equal(6, mob.GetRealDamage(damage));
    }

    [Fact]
    public void Changing_the_element_changes_the_weakness_from_the_next_attack()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(100, 3, element: M3Orb.Melee);
        var ranged = EnemyTestScene.Damage(10, M3Orb.Ranged);
        Assert.Equal(20, mob.GetRealDamage(ranged));
        mob.ChangeMobElementTo(M3Orb.Pyromancy);
        // The same damage record now gives 10 instead of 20, so the weakness is worked out on each
        // call and not stored in the record.
        Assert.Equal(10, mob.GetRealDamage(ranged));
        Assert.Equal(20, mob.GetRealDamage(EnemyTestScene.Damage(10, M3Orb.Void)));
    }

    [Fact]
    public void A_wound_can_take_health_below_zero_and_raises_its_events_once()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(3, 3);
        var wounds = new List<int>();
        int deaths = 0;
        mob.MobWounded += (d, _) => wounds.Add(d);
        mob.MobDeath += _ => deaths++;
        mob.StartRoutine(mob.Wound(EnemyTestScene.Damage(10)));
        // Long enough for the death and its dissolve of a second to finish.
        s.Game.Step(90);
        Assert.Equal(-7, mob.HP);
        // The event carries the full damage of 10, not the 3 health that were left.
        Assert.Equal([10], wounds);
        Assert.Equal(1, deaths);
        // A second wound on the dead enemy changes nothing and raises nothing.
        mob.StartRoutine(mob.Wound(EnemyTestScene.Damage(10)));
        s.Game.Step(10);
        Assert.Equal((-7, 1, 1), (mob.HP, wounds.Count, deaths));
        Assert.True(mob.IsIdle());
    }

    [Fact]
    public void A_wound_handler_can_kill_an_enemy_the_wound_would_leave_alive()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(50, 3);
        // The wound alone would leave 50 - 10 = 40. Health 0 and a finished dissolve show that a
        // kill from inside the event is carried through like any other death.
        mob.MobWounded += (_, m) => m.KillMobFromWoundCallback();
        mob.StartRoutine(mob.Wound(EnemyTestScene.Damage(10)));
        s.Game.Step(90);
        Assert.Equal(0, mob.HP);
        Assert.True(mob.IsDissolved);
    }

    /// <summary>
    /// A dead enemy stays at -5 without healDead, even though 50 would lift it above zero. With it,
    /// -5 + 50 = 45 is cut to the maximum of 40.
    /// </summary>
    [Theory]
    // health, maximum, amount, healDead -> health
    [InlineData(-5, 40, 50, false, -5)]
    [InlineData(-5, 40, 50, true, 40)]
    [InlineData(30, 40, 5, false, 35)]
    [InlineData(30, 40, 50, false, 40)]
    public void Heals_never_exceed_the_maximum_and_reach_the_dead_only_when_asked(
        int health,
        int max,
        int amount,
        bool healDead,
        int expected
    )
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(max, 3);
        // Written after Add, so that current health differs while the maximum stays at max.
        mob.hp = health;
        mob.Heal(amount, healDead);
        Assert.Equal(expected, mob.HP);
    }

    [Fact]
    public void A_placed_enemy_owns_its_stats_and_a_returning_one_shares_the_dead_ones()
    {
        using var s = new EnemyTestScene();
        var kind = new MetaMob
        {
            baseStats = new MobStats
            {
                hp = 10,
                atk = 7,
                atkInterval = 2,
            },
        };
        var first = s.Add(1, 1);
        // Prepare replaces the stats given to Add. 10 x 1.25 = 12.5 becomes 12 and 7 x 0.5 = 3.5
        // becomes 4, so a half goes to the even neighbour.
        first.Prepare(kind, new MobStatsMultipliers { hp = 1.25f, atk = 0.5f });
        Assert.Equal((12, 12, 4), (first.HP, first.MetaStats.hp, first.MetaStats.atk));
        // A copy of its own lets later changes, such as the defence below, stay off the kind's
        // base stats.
        Assert.NotSame(kind.baseStats, first.MetaStats);
        first.MetaStats.def = 9;
        first.hp = 0;
        var back = s.Add(1, 1);
        // The returning enemy takes over the same stats object, so it sees defence 9, but its
        // health is refilled to the maximum of 12 although the first one is at 0.
        back.PrepareFromClone(first);
        Assert.Same(first.MetaStats, back.MetaStats);
        Assert.Equal((12, 9), (back.HP, back.MetaStats.def));
    }
}
