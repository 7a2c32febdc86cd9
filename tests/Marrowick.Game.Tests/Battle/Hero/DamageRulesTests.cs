/*
 * Pins down the hero's arithmetic: what structures, modifiers, combos and buffs do to pending
 * damage, and how blows, direct hits and healing change health. Attack tests call
 * AttackSequenceStart first, which lays out hero.damage with one entry per class element and
 * Recovery last. AttackSequenceAddM3Damage then fills the entries, and AttackSequenceM3DamageDealt
 * returns their sum. HeroBed supplies the hero, by default with 100 maximum health and attack
 * stats of 10.
 */
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle.Hero;

public class DamageRulesTests
{
    static readonly M3Orb[] Five =
    [
        M3Orb.Melee,
        M3Orb.Ranged,
        M3Orb.Pyromancy,
        M3Orb.Void,
        M3Orb.Harmony,
    ];

    /// <summary>
    /// Three orbs add the stat itself and longer structures add more. With a stat of 1 the extra
    /// for a fourth orb is lost in rounding, while a fifth brings the result to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 10)]
    [InlineData(4, 10, 13)]
    [InlineData(5, 1, 2)]
    [InlineData(4, 1, 1)]
    [InlineData(3, 0, 0)]
    public void A_structure_adds_its_share_of_the_stat_rounded_to_even(
        int orbs,
        int stat,
        int added
    )
    {
        using var bed = new HeroBed(HeroBed.Stats(100, stat));
        bed.Hero.AttackSequenceStart();
        Assert.Equal(added, bed.Hero.AttackSequenceAddM3Damage(orbs, M3Orb.Melee, []));
        Assert.Equal(added, bed.Hero.AttackSequenceM3DamageDealt(false));
    }

    [Fact]
    public void An_element_the_class_lacks_adds_nothing_and_applies_none_of_its_modifiers()
    {
        using var bed = new HeroBed(elements: [M3Orb.Melee]);
        var hero = bed.Hero;
        hero.AttackSequenceStart();
        hero.AttackSequenceAddM3Damage(3, M3Orb.Melee, []);
        // Had this global modifier been applied, its factor of 3 would have raised the pending
        // Melee 10.
        var global = new M3AttackModifier(M3AttackModifierRange.Global, 3, 1, []);
        Assert.Equal(0, hero.AttackSequenceAddM3Damage(3, M3Orb.Void, [global]));
        Assert.Equal(10, hero.damage[0].damage);
    }

    [Fact]
    public void Two_labels_of_one_element_each_get_the_full_value()
    {
        using var bed = new HeroBed(elements: [M3Orb.Melee, M3Orb.Melee]);
        var hero = bed.Hero;
        hero.AttackSequenceStart();
        Assert.Equal(10, hero.AttackSequenceAddM3Damage(3, M3Orb.Melee, []));
        Assert.Equal([10, 10, 0], hero.damage.ConvertAll(d => d.damage));
        // Each entry names the label it came from; the Recovery entry belongs to none and holds
        // -1.
        Assert.Equal([0, 1, -1], hero.damage.ConvertAll(d => d.damageFromLabel));
        Assert.Equal(20, hero.AttackSequenceM3DamageDealt(true));
        bed.Game.Step(40);
        Assert.Equal(10, hero.texts[0]!.Value);
        Assert.Equal(10, hero.texts[1]!.Value);
    }

    // Pending before the structure: Melee 10, Ranged 10, Recovery 10; the Melee structure of 3 orbs adds 10 after.
    [Theory]
    [InlineData(M3AttackModifierRange.Global, false, 30, 20, 20, 0)]
    [InlineData(M3AttackModifierRange.Orb, false, 30, 10, 10, 0)]
    [InlineData(M3AttackModifierRange.Structure, false, 20, 10, 10, 0)]
    [InlineData(M3AttackModifierRange.Orb, true, 20, 10, 10, 1)]
    [InlineData(M3AttackModifierRange.Global, true, 20, 10, 10, 3)]
    // A structure modifier is made without its keywords, so it does nothing here either.
    [InlineData(M3AttackModifierRange.Structure, true, 20, 10, 10, 0)]
    public void A_modifier_reaches_the_damages_its_range_names_before_the_structure_adds(
        M3AttackModifierRange range,
        bool keywords,
        int melee,
        int ranged,
        int recovery,
        int recordsCarryingIt
    )
    {
        using var bed = new HeroBed(elements: [M3Orb.Melee, M3Orb.Ranged]);
        var hero = bed.Hero;
        hero.AttackSequenceStart();
        hero.AttackSequenceAddM3Damage(3, M3Orb.Melee, []);
        hero.AttackSequenceAddM3Damage(3, M3Orb.Ranged, []);
        hero.AttackSequenceAddM3Damage(3, M3Orb.Recovery, []);
        // Without keywords the factor 2 acts on what is already pending: an Orb modifier turns
        // Melee 10 into 20, and the structure then adds a plain 10 for 30. With keywords nothing
        // is multiplied, so Melee is 10 + 10 = 20, and the modifier is instead recorded on the
        // entries in its range.
        var mod = new M3AttackModifier(range, 2, 3, keywords ? [7] : []);
        hero.AttackSequenceAddM3Damage(3, M3Orb.Melee, [mod]);
        Assert.Equal([melee, ranged, recovery], hero.damage.ConvertAll(d => d.damage));
        Assert.Equal(recordsCarryingIt, hero.damage.FindAll(d => d.modifiers.Contains(mod)).Count);
    }

