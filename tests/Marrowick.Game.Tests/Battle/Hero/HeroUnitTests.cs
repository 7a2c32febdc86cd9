/*
 * Checks the hero's side of a fight: taking wounds, showing heals, preparing and animating
 * attacks, loading a save, teleporting and passing events to perks. Each test builds its own
 * HeroBed and runs the hero's routines through it one after another. The nested Enemy, Spot and
 * Mover replace single methods of the game's classes, to record what the hero does to them or to
 * script an enemy turn. An attack goes through AttackSequenceStart, AttackSequenceAddM3Damage,
 * PrepareAttacks and AnimateAttacks, in that order.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Tests.Battle.Hero;

public class HeroUnitTests
{
    /// <summary>
    /// An enemy that only notes the damage dealt to it: its Wound leaves health alone and ends at
    /// once, so taken holds one entry per hit.
    /// </summary>
    sealed class Enemy : M3Mob
    {
        public readonly List<int> taken = new();

        public override IEnumerator Wound(M3Damage dmg)
        {
            taken.Add(dmg.damage);
            yield break;
        }
    }

    /// <summary>
    /// Scripts the enemy turn: each attacker's blow is yielded in list order, so one wound routine
    /// finishes before the next begins.
    /// </summary>
    sealed class Spot : M3Battle
    {
        public List<M3Mob> attackers = new();

        public override IEnumerator EnemyTurn(M3Player player)
        {
            foreach (var mob in attackers)
                yield return player.Wound(mob);
        }
    }

    sealed class Mover : M3PlayerMover
    {
        /// <summary>
        /// Distances the hero was placed at, recorded instead of moving it, so a test sees both the
        /// values and the number of placements.
        /// </summary>
        public readonly List<float> placed = new();

        public override void SetPositionFromDistanceImmidiate(float distance) =>
            placed.Add(distance);
    }

    /// <summary>
    /// Makes an enemy in an object of its own; atk is what the hero's Wound works from, as the blow
    /// tests show.
    /// </summary>
    static Enemy Attacker(int atk)
    {
        var e = new SceneObject("Enemy").Add<Enemy>();
        e.metaStats.atk = atk;
        e.metaStats.hp = 10;
        return e;
    }

    [Fact]
    public void Two_blows_of_one_enemy_turn_count_on_one_red_label_that_clears_after_it_settles()
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        var spot = new SceneObject("Spot").Add<Spot>();
        spot.attackers = [Attacker(7), Attacker(5)];
        int told = 0;
        hero.DamageTaken += _ => told++;
        bed.Run(hero.EnemyTurn(spot));
        var label = hero.textWound!;
        // With no defence the blows add up to 7 + 5 = 12 on the label and health falls from 100 to
        // 88, while DamageTaken is raised once per blow, not once per turn.
        Assert.Equal((12, 12, 2, 88), (hero.wound.damage, label.Value, told, hero.hp));
        Assert.Equal("-", label.prefix);
        // The sum must outlast the turn by 30 steps and be gone after 10 more, so a change to the
        // label's timing shows up here.
        bed.Game.Step(30);
        Assert.Equal(12, label.Value);
        bed.Game.Step(10);
        Assert.Equal(0, label.Value);
    }

    [Fact]
    public void A_blow_below_the_health_leaves_it_negative_and_the_hero_dead()
    {
        using var bed = new HeroBed(HeroBed.Stats(100, 10, def: 2));
        // The blow takes 12 - 2 = 10 after defence, and 3 - 10 = -7: health is not clamped at
        // zero.
        bed.Hero.hp = 3;
        bed.Run(bed.Hero.Wound(Attacker(12)));
        Assert.Equal(-7, bed.Hero.hp);
        Assert.True(bed.Hero.IsDead());
    }

    [Fact]
    public void Heals_in_a_row_keep_one_green_label_and_a_single_one_clears_after_its_time()
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        var label = hero.textWound!;
        hero.ShowMultiHeal(10, 0.1f);
        bed.Game.Step(20);
        // The second heal arrives while the first is still shown, so the label counts 10 + 5 = 15,
        // and it stays until ClearLabels is called.
        hero.ShowMultiHeal(5, 0.1f);
        bed.Game.Step(20);
        Assert.Equal((15, "+"), (label.Value, label.prefix));
        bed.Game.Step(120);
        Assert.Equal(15, label.Value);

        hero.ClearLabels();
        // Passing false shows a single heal that clears itself: 4 is still there after 50 steps
        // and gone by 56.
        var single = hero.StartRoutine(hero.ShowHealing(4, 0.1f, false));
        bed.Game.Step(50);
        Assert.Equal(4, label.Value);
        bed.Game.Step(6);
        Assert.True(single.IsDone);
        Assert.Equal(0, label.Value);
        // Showing a heal only touches the label; health is still the full 100 from the bed's
        // default stats.
        Assert.Equal(100, hero.hp);
    }

    [Fact]
    public void A_move_of_recovery_alone_heals_without_an_attack()
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        hero.hp = 50;
        hero.AttackSequenceStart();
        hero.AttackSequenceAddM3Damage(4, M3Orb.Recovery, []);
        bed.Run(hero.PrepareAttacks(null));
        // Recovery orbs go to rcv and not to the damage list, so AnimateAttacks below has nothing
        // to play yet must still finish. Heal then applies the amount: 50 + 13 = 63.
        Assert.Empty(hero.damage);
        Assert.Equal(13, hero.rcv!.damage);
        bed.Run(hero.AnimateAttacks());
        bed.Run(hero.Heal());
        Assert.Equal(63, hero.hp);
        bed.Run(hero.AttackSequenceEnd());
        Assert.False(hero.AttackSequenceIsStarted());
    }

    [Fact]
    public void Attacks_without_targets_are_skipped_and_the_developer_kill_hits_each_enemy_once()
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        hero.AttackSequenceStart();
        hero.AttackSequenceAddM3Damage(3, M3Orb.Melee, []);
        bed.Run(hero.PrepareAttacks(null));
        // The Melee attack has no target, so this run ends only if such attacks are passed over.
        bed.Run(hero.AnimateAttacks());
        var enemies = new[] { Attacker(1), Attacker(1), Attacker(1) };
        bed.Run(hero.Debug_KillAll([.. enemies]));
        Assert.All(enemies, e => Assert.Equal([int.MaxValue], e.taken));
        Assert.Empty(hero.damage);
    }

    /// <summary>
    /// The labels are Melee, Void, Void. An id of 0 or more picks that label directly, so None with
    /// id 2 gives label 2. With -1 the element is searched and the first match wins, so Void gives
    /// 1; Pyromancy and None sit on no label and give null.
    /// </summary>
    [Theory]
    [InlineData(M3Orb.Melee, 0, 0)]
    [InlineData(M3Orb.None, 2, 2)]
    [InlineData(M3Orb.Void, -1, 1)]
    [InlineData(M3Orb.Pyromancy, -1, -1)]
    [InlineData(M3Orb.None, -1, -1)]
    public void An_effect_starts_at_the_label_named_by_id_or_else_by_element(
        M3Orb element,
        int labelID,
        int expected
    )
    {
        using var bed = new HeroBed(elements: [M3Orb.Melee, M3Orb.Void, M3Orb.Void]);
        var start = bed.Hero.PowerTransferStart(element, labelID);
        Assert.Same(expected < 0 ? null : bed.Hero.texts[expected]!.Transform, start);
    }

    // Health saved, over-maximum mode, cooldowns saved for two buttons, recast flags saved: loads?
    [Theory]
    [InlineData(50, false, 2, 2, true)]
    [InlineData(0, false, 2, 2, false)]
    [InlineData(101, false, 2, 2, false)]
    [InlineData(101, true, 2, 2, true)]
    [InlineData(50, false, 1, 2, false)]
    [InlineData(50, false, 2, 3, false)]
    public void A_saved_hero_loads_only_when_its_health_and_lists_fit(
        int hp,
        bool overMaximum,
        int cooldowns,
        int flags,
        bool loads
    )
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        // Two skills are on the hero, so a record fits only with two cooldowns and two recast
        // flags. The default maximum health is 100, which makes 101 loadable only with IgnoreMaxHP
        // set, and 0 is refused.
        for (int i = 0; i < 2; i++)
            hero.skills.Add(new SceneObject("Skill" + i).Add<M3SkillView>());
        hero.IgnoreMaxHP = overMaximum;
        var record = new M3SavePlayer { hp = hp };
        for (int i = 0; i < cooldowns; i++)
            record.skillCooldowns.Add(3 + i);
        for (int i = 0; i < flags; i++)
            record.skillToRecastOnLoad.Add(false);
        Assert.Equal(loads, hero.Load(record));
        // Health is taken from the record even when Load returns false, so a caller can't count on
        // a refused load leaving the hero unchanged.
        Assert.Equal(hp, hero.hp);
        if (loads)
        {
            // The record's cooldowns 3 and 4 reach the skills in list order, and saving again
            // gives lists of the same length.
            Assert.Equal([3, 4], hero.skills.ConvertAll(s => s.Cooldown));
            var again = new M3SavePlayer();
            hero.Save(again);
            Assert.Equal(
                (hp, 2, 2),
                (again.hp, again.skillCooldowns.Count, again.skillToRecastOnLoad.Count)
            );
        }
    }

    [Fact]
    public void A_teleport_starts_the_walk_five_units_before_the_spot()
    {
        Mover? mover = null;
        // The mover goes on through build, because it has to be on the hero before Init.
        using var bed = new HeroBed(build: hero => mover = hero.SceneObject.Add<Mover>());
        var spot = new SceneObject("Spot").Add<Spot>(s => s.distance = 42);
        Assert.True(bed.Hero.Initialized);
        bed.Run(bed.Hero.GoToBattle(spot, false, true, true));
        bed.Run(bed.Hero.GoToBattle(spot, false, true, false));
        // The spot lies at 42, so the teleport places the hero at 42 - 5 = 37. The second call,
        // with false as its last argument, places nothing, hence the single entry.
        Assert.Equal([37f], mover!.placed);
    }

    sealed class CountingPerk : MetaPerk, IPerkAnimateAttackHandler
    {
        public int starts;
        public readonly List<M3Orb> attacks = new();

        public override void OnM3Start() => starts++;

        public void OnAnimateAttack(M3Damage damage, M3Player player) => attacks.Add(damage.orb);
    }

    [Fact]
    public void A_perk_worn_twice_hears_every_sequence_start_and_every_attack_twice()
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        var perk = new CountingPerk();
        var item = new MetaItem();
        item.perks.Add(perk);
        // One item, and so one perk instance, is listed twice: its counters gather the calls for
        // both places, which shows that duplicates are not merged.
        hero.InitItems([item, item], new SceneObject("Skills").Add<MetaContainer>(), _ => { });
        hero.AttackSequenceStart();
        Assert.Equal(2, perk.starts);
        hero.AttackSequenceAddM3Damage(3, M3Orb.Ranged, []);
        bed.Run(hero.PrepareAttacks(null));
        // A target is added by hand after preparing, since an attack without one is skipped and
        // the perk would hear nothing.
        hero.damage[0].targets.Add(Attacker(1));
        bed.Run(hero.AnimateAttacks());
        Assert.Equal([M3Orb.Ranged, M3Orb.Ranged], perk.attacks);
    }
}
