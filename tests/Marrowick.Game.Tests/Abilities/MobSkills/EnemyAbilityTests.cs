/*
 * Checks the enemy skills that change stats, heal or hook events, each in a small fight built by
 * AbilityFight. A test puts a skill asset on an enemy with chosen health and attack, drives wounds
 * and turns by hand, then reads health, attack or the number of listeners left on an event. One
 * asset may serve several enemies, so some tests put two or three on it to see that their states
 * stay apart.
 */
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle.Save;

namespace Marrowick.Game.Tests.Abilities.MobSkills;

public class EnemyAbilityTests
{
    [Fact]
    public void Armored_replaces_the_enemys_defence_and_blows_meet_the_new_one()
    {
        using var f = new AbilityFight();
        var mob = f.Enemy(new MetaMobSkillArmored { m_armorForMob = 40 }, maxHp: 200, def: 12);
        Assert.Equal(40, mob.MetaStats.def);
        // The blow of 90 meets 40, not the enemy's own 12, so 50 is lost and 200 becomes 150.
        f.Run(mob, mob.Wound(Battle.Enemies.EnemyTestScene.Damage(90)));
        Assert.Equal(150, mob.HP);
    }

    // Wounds in a row with the code defaults (below half enrages, attack × 0.5 cut down): attack after each.
    [Theory]
    [InlineData(new[] { 50 }, new[] { 15 })]
    [InlineData(new[] { 51 }, new[] { 7 })]
    [InlineData(new[] { 10, 41, 20, 10 }, new[] { 15, 7, 7, 7 })]
    public void Enrage_multiplies_the_attack_once_when_health_falls_below_the_share(
        int[] wounds,
        int[] attacks
    )
    {
        using var f = new AbilityFight();
        var mob = f.Enemy(new MetaMobSkillEnrage(), maxHp: 100, atk: 15);
        var seen = new List<int>();
        foreach (var w in wounds)
        {
            f.Wound(mob, w);
            seen.Add(mob.MetaStats.atk);
        }
        Assert.Equal(attacks, seen);
    }

    [Fact]
    public void Enrage_acts_on_each_enemy_of_a_shared_asset_and_at_once_on_entry_below_the_share()
    {
        using var f = new AbilityFight();
        var rage = new MetaMobSkillEnrage { hpPartToEnrage = 0.4f, attackMultiplyFactor = 1.5f };
        var first = f.Enemy(rage, atk: 20);
        var second = f.Enemy(rage, atk: 20);
        // Enters already below the 0.4 share, so its attack is 20 × 1.5 = 30 with no wound at all.
        var low = f.Enemy(rage, atk: 20, hp: 30);
        Assert.Equal(30, low.MetaStats.atk);
        f.Wound(first, 70);
        f.Wound(second, 61);
        Assert.Equal((30, 30), (first.MetaStats.atk, second.MetaStats.atk));
    }

    [Fact]
    public void Enrage_of_a_resumed_enemy_waits_for_its_next_wound()
    {
        using var f = new AbilityFight();
        var mob = f.Enemy(new MetaMobSkillEnrage(), atk: 15);
        // Loading 30 health puts it below half without enraging it; the wound of 1 that follows is
        // what sets off the check.
        mob.Load(new M3SaveMob(30, 1));
        Assert.Equal(15, mob.MetaStats.atk);
        f.Wound(mob, 1);
        Assert.Equal(7, mob.MetaStats.atk);
    }

    [Fact]
    public void Regeneration_heals_a_share_or_what_is_missing_at_each_hero_turn_while_its_enemies_live()
    {
        using var f = new AbilityFight();
        var regen = new MetaMobSkillRegeneration();
        var a = f.Enemy(regen, maxHp: 200);
        var b = f.Enemy(regen, maxHp: 200);
        // Two enemies share one asset, yet it listens to the hero once; two listeners would heal
        // twice a turn.
        Assert.Equal(1, AbilityFight.Listeners(f.Hero, "NewTurnStarting"));
        f.Wound(a, 50);
        f.Wound(b, 5);
        f.NewTurn();
        // A turn heals 20 here: 150 becomes 170, while 195 takes just the missing 5.
        Assert.Equal((170, 200), (a.HP, b.HP));
        f.Wound(b, 200);
        f.NewTurn();
        Assert.Equal((190, 0), (a.HP, b.HP));
        f.Wound(a, 190);
        Assert.Equal(0, AbilityFight.Listeners(f.Hero, "NewTurnStarting"));
        Assert.Empty(regen.mobs);
    }

    [Fact]
    public void Regeneration_of_every_second_turn_heals_at_the_second_turn_only()
    {
        using var f = new AbilityFight();
        var a = f.Enemy(new MetaMobSkillRegeneration { turnsPerRegen = 2 }, maxHp: 200);
        f.Wound(a, 50);
        f.NewTurn();
        Assert.Equal(150, a.HP);
        f.NewTurn();
        Assert.Equal(170, a.HP);
        f.NewTurn();
        Assert.Equal(170, a.HP);
    }

    [Fact]
    public void Vampiric_heals_a_share_of_its_attack_as_it_strikes()
    {
        using var f = new AbilityFight();
        var mob = f.Enemy(new MetaMobSkillVampiric { m_healFactor = 0.5f }, atk: 15, hp: 80);
        f.EnemyTurn();
        Assert.Equal((87, 985), (mob.HP, f.Hero.hp));
        f.Wound(mob, 87);
        // Health is put back by hand and the cooldown set to 1 for the coming enemy turn; an
        // ability still hooked would heal 7 and show 57.
        mob.hp = 50;
        mob.Cooldown = 1;
        f.EnemyTurn();
        // A dead enemy's ability is unhooked.
        Assert.Equal(50, mob.HP);
    }

    [Fact]
    public void An_ability_is_unhooked_at_the_first_death()
    {
        using var f = new AbilityFight();
        var mob = f.Enemy(new MetaMobSkillReshuffleOnAttack());
        Assert.Equal(1, AbilityFight.Listeners(mob, "AfterMobAttack"));
        f.Wound(mob, 100);
        Assert.Equal(0, AbilityFight.Listeners(mob, "AfterMobAttack"));
        Assert.Equal(0, AbilityFight.Listeners(mob, "MobDeath"));
    }
}
