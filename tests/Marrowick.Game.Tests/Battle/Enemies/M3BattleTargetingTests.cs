using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3BattleTargetingTests
{
    // Targets written as enemy letters per record, e.g. "A|B" for two records of one target each.
    static string Targets(EnemyTestScene s, List<M3Damage> records) =>
        string.Join(
            "|",
            records.Select(r =>
                string.Concat(r.targets.Select(t => (char)('A' + s.Spot.mobs.IndexOf(t))))
            )
        );

    [Theory]
    // enemies "hp/cooldown,…", records "damage,…", marked enemy (-1 none) -> targets per record (in the final order)
    [InlineData("10/3,30/3", "12,8", -1, "A|B")]
    [InlineData("10/3,30/3", "12,8", 1, "B|B")]
    [InlineData("10/1,8/3", "6,5", -1, "A|A")]
    [InlineData("10/1,8/3", "6,3", -1, "A|A")]
    [InlineData("5/3,20/3", "6", -1, "A")]
    // A record equal to the remaining health is no finishing shot, yet still reaches the enemy as best target.
    [InlineData("6/3,4/3", "6,5", -1, "A|B")]
    // The marked enemy's records come first; the others keep their order.
    [InlineData("50/3,50/3", "5,7,9", 1, "B|B|B")]
    [InlineData("100/3,3/3", "4,50", 0, "A|A")]
    public void Pending_attacks_are_distributed_over_the_enemies(
        string enemies,
        string records,
        int marked,
        string expected
    )
    {
        var list = enemies
            .Split(',')
            .Select(e => e.Split('/'))
            .Select(p => (int.Parse(p[0]), int.Parse(p[1])))
            .ToArray();
        using var s = new EnemyTestScene(list);
        if (marked >= 0)
            new SceneObject("Sight").Add<M3CombatSight>().target = s.Spot.mobs[marked];
        var damage = records.Split(',').Select(d => EnemyTestScene.Damage(int.Parse(d))).ToList();
        s.Spot.SetupAttackSequence(damage);
        Assert.Equal(expected, Targets(s, damage));
        Assert.Equal(marked, s.Spot.targetedMob);
    }

    [Fact]
    public void Records_with_several_targets_spread_and_the_marked_enemys_move_first()
    {
        using var s = new EnemyTestScene((50, 3), (50, 3), (50, 3));
        new SceneObject("Sight").Add<M3CombatSight>().target = s.Spot.mobs[2];
        var damage = new List<M3Damage>
        {
            EnemyTestScene.Damage(10, M3Orb.Melee, 2),
            EnemyTestScene.Damage(10, M3Orb.Ranged, 1),
        };
        var second = damage[1];
        s.Spot.SetupAttackSequence(damage);
        // The marked enemy (C) takes both; the two-target record adds the best other (A, first of equals).
        Assert.Equal("CA|C", Targets(s, damage));
        Assert.Same(second, damage[1]);
    }

    [Fact]
    public void Dead_enemies_are_never_targets()
    {
        using var s = new EnemyTestScene((0, 3), (20, 3));
        var damage = new List<M3Damage> { EnemyTestScene.Damage(30, M3Orb.Melee, 2) };
        s.Spot.SetupAttackSequence(damage);
        Assert.Equal("B", Targets(s, damage));
        Assert.False(s.Spot.IsOver());
        s.Spot.mobs[1].hp = -3;
        Assert.True(s.Spot.IsOver());
        Assert.Equal(0, s.Spot.AliveMobCount);
    }

    [Theory]
    // enemies' health, damage -> the skill's target
    [InlineData("5,20", 6, 0)]
    [InlineData("5,5", 6, 1)]
    [InlineData("20,20", 6, 0)]
    [InlineData("0,0", 6, -1)]
    public void A_skills_attack_prefers_a_kill_then_the_highest_wound(
        string health,
        int damage,
        int expected
    )
    {
        using var s = new EnemyTestScene(
            health.Split(',').Select(h => (int.Parse(h), 3)).ToArray()
        );
        var target = s.Spot.GetTarget(EnemyTestScene.Damage(damage), true);
        Assert.Equal(expected, target == null ? -1 : s.Spot.mobs.IndexOf(target));
    }

    [Fact]
    public void A_skills_attack_takes_the_marked_enemy_when_it_fits()
    {
        using var s = new EnemyTestScene((5, 3), (20, 3));
        new SceneObject("Sight").Add<M3CombatSight>().target = s.Spot.mobs[1];
        Assert.Same(s.Spot.mobs[1], s.Spot.GetTarget(EnemyTestScene.Damage(6), true));
    }
}