    /// <summary>
    /// Ties go to the even number: a quarter of 10 is 2.5 and gives 2, a quarter of 14 is 3.5 and
    /// gives 4. Level 0 gives no bonus, not a negative one.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 2)]
    [InlineData(14, 2, 4)]
    [InlineData(6, 2, 2)]
    [InlineData(10, 3, 5)]
    [InlineData(10, 5, 10)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 0, 0)]
    public void The_combo_adds_a_quarter_per_level_above_one_rounded_to_even(
        int damage,
        int level,
        int bonus
    )
    {
        Assert.Equal(bonus, M3Player.ComboBonus(damage, level));
        using var bed = new HeroBed();
        var hero = bed.Hero;
        hero.AttackSequenceStart();
        hero.damage[0].damage = damage;
        // The routine must add to the pending entry the same bonus that the static method reports.
        bed.Run(hero.CoApplyCombo(level, M3Orb.Melee, 0));
        Assert.Equal(damage + bonus, hero.damage[0].damage);
    }

    [Fact]
    public void Timed_buffs_multiply_the_attack_stats_and_expire_on_the_turn_they_run_out()
    {
        using var bed = new HeroBed();
        var hero = bed.Hero;
        // The first argument is the number of turns, and 0 means the buff does not run out. Both
        // together give 10 × 1.5 × 2 = 30, and Recovery is left out of it.
        hero.AddM3PlayerAttackModifier(2, 1.5f);
        hero.AddM3PlayerAttackModifier(0, 2.0f);
        Assert.Equal(30, hero.GetStat(M3Orb.Melee));
        Assert.Equal(10, hero.GetStat(M3Orb.Recovery));
        Assert.Equal(0, hero.GetStat(M3Orb.None));
        Assert.Equal(0, hero.GetStat(M3Orb.Count));
        var seen = new List<int>();
        // The stat is read inside the event, so the list shows what a listener sees at that moment
        // of the turn.
        hero.NewTurnStarting += h => seen.Add(h.GetStat(M3Orb.Melee));
        bed.Run(hero.NewTurn(true));
        bed.Run(hero.NewTurn(true));
        bed.Run(hero.NewTurn(true));
        // The second new turn removes the two-turn buff before anyone hears of the turn.
        Assert.Equal([30, 20, 20], seen);
        Assert.Single(hero.statsModifiers);
    }

    /// <summary>
    /// Any fraction goes up: 7 × 1.1 = 7.7 gives 8 and 10 × 1.01 = 10.1 gives 11, while an exact 5
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(7, 1.1f, 8)]
    [InlineData(10, 1.01f, 11)]
    [InlineData(10, 0.5f, 5)]
    public void A_buffed_stat_rounds_up(int stat, float factor, int expected)
    {
        using var bed = new HeroBed(HeroBed.Stats(100, stat));
        bed.Hero.AddM3PlayerAttackModifier(0, factor);
        Assert.Equal(expected, bed.Hero.GetStat(M3Orb.Ranged));
    }

    /// <summary>
    /// A defence above the attack would give a negative loss, 5 - 10 = -5, and the floor of one
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1)]
    [InlineData(20, 5, 15)]
    [InlineData(0, 0, 1)]
    public void An_enemy_blow_takes_its_attack_above_the_defence_and_at_least_one(
        int atk,
        int def,
        int loss
    ) => Assert.Equal(loss, M3Player.BlowLoss(atk, def));

    /// <summary>
    /// A factor above zero wins over the damage and takes its share of the current health, not of
    /// the maximum 200: 0.25 of 100 leaves 75 despite the 999. Such a hit leaves at least 1 health,
    /// even at factor 1.5. With factor zero the plain damage counts; it may push health below zero,
    /// and a negative damage heals nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 101, 51)]
    [InlineData(0, 1.5f, 100, 1)]
    [InlineData(0, 0.9f, 1, 1)]
    [InlineData(200, 0f, 100, -100)]
    [InlineData(999, 0.25f, 100, 75)]
    [InlineData(-5, 0f, 100, 100)]
    public void A_direct_hit_takes_a_fraction_of_the_health_or_the_damage(
        int damage,
        float factor,
        int health,
        int after
    )
    {
        using var bed = new HeroBed(HeroBed.Stats(200, 10));
        var hero = bed.Hero;
        hero.hp = health;
        int told = 0;
        hero.DamageTaken += _ => told++;
        bed.Run(hero.TakeDamage(damage, factor));
        Assert.Equal(after, hero.hp);
        // Listeners are told once per hit, even when no health was lost.
        Assert.Equal(1, told);
        Assert.Equal(after <= 0, hero.IsDead());
    }

    /// <summary>
    /// The cap applies to the result and not just to the heal, so 130 health drops to 100 when
    /// healed with the mode off. Healing starts from the true value even below zero: -20 + 30 = 10.
    /// </summary>
    [Theory]
    [InlineData(90, 30, false, 100)]
    [InlineData(90, 30, true, 120)]
    [InlineData(130, 5, false, 100)]
    [InlineData(-20, 30, false, 10)]
    public void Healing_is_capped_at_the_maximum_unless_the_over_maximum_mode_is_on(
        int health,
        int heal,
        bool overMaximum,
        int after
    )
    {
        using var bed = new HeroBed();
        bed.Hero.IgnoreMaxHP = overMaximum;
        bed.Hero.hp = health;
        bed.Hero.HealHP(heal);
        Assert.Equal(after, bed.Hero.hp);
    }
}
