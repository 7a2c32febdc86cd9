/*
 * Covers the two records an attack is worked out with: the modifier, which carries a factor, a
 * target count and keywords, and the damage it is applied to. The theories check how a modifier is
 * built and how it changes damage and targets. The last test follows one damage record as it fills
 * with enemies and is then reset by Init for reuse.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Attacks;

public class AttackRecordTests
{
    [Theory]
    [InlineData(M3AttackModifierRange.Structure, 1, 0)]
    [InlineData(M3AttackModifierRange.Orb, 4, 2)]
    [InlineData(M3AttackModifierRange.Global, 4, 2)]
    public void A_structure_modifier_takes_neither_targets_nor_keywords(
        M3AttackModifierRange range,
        int targets,
        int keywords
    )
    {
        // The constructor is given four targets and two keywords whatever the range. A Structure
        // modifier falls back to one target and no keywords, while the other two ranges keep what
        // they were given.
        var mod = new M3AttackModifier(range, 1.5f, 4, [3, 9]);
        Assert.Equal(range, mod.range);
        Assert.Equal(1.5f, mod.damageMultiplier);
        Assert.Equal(targets, mod.numTargets);
        Assert.Equal(keywords, mod.filterKeywords.Count);
        Assert.Equal(1, mod.defenseMultiplier);
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 gives 12, 13.5 gives 14, 3.5 gives 4 and 2.5 gives 2.
    /// The record starts with one target and takes the larger count, so 0 leaves it at 1. The
    /// int.MaxValue rows guard against overflow and lost precision: half of it is 1073741823.5,
    /// which rounds to 1073741824.
    /// </summary>
    [Theory]
    [InlineData(10, 1.25f, 1, 12, 1)]
    [InlineData(10, 1.35f, 3, 14, 3)]
    [InlineData(7, 0.5f, 0, 4, 1)]
    [InlineData(5, 0.5f, 2, 2, 2)]
    [InlineData(int.MaxValue, 1f, 1, int.MaxValue, 1)]
    [InlineData(int.MaxValue, 0.5f, 1, 1073741824, 1)]
    public void Applying_a_modifier_rounds_the_damage_to_even_and_raises_the_targets(
        int damage,
        float factor,
        int targets,
        int after,
        int targetsAfter
    )
    {
        var d = new M3Damage(M3Orb.Melee, damage, 1);
        d.ApplyModifier(new M3AttackModifier(M3AttackModifierRange.Orb, factor, targets, []));
        Assert.Equal(after, d.damage);
        Assert.Equal(targetsAfter, d.numTargets);
        Assert.Equal(factor, d.multiplier);
    }

    [Fact]
    public void A_record_takes_distinct_enemies_up_to_its_number_of_targets_and_keywords_apply_to_none()
    {
        using var game = new TestGame();
        var a = new SceneObject("A").Add<M3Mob>();
        var b = new SceneObject("B").Add<M3Mob>();
        var d = new M3Damage(M3Orb.Void, 10, 2);
        Assert.True(d.IsApplicable(a));
        d.targets.Add(a);
        Assert.False(d.IsApplicable(a));
        // With null the question is only whether there is room left. One of two places is taken
        // here, so the answer is yes; after b joins it is no.
        Assert.True(d.IsApplicable(null));
        d.targets.Add(b);
        Assert.False(d.IsApplicable(null));
        d.Init(M3Orb.Ranged);
        Assert.Equal((M3Orb.Ranged, 0, 1, 0), (d.orb, d.damage, d.numTargets, d.targets.Count));
        Assert.True(new M3AttackModifier(0.5f).AppliesTo(a));
        // The mob was given no keywords, so a modifier that filters on keyword 1 passes it by,
        // while the one without a filter above applies.
        Assert.False(new M3AttackModifier(M3AttackModifierRange.Orb, 2, 1, [1]).AppliesTo(a));
    }
}
