/*
 * Runs the class passives inside whole fights started as a given class, and brings a fallen enemy
 * back to see that the passive follows the new one. The tests store the SkillFight in a static
 * field, and Run uses it to step the game while a battle routine plays out. Results are read from
 * the hero, the skill buttons and the board, mostly as a difference from a value taken just
 * before, because the fight starts with its own health and orbs.
 */
using System.Collections;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Tests.Abilities.Passives;

/// <summary>Each class's passive in a shipped fight of that class, its numbers read from the class's own sheet row.</summary>
public class PassivesInFightTests
{
    /// <summary>
    /// Set at the start of each test, before the first Run, which steps this game.
    /// </summary>
    static SkillFight? fight;

    /// <summary>
    /// Plays a battle routine on the tile manager until it is done, failing if that takes too long,
    /// then gives settle more time for effects that outlast the routine, such as the heal after a
    /// wound.
    /// </summary>
    static void Run(IEnumerator routine, float settle)
    {
        var r = M3TileManager.instance!.StartRoutine(routine);
        fight!.Game.WaitUntil(() => r.IsDone, 30);
        fight.Game.Step(1, settle);
    }

    /// <summary>
    /// Counts the board's tiles that match, by attack type and orb kind together; places with no
    /// tile are skipped.
    /// </summary>
    static int Count(Func<M3Orb, M3OrbKind, bool> which)
    {
        var board = NM3Board.instance!;
        int n = 0;
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r) is { } t && which(board.GetAttackType(c, r), t.OrbKind))
                n++;
        return n;
    }

    /// <summary>
    /// Relies on the four multiplier kinds standing next to each other in the enum.
    /// </summary>
    static bool Combo(M3OrbKind kind) =>
        kind is >= M3OrbKind.Multiplier_x1 and <= M3OrbKind.Multiplier_x4;

    /// <summary>
    /// Gives the first living enemy enough health to outlive the test's blow, so that the wound is
    /// measured and not a death.
    /// </summary>
    static M3Mob Tough()
    {
        var mob = SkillFight.Battle.Mobs.Find(m => m.IsAlive())!;
        mob.hp = mob.metaStats.hp = 5000;
        return mob;
    }

    [Theory]
    [InlineData(MetaClass.Paladin)]
    [InlineData(MetaClass.Druid)]
    [InlineData(MetaClass.Assassin)]
    [InlineData(MetaClass.Darkknight)]
    [InlineData(MetaClass.Archer)]
    public void The_class_passive_keeps_its_numbers_in_a_fight(MetaClass cls)
    {
        using var f = fight = new SkillFight(wear: cls);
        var hero = SkillFight.Hero;
        var passive = (SceneLoader.Instance!.context as Match3StartContext)!.passiveAbility;
        switch (passive)
        {
            case MetaPassivePaladin:
                for (int i = 0; i < 3; i++)
                {
                    // Checked before each move and once more after the loop, so the starting board
                    // and the refills of three moves are all covered.
                    Assert.Equal(0, Count((e, _) => e == M3Orb.Ranged));
                    f.Fight.Move();
                    f.WaitForInput();
                }
                Assert.Equal(0, Count((e, _) => e == M3Orb.Ranged));
                break;
            case MetaPassiveDruid druid:
            {
                Assert.Equal(2, druid.cooldownReductionPerKill);
                foreach (var skill in hero.skills)
                    skill.Cooldown = 100;
                var victim = SkillFight.Battle.Mobs.Find(m => m.IsAlive())!;
                Run(victim.Wound(new M3Damage(M3Orb.None, 100000, 1)), 1);
                Assert.False(victim.IsAlive());
                Assert.All(hero.skills, s => Assert.Equal(100 - 2, s.Cooldown));
                break;
            }
            case MetaPassiveAssassin assassin:
            {
                Assert.Equal([M3Orb.Void, M3Orb.Pyromancy], assassin.orbType);
                int combos = Count((_, k) => Combo(k));
                // Counted beside the total: both must grow by one, which shows that the new combo
                // orb is of the passive's elements and not just any.
                int own = Count((e, k) => Combo(k) && assassin.orbType.Contains(e));
                // An untouched turn ends with one combo orb of the passive's elements.
                Run(hero.NewTurn(false), 0.5f);
                Assert.Equal(
                    (combos + 1, own + 1),
                    (
                        Count((_, k) => Combo(k)),
                        Count((e, k) => Combo(k) && assassin.orbType.Contains(e))
                    )
                );
                // A turn in which the hero was hit ends with none.
                Run(hero.TakeDamage(0, 0.1f), 0.5f);
                Run(hero.NewTurn(false), 0.5f);
                Assert.Equal(combos + 1, Count((_, k) => Combo(k)));
                break;
            }
            case MetaPassiveDarkKnight knight:
            {
                Assert.Equal(
                    (0.05f, 0.5f, 1f),
                    (knight.selfDamage, knight.lifeStealMultiplayer, knight.animationDuration)
                );
                // The fight's first new turn came with its start; each one after it costs a share of the health.
                int before = hero.hp;
                Run(hero.NewTurn(false), 1.5f);
                // The cost is rounded down: at 1010 health, 0.05 of it is 50.5 and 50 is paid.
                Assert.Equal(before - (int)MathF.Floor(0.05f * before), hero.hp);
                // Lowers the hero's health first, so that the heal to come is not cut by the
                // maximum.
                Run(hero.TakeDamage(0, 0.5f), 0.5f);
                int hurt = hero.hp;
                var mob = Tough();
                var blow = new M3Damage(M3Orb.Melee, 37, 1);
                // Asked before the blow lands, since the heal follows the damage really dealt, not
                // the 37 of the blow. If 37 is dealt, half is 18.5 and the hero gains 19.
                int dealt = mob.GetRealDamage(blow);
                Run(mob.Wound(blow), 1.5f);
                Assert.Equal(hurt + (int)MathF.Ceiling(dealt * 0.5f), hero.hp);
                break;
            }
            case MetaPassiveArcher:
            {
                Assert.True(hero.IgnoreMaxHP);
                int before = hero.hp;
                // Healing by the whole maximum would pass it from any health above zero, so the
                // full gain shows that the cap is off.
                hero.HealHP(hero.GetMaxHP);
                Assert.Equal(before + hero.GetMaxHP, hero.hp);
                break;
            }
            default:
                Assert.Fail($"{cls} fights with {passive?.GetType().Name ?? "no passive"}");
                break;
        }
    }

    [Theory]
    [InlineData(MetaClass.Druid)]
    [InlineData(MetaClass.Darkknight)]
    public void An_enemy_brought_back_to_life_is_watched_by_the_passive_like_the_others(
        MetaClass cls
    )
    {
        using var f = fight = new SkillFight(wear: cls);
        var hero = SkillFight.Hero;
        var spot = SkillFight.Battle;
        var fallen = spot.Mobs.Find(m => m.IsAlive())!;
        // The place is noted while the enemy still stands in it, because the revival works by
        // position and puts another object there.
        int index = spot.Mobs.IndexOf(fallen);
        var kill = new M3Damage(M3Orb.None, 100000, 1);
        Run(fallen.Wound(kill), 1);
        spot.ResurrectMobOnPosition(index);
        var back = spot.Mobs[index];
        // The revived enemy must have its health bar, and the board must take input again, before
        // it is struck.
        f.Game.WaitUntil(
            () => back.hpProgressBar != null && Marrowick.Testing.PlayerMoves.BoardAcceptsInput,
            10
        );
        if (cls == MetaClass.Druid)
        {
            // Reset after the first kill, which already took its 2, so that 98 can come from the
            // second death alone.
            foreach (var skill in hero.skills)
                skill.Cooldown = 100;
            Run(back.Wound(kill), 1);
            Assert.All(hero.skills, s => Assert.Equal(100 - 2, s.Cooldown));
        }
        else
        {
            Run(hero.TakeDamage(0, 0.5f), 0.5f);
            int hurt = hero.hp;
            // The revived enemy may have little health; with 5000 it outlives the blow, and the
            // heal can be reckoned from the real damage.
            back.hp = 5000;
            var blow = new M3Damage(M3Orb.Melee, 37, 1);
            int dealt = back.GetRealDamage(blow);
            Run(back.Wound(blow), 1.5f);
            Assert.Equal(hurt + (int)MathF.Ceiling(dealt * 0.5f), hero.hp);
        }
    }
}
