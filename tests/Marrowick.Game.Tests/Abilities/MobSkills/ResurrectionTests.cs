/*
 * Checks the skill that lets an enemy bring dead allies back, on a battle spot filled from enemy
 * templates. Spot builds the line-up and enters it; each test then orders deaths, enemy turns and
 * hero turns and looks at which object stands in each place. A revived enemy is a new object in
 * the old place, so Assert.Same means nobody came back and Assert.NotSame means somebody did.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.Battle.Enemies;

namespace Marrowick.Game.Tests.Abilities.MobSkills;

public class ResurrectionTests
{
    /// <summary>A spot of real enemy templates: the owners of one resurrection asset first, the ally last.</summary>
    static (AbilityFight fight, List<M3Mob> owners, M3Mob ally) Spot(int owners)
    {
        var f = new AbilityFight();
        var kit = new M3BattleSpotTests.Kit();
        var skill = new MetaMobSkillRessurectAllies();
        var kinds = new List<MetaMob>();
        for (int i = 0; i < owners; i++)
        {
            var owner = kit.Kind("Owner" + i, animated: true);
            owner.mobSkill = skill;
            // Owners strike at each enemy turn, which the skill needs before it may act; the
            // ally's interval of 3 keeps it slower.
            owner.baseStats.atkInterval = 1;
            kinds.Add(owner);
        }
        var ally = kit.Kind("Ally", animated: true);
        ally.baseStats.atkInterval = 3;
        kinds.Add(ally);
        // The manager must know the templates' handles too, as a revival during the fight looks
        // beyond the spot's own preparation.
        foreach (var (k, v) in kit.handles)
            f.Manager.MobDictionary[k] = v;
        var stage = f.Spot.SceneObject.Add<Marrowick.Game.Battle.Stage.M3Stage>();
        for (int i = 0; i < 8; i++)
            stage.hpBarPool.Add(new SceneObject("Bar" + i).Add<ProgressBar>());
        f.Spot.Prepare(new MetaStage.Battle { mobs = [.. kinds] }, kit.handles);
        foreach (var m in f.Spot.mobs)
            m.SceneObject.SetActive(true);
        f.Spot.Enter(Quaternion.Identity);
        var line = f.Spot.mobs;
        // The owners are copied to a list of their own, so the tests keep the first objects even
        // after a revival replaces entries in the spot's line.
        return (f, line.Take(owners).ToList(), line[^1]);
    }

    [Fact]
    public void An_owner_that_attacked_and_lives_brings_its_dead_allies_back_at_the_next_hero_turn()
    {
        var (f, owners, ally) = Spot(1);
        using var _ = f;
        f.Wound(ally, 100);
        // The owner has not attacked yet, so this hero turn must leave the dead ally in place; the
        // same turn after an enemy turn revives it.
        f.NewTurn();
        Assert.Same(ally, f.Spot.mobs[1]);
        f.EnemyTurn();
        f.NewTurn();
        var back = f.Spot.mobs[1];
        Assert.NotSame(ally, back);
        Assert.Equal(10, back.HP);
        // The health bar arrives some frames after the revival, so it is waited for.
        f.Scene.Game.WaitUntil(() => back.hpProgressBar != null, 2);
    }

    [Fact]
    public void An_owner_that_dies_before_the_hero_turn_brings_nobody_back()
    {
        var (f, owners, ally) = Spot(1);
        using var _ = f;
        f.Wound(ally, 100);
        f.EnemyTurn();
        // The owner has attacked but dies before the hero's turn, and its death must also take its
        // listener off the hero.
        f.Wound(owners[0], 100);
        f.NewTurn();
        Assert.Same(ally, f.Spot.mobs[1]);
        Assert.Equal(0, AbilityFight.Listeners(f.Hero, "NewTurnStarting"));
    }

    [Fact]
    public void Each_owner_of_a_shared_asset_is_watched_on_its_own()
    {
        // The one set up last dies; the first still lives, has attacked, and brings back both the other two.
        var (f, owners, ally) = Spot(2);
        using var _ = f;
        f.Wound(ally, 100);
        f.EnemyTurn();
        f.Wound(owners[1], 100);
        f.NewTurn();
        Assert.Same(owners[0], f.Spot.mobs[0]);
        Assert.NotSame(owners[1], f.Spot.mobs[1]);
        Assert.NotSame(ally, f.Spot.mobs[2]);
    }
}
