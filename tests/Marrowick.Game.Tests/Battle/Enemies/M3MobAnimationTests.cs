/*
 * Plays an enemy's animated routines and checks when each ends, what it waits for and what it
 * leaves behind, from hits and deaths to appearances and idle actions. A test typically adds an
 * animated enemy to an EnemyTestScene, starts a routine and moves time by hand with Step, so step
 * counts and lengths decide what has happened by an assertion. WaitUntil serves where the outcome
 * matters more than the exact moment. Tests that follow the health bar get it from GiveBar,
 * together with the stage whose pool takes it back.
 */
using Marrowick.Engine.Animation;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3MobAnimationTests
{
    static bool In(Animator a, string tag) => a.GetCurrentStateInfo(0).IsTag(tag);

    [Fact]
    public void A_hit_waits_for_every_animator_to_be_hit_and_then_idle_again()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(50, MobAnimations.Controller(), animators: 2);
        s.Game.Step();
        var hit = mob.StartRoutine(mob.Hit());
        s.Game.Step(2);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateHit));
        // The routine has seen every animator hit; one animator idle while the other is still hit is not idle.
        mob.anims[0].Play("IDLE");
        s.Game.Step();
        Assert.False(mob.AnimatorIsInState(mob.hashes.stateIdle));
        Assert.False(hit.IsDone);
        // The second animator is left to finish its hit by itself, and only then may the routine
        // end.
        s.Game.WaitUntil(() => hit.IsDone, 1);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateIdle));
    }

    [Fact]
    public void A_wound_that_kills_ends_once_dead_and_returns_the_bar_after_half_a_second()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(5, MobAnimations.Controller());
        var (stage, bar) = GiveBar(s, mob);
        s.Game.Step();
        int deaths = 0;
        mob.MobDeath += _ => deaths++;
        var wound = s.Spot.StartRoutine(mob.Wound(EnemyTestScene.Damage(10)));
        s.Game.Step(2);
        Assert.Equal(1, deaths);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateDeath));
        s.Game.Step(20, 0.02f); // 0.4 s
        Assert.Same(bar, mob.hpProgressBar);
        // Ten more steps bring the time past 0.6 s, beyond the half second, so the bar has left
        // the enemy for the stage's pool.
        s.Game.Step(10, 0.02f);
        Assert.Null(mob.hpProgressBar);
        Assert.Contains(bar, stage.hpBarPool);
        s.Game.WaitUntil(() => wound.IsDone, 2);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateDead));
        // The wound ends once the enemy lies dead, which need not be the end of the dissolve, so
        // the dissolve gets a wait of its own.
        s.Game.WaitUntil(() => mob.IsDissolved, 2);
        Assert.Equal(1f, mob.skinnedMeshMaterials[0].GetFloat("_destroPower"));
        Assert.All(
            Enumerable.Range(0, mob.Transform.ChildCount),
            i => Assert.False(mob.Transform.GetChild(i).SceneObject.ActiveSelf)
        );
        // Dissolving switches off the children but not the enemy's own object, and a dead enemy
        // still counts as idle.
        Assert.True(mob.SceneObject.ActiveSelf);
        Assert.True(mob.IsIdle());
    }

    [Fact]
    public void Overlapping_wounds_each_end_when_the_second_one_kills()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(12, MobAnimations.Controller());
        s.Game.Step();
        // Both wounds start before time moves: 12 - 5 leaves 7, and 7 - 10 gives -3. The first
        // must end too, although the enemy finishes in the dead state; waiting only for a return
        // to idle would hang.
        var first = s.Spot.StartRoutine(mob.Wound(EnemyTestScene.Damage(5)));
        var second = s.Spot.StartRoutine(mob.Wound(EnemyTestScene.Damage(10)));
        s.Game.WaitUntil(() => first.IsDone && second.IsDone, 3);
        Assert.Equal(-3, mob.HP);
        Assert.True(mob.IsIdle());
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateDead));
    }

    [Fact]
    public void A_death_that_never_lies_dead_still_ends_once_the_model_has_dissolved()
    {
        using var s = new EnemyTestScene();
        // With this controller the dead state is never reached, so the routine cannot end on that
        // signal and has to end on the dissolve.
        var mob = s.AddAnimated(5, MobAnimations.Controller(deathReachesDead: false));
        s.Game.Step();
        var die = s.Spot.StartRoutine(mob.Die());
        s.Game.Step(40, 0.02f); // 0.8 s: the dissolve of 1 s still runs
        Assert.False(die.IsDone);
        s.Game.WaitUntil(() => die.IsDone, 1);
        Assert.True(mob.IsDissolved);
        Assert.False(mob.AnimatorIsInState(mob.hashes.stateDead));
    }

    [Fact]
    public void An_appearance_shows_the_model_once_it_spawns_and_ends_idle_with_its_outline_faded_in()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(5, MobAnimations.Controller());
        mob.outline.duration = 0.2f;
        // Hidden beforehand, so that the appearance itself has to show the meshes.
        mob.ToggleVisibility(false);
        var material = mob.skinnedMeshMaterials[0];
        Assert.False(material.IsKeywordEnabled("FANCY_OUTLINE_ENABLED"));
        s.Game.Step();
        var spawn = s.Spot.StartRoutine(mob.Spawn());
        // StartRoutine has already run Spawn up to its first wait, and the model must still be
        // hidden at that point.
        Assert.False(mob.skinnedMeshes[0].Enabled);
        s.Game.Step(2);
        Assert.True(mob.skinnedMeshes[0].Enabled);
        s.Game.WaitUntil(() => spawn.IsDone, 1);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateIdle));
        // The end of the spawn does not promise a finished outline, so these steps leave time for
        // the 0.2 s fade.
        s.Game.Step(20);
        Assert.True(material.IsKeywordEnabled("FANCY_OUTLINE_ENABLED"));
        Assert.Equal(0.04f, material.GetFloat("_OutlineWidth"), 4);
        Assert.Equal(1f, material.GetFloat("_OutlineIntensity"), 4);
    }

    [Fact]
    public void An_attack_waits_for_the_blow_then_tells_its_listeners()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(5, MobAnimations.Controller());
        s.Game.Step();
        int after = 0;
        mob.AfterMobAttack += _ => after++;
        var attack = s.Spot.StartRoutine(mob.AttackAnim());
        // Six steps of 0.02 s reach 0.12 s, before the blow, so no listener may have been told
        // yet.
        s.Game.Step(6, 0.02f);
        Assert.Equal(0, after);
        s.Game.WaitUntil(() => attack.IsDone, 1);
        Assert.Equal(1, after);
        Assert.True(mob.flags.damageDealt);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void A_variant_is_below_the_first_animators_count_and_the_same_on_all(int count)
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(5, MobAnimations.Controller(variants: count), animators: 3);
        var seen = new HashSet<int>();
        // Sixty draws make a missed variant very unlikely: with three even choices, a given one
        // stays unseen with a chance of (2/3)^60.
        for (int i = 0; i < 60; i++)
        {
            int v = mob.VariantizeControllers();
            seen.Add(v);
            Assert.All(mob.anims, a => Assert.Equal(v, a.GetInteger(M3Mob.strParamVariant)));
        }
        // A count of 0 still yields variant 0, and a count of 3 yields 0 to 2. The set has no
        // promised order, hence the sorting.
        Assert.Equal(count == 0 ? [0] : [0, 1, 2], seen.Order());
    }

    [Fact]
    public void An_idle_enemy_plays_an_idle_action_every_eight_to_sixteen_seconds()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(5, MobAnimations.Controller());
        mob.PickNextIdleAction();
        Assert.InRange(mob.nextIdleAction, 8, 16);
        // Replaces the random wait with a known one: twenty steps of 0.02 s reach 0.4 s, too
        // early, and twenty more reach 0.8 s, past it.
        mob.nextIdleAction = 0.5f;
        s.Game.Step(20, 0.02f);
        Assert.False(mob.anims[0].GetCurrentStateInfo(0).IsName("IDLE_ACTION"));
        s.Game.Step(20, 0.02f);
        Assert.True(mob.anims[0].GetCurrentStateInfo(0).IsName("IDLE_ACTION"));
        // A new wait of at least 8 s was drawn when the action began, at about 0.5 s, and has run
        // down for some 0.3 s since, so the lower bound is 7.5 rather than 8.
        Assert.InRange(mob.nextIdleAction, 7.5f, 16);
    }

    [Fact]
    public void A_restored_dead_enemy_is_dissolved_at_once_and_its_bar_is_back_in_the_pool()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(40, MobAnimations.Controller());
        var (stage, bar) = GiveBar(s, mob);
        s.Game.Step();
        int deaths = 0;
        mob.MobDeath += _ => deaths++;
        Assert.True(mob.Load(new Marrowick.Game.Battle.Save.M3SaveMob(0, 2)));
        s.Game.Step();
        // One step is enough here, whereas the dissolve after a kill takes a second.
        Assert.True(mob.IsDissolved);
        Assert.Equal(1f, mob.skinnedMeshMaterials[0].GetFloat("_destroPower"));
        Assert.Contains(bar, stage.hpBarPool);
        // A restored death is not a new one, so listeners must not hear of it, though the model
        // and the bar end up as after a kill.
        Assert.Equal(0, deaths);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateDead));
    }

    /// <summary>
    /// Gives the enemy a new stage and health bar. The stage is needed because its hpBarPool
    /// receives the bar when the enemy dies; both are returned so that a test can look for that
    /// same bar in the pool.
    /// </summary>
    static (M3Stage stage, ProgressBar bar) GiveBar(EnemyTestScene s, M3Mob mob)
    {
        var stage = new SceneObject("Stage").Add<M3Stage>();
        var bar = new SceneObject("Bar").Add<ProgressBar>();
        mob.stage = stage;
        mob.EnterFight(bar, System.Numerics.Quaternion.Identity);
        return (stage, bar);
    }
}
