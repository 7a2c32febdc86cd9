/*
 * Plays the enemies' side of a battle turn in a small scene and checks countdowns, acting order
 * and damage. Each test adds enemies to the scene's spot, sets the hero's health, runs the spot's
 * turn routine to its end through RunTurn and then reads the state left behind.
 */
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3MobTurnTests
{
    static void RunTurn(EnemyTestScene s)
    {
        var turn = s.Spot.StartRoutine(s.Spot.EnemyTurn(s.Hero));
        s.Game.WaitUntil(() => turn.IsDone, timeout: 5);
    }

    [Fact]
    public void An_enemy_with_interval_three_counts_two_one_then_attacks_and_starts_over()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(50, 3, atk: 30);
        s.Hero.hp = s.Hero.stats.HP = 1000;
        var seen = new List<(int cooldown, int health)>();
        for (int turn = 0; turn < 4; turn++)
        {
            RunTurn(s);
            seen.Add((mob.Cooldown, s.Hero.hp));
        }
        // An interval of 3 counts to 2 and 1; on the third turn the blow takes 30 and the
        // countdown is back at 3 within that same turn, so the fourth turn shows 2.
        Assert.Equal([(2, 1000), (1, 1000), (3, 970), (2, 970)], seen);
    }

    [Fact]
    public void Enemies_act_in_line_up_order_and_none_acts_once_the_hero_is_dead()
    {
        using var s = new EnemyTestScene();
        var dead = s.Add(10, 1, atk: 500);
        dead.hp = 0;
        var first = s.Add(10, 1, atk: 100);
        var second = s.Add(10, 1, atk: 100);
        var third = s.Add(10, 3, atk: 100);
        // 150 outlasts one blow of 100 but not two, so the hero falls to the second enemy.
        s.Hero.hp = 150;
        int attacks = 0;
        foreach (var m in s.Spot.mobs)
            m.AfterMobAttack += _ => attacks++;
        RunTurn(s);
        // The dead enemy is skipped; the first two attack; the hero dies and the third neither counts nor attacks.
        Assert.Equal(2, attacks);
        Assert.True(s.Hero.IsDead());
        Assert.Equal((1, 3), (dead.Cooldown, third.Cooldown));
        Assert.Equal((1, 1), (first.Cooldown, second.Cooldown));
    }

    [Fact]
    public void The_hero_loses_the_attack_less_its_defence_but_at_least_one()
    {
        using var s = new EnemyTestScene();
        s.Add(10, 1, atk: 5);
        s.Hero.hp = 100;
        s.Hero.stats.Def = 8;
        RunTurn(s);
        // 5 less 8 would be -3; the floor of one applies, so 100 becomes 99.
        Assert.Equal(99, s.Hero.hp);
    }
}
