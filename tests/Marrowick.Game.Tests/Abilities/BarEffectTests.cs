/*
 * Checks that a mark left by a skill on an enemy's health bar disappears with that enemy and does
 * not turn up on the next spot's bars. A skill marks the living enemies of the first spot, the
 * marks are kept in a list, ordinary moves clear the spot, and then both the old marks and the new
 * bars are examined.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Tests.Abilities;

public class BarEffectTests
{
    static List<SceneObject> Marks(M3Battle spot)
    {
        var found = new List<SceneObject>();
        foreach (var mob in spot.Mobs)
            if (mob.hpProgressBar is { } bar)
                Collect(bar.Transform, found);
        return found;
    }

    /// <summary>
    /// Walks the whole subtree, so a mark is found at any depth below the bar.
    /// </summary>
    static void Collect(Transform under, List<SceneObject> found)
    {
        for (int i = 0; i < under.ChildCount; i++)
        {
            var child = under.GetChild(i);
            if (child.SceneObject.Name.StartsWith("skill mark", StringComparison.Ordinal))
                found.Add(child.SceneObject);
            Collect(child, found);
        }
    }

    [Fact]
    public void A_mark_a_skill_put_on_an_enemys_bar_goes_with_the_enemy_not_to_the_next_one_to_get_the_bar()
    {
        using var f = new SkillFight(wear: MetaClass.Druid);
        var first = SkillFight.Battle;
        // The druid's last skill turns every enemy to Void and marks each bar.
        var rootbind = SkillFight.Hero.skills.Find(s => s.skill!.metaID == "Skill_Druid5")!;
        rootbind.Cooldown = 0;
        Assert.True(f.UseByPointer(rootbind));
        var marks = Marks(first);
        Assert.Equal(first.Mobs.Count(m => m.IsAlive()), marks.Count);

        foreach (var mob in first.Mobs)
            mob.hp = 1;
        // The battle object changes once the hero is at the next spot; with every enemy at one
        // point, five moves must be enough.
        for (int moves = 0; SkillFight.Battle == first; moves++)
        {
            Assert.True(moves < 5, "the spot was not cleared");
            f.Fight.Move();
            f.WaitForInput();
        }
        var next = SkillFight.Battle;
        Assert.All(marks, m => Assert.False(m.Exists()));
        // Marks skips an enemy without a bar, so the empty result below means something only if
        // every enemy has one.
        Assert.All(next.Mobs, m => Assert.NotNull(m.hpProgressBar));
        Assert.Empty(Marks(next));
    }
}
