/*
 * Runs the enemy unit's routines on one creature of each of three body kinds. Here the rig is
 * spawned and given its animator and M3Mob directly, without a template or a workbook definition,
 * and the stats are set by hand. Spawn, attack, wound and death then run in turn, each with a time
 * limit, so a routine that waits for an animation that never comes fails the test.
 */
using Marrowick.Content.Models;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Models.Rigs;

/// <summary>The enemy unit's sequences on the shipped creatures: every wait on their animation ends.</summary>
public class EnemyUnitOnCreatureTests
{
    public static TheoryData<string> Kinds => new() { "biped", "quadruped", "floater" };

    /// <summary>
    /// The last arm takes any other name as the floater, so a kind added to the list also needs its
    /// own arm here.
    /// </summary>
    static (RigModel, RigClips) Make(string kind) =>
        kind switch
        {
            "biped" => With(EmberBrute.Build(), Biped.Clips),
            "quadruped" => With(MossBoar.Build(), Quadruped.Clips),
            _ => With(VoidWisp.Build(), Floater.Clips),
        };

    static (RigModel, RigClips) With(RigModel rig, Func<RigModel, RigClips> clips) =>
        (rig, clips(rig));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Appearance_hit_attack_and_death_run_to_their_ends(string kind)
    {
        var (rig, clips) = Make(kind);
        using var game = new TestGame(runtime =>
        {
            runtime.Scenes.Register(new SceneDefinition("Rig", _ => { }));
            runtime.Scenes.LoadAsync("Rig");
        });
        game.Step();
        var model = rig.Spawn(null, StageMaterials.Creature(kind)).SceneObject;
        model.Add<Animator>(a => a.Controller = EnemyAnimation.Controller(kind, clips));
        var mob = model.Add<M3Mob>();
        mob.Init();
        // Both the stats and the current health are set, since Prepare is not called in this test;
        // the wounds below count down from 20.
        mob.metaStats = new MobStats { hp = 20, atkInterval = 1 };
        mob.hp = 20;
        mob.ToggleVisibility(false);
        game.Step();

        var spawn = mob.StartRoutine(mob.Spawn());
        game.WaitUntil(() => spawn.IsDone, 3);
        Assert.True(mob.skinnedMeshes[0].Enabled);

        var attack = mob.StartRoutine(mob.AttackAnim());
        game.WaitUntil(() => attack.IsDone, 2);
        Assert.True(mob.flags.damageDealt);

        var hit = mob.StartRoutine(mob.Wound(new M3Damage(M3Orb.Melee, 5, 1)));
        game.WaitUntil(() => hit.IsDone, 2);
        Assert.Equal(15, mob.HP);

        // The model lies dead before the dissolve has hidden it.
        var death = mob.StartRoutine(mob.Wound(new M3Damage(M3Orb.Melee, 50, 1)));
        // The condition runs repeatedly while the routine plays, so it can catch a moment that may
        // be over when the wait ends. Once set, the flag stays true.
        bool deadBeforeDissolved = false;
        game.WaitUntil(
            () =>
            {
                if (mob.AnimatorIsInState(mob.hashes.stateDead) && !mob.IsDissolved)
                    deadBeforeDissolved = true;
                return death.IsDone;
            },
            3
        );
        Assert.True(deadBeforeDissolved);
        game.WaitUntil(() => mob.IsDissolved, 2);
    }
}
