/*
 * Checks the class passives for archer, druid and dark knight in a bare fight, with numbers set by
 * the tests. A passive is started through AfterPlayerInit or AfterStageInit, whose argument is
 * true for a resumed fight. The order against AnnounceBattle matters: a fresh fight hooks first
 * and meets its enemies at the announcement, a resumed one finds a spot already announced.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Passives;

namespace Marrowick.Game.Tests.Abilities.Passives;

public class PassiveTests
{
    [Fact]
    public void Archer_heals_past_the_maximum()
    {
        using var f = new AbilityFight();
        new MetaPassiveArcher().AfterPlayerInit(false);
        f.Hero.HealHP(50);
        Assert.Equal(1050, f.Hero.hp);
    }

    /// <summary>
    /// Adds a charging button to the hero's skills, the list through which the druid's kills are
    /// counted.
    /// </summary>
    static M3SkillView Skill(AbilityFight f, int cooldown)
    {
        var view = new SceneObject("Skill").Add<M3SkillView>();
        // Only a button with a skill counts orbs.
        view.skill = new Marrowick.Game.Abilities.Skills.MetaSkillDummy();
        view.Cooldown = cooldown;
        f.Hero.skills.Add(view);
        return view;
    }

    [Fact]
    public void Druid_counts_each_kill_once_as_orbs_for_every_skill()
    {
        using var f = new AbilityFight();
        var skills = (Skill(f, 10), Skill(f, 5));
        var a = f.Enemy(null);
        var b = f.Enemy(null);
        new MetaPassiveDruid { cooldownReductionPerKill = 3 }.AfterStageInit(false);
        f.AnnounceBattle();
        f.Wound(a, 100);
        // One kill takes 3 from both: 10 to 7 and 5 to 2. The second kill gives 4, and 2 − 3 stops
        // at 0.
        Assert.Equal((7, 2), (skills.Item1.Cooldown, skills.Item2.Cooldown));
        // Its destruction raises the death again; a second announcement of the spot changes nothing.
        a.SceneObject.Destroy();
        f.AnnounceBattle();
        f.Wound(b, 100);
        f.Wait(0.1f);
        Assert.Equal((4, 0), (skills.Item1.Cooldown, skills.Item2.Cooldown));
    }

    [Fact]
    public void Druid_in_a_resumed_fight_watches_the_living_enemies_of_the_restored_spot()
    {
        using var f = new AbilityFight();
        var skill = Skill(f, 10);
        // This enemy is dead from the start, so the living one's death is the one kill to count:
        // 10 − 3 = 7. The second announcement must not hook it twice, which would give 4.
        f.Enemy(null, hp: 0);
        var living = f.Enemy(null);
        // The restored spot was announced before the hook.
        f.AnnounceBattle();
        new MetaPassiveDruid { cooldownReductionPerKill = 3 }.AfterStageInit(true);
        f.AnnounceBattle();
        f.Wound(living, 100);
        Assert.Equal(7, skill.Cooldown);
    }

    static MetaPassiveDarkKnight Knight() =>
        new()
        {
            selfDamage = 0.1f,
            lifeStealMultiplayer = 0.5f,
            animationDuration = 1,
            delay = 0.2f,
        };

    [Fact]
    public void Dark_knight_pays_a_tenth_of_its_health_from_the_second_new_turn_of_a_fresh_fight()
    {
        using var f = new AbilityFight(heroHp: 500);
        Knight().AfterStageInit(false);
        var seen = new List<int>();
        for (int turn = 0; turn < 3; turn++)
        {
            f.NewTurn();
            // Long enough for the delay of 0.2 and the animation of 1 to end before the health is
            // read.
            f.Wait(1.5f);
            seen.Add(f.Hero.hp);
        }
        // The share is taken from the current health, not the maximum: 500 − 50 = 450, then 450 −
        // 45 = 405.
        Assert.Equal([500, 450, 405], seen);
    }

    // A wound heals half of it rounded up, in whole steps a frame over half the animation; what is left lands at its end.
    [Theory]
    [InlineData(7, 400, 400, 404)]
    [InlineData(100, 410, 440, 450)]
    public void Dark_knight_heals_a_share_of_each_wound_over_half_the_animation(
        int wound,
        int midLow,
        int midHigh,
        int end
    )
    {
        using var f = new AbilityFight(heroHp: 500);
        var mob = f.Enemy(null, maxHp: 200);
        Knight().AfterStageInit(false);
        f.AnnounceBattle();
        // Starting 100 below the maximum leaves room for the whole heal.
        f.Hero.hp = 400;
        f.Wound(mob, wound);
        f.Wait(0.25f);
        Assert.InRange(f.Hero.hp, midLow, midHigh);
        f.Wait(0.3f);
        Assert.Equal(end, f.Hero.hp);
    }

    [Fact]
    public void Dark_knight_resumed_heals_from_the_restored_spot_and_pays_at_the_first_new_turn()
    {
        using var f = new AbilityFight(heroHp: 500);
        var mob = f.Enemy(null);
        f.AnnounceBattle();
        Knight().AfterStageInit(true);
        f.NewTurn();
        f.Wait(1.5f);
        // A resumed fight gets no free first turn, so a tenth of 500 is gone at once; the wound of
        // 20 then gives 10 back.
        Assert.Equal(450, f.Hero.hp);
        f.Wound(mob, 20);
        f.Wait(1);
        Assert.Equal(460, f.Hero.hp);
    }
}
