/*
 * Checks what an enemy shows around itself: wound numbers, spawned effects and the fading outline.
 * The effect test calls the spawn hooks directly and finds the copies by the M3TransformFollower
 * on the template's child. The outline tests start the fades as routines, step time by hand and
 * read width and keywords from the first mesh material, where the fades leave their result.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3MobEffectsTests
{
    /// <summary>
    /// Ranged hits the weakness of a Melee enemy and doubles 10 to 20; Melee against Melee leaves
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(M3Orb.Ranged, M3WoundText.WoundType.Strong)]
    [InlineData(M3Orb.Melee, M3WoundText.WoundType.Normal)]
    public void A_wound_shows_its_number_in_the_bars_canvas_before_the_enemy(
        M3Orb orb,
        M3WoundText.WoundType kind
    )
    {
        using var s = EnemyTestScene.InTheFight();
        // Taken from the template, so the expected position follows its offset instead of
        // repeating a number.
        float toward = s.Manager!.hpWoundTemplate!.woundZOffset;
        var canvas = new SceneObject("Canvas");
        var bar = new SceneObject("Bar", canvas.Transform).Add<ProgressBar>();
        var mob = s.Add(50, 3, element: M3Orb.Melee);
        mob.Transform.Position = new Vector3(1, 0, 4);
        mob.EnterFight(bar, Quaternion.Identity);
        // Facing down the depth, so that "before" is nearer the camera along it.
        mob.Transform.Rotation = Quaternion.Identity;
        mob.StartRoutine(mob.Wound(EnemyTestScene.Damage(10, orb)));
        // Looked up without a step in between: the number must exist before the wound routine
        // reaches its first wait.
        var number = canvas.FindInChildren<M3WoundText>()!;
        Assert.Equal(kind, number.woundtype);
        // The enemy passes the negated damage; the number shows the damage.
        Assert.Equal(kind == M3WoundText.WoundType.Strong ? "20" : "10", number.Text);
        Assert.Equal(new Vector3(1, mob.fxHitY, 4 + toward), number.Transform.Position);
    }

    [Fact]
    public void A_world_space_effect_stands_at_its_anchor_and_follows_it()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(50, 3);
        var hand = new SceneObject("Hand", mob.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 2, 0);
        var fx = SceneObject.Template("Flash");
        new SceneObject("Trail", fx.Transform).Add<M3TransformFollower>();
        mob.spawnFx = new M3Mob.FX { template = fx, spawnTransform = hand.Transform };
        mob.OnSpawnFxSpawn();
        var follower = World.Find<M3TransformFollower>()!;
        // The follower sits on the template's child, so its parent is the copy's root. That root
        // having no parent shows that the copy stands in the world and not under the enemy.
        Assert.Null(follower.Transform.Parent!.Parent);
        Assert.Same(hand.Transform, follower.followTarget);
        Assert.Equal(hand.Transform.Position, follower.Transform.Parent.Position);

        mob.deathFx = new M3Mob.FX { template = fx, instantiateInWorldSpace = false };
        mob.OnDeathFxSpawn();
        // With instantiateInWorldSpace off the copy hangs beneath the enemy, so a search there
        // finds this one and not the spawn effect.
        Assert.Single(mob.SceneObject.FindAllInChildren<M3TransformFollower>());
        // An attack variant without an effect, or any attack of an enemy without animators, makes none.
        mob.attackFxs.Add(new M3Mob.FX { template = fx });
        // Index 0 has an effect but the enemy has no animators, and index 3 has no entry. The
        // count stays at two, the spawn and the death copy; the template is not counted.
        mob.OnAttackFxSpawn(0);
        mob.OnAttackFxSpawn(3);
        Assert.Equal(2, World.FindAll<M3TransformFollower>().Count);
    }

    [Fact]
    public void A_fade_out_started_during_the_fade_in_stops_it_and_ends_without_an_outline()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(10, MobAnimations.Controller());
        var material = mob.skinnedMeshMaterials[0];
        mob.outline.duration = 2;
        mob.outline.fadeOutDuration = 0.2f;
        s.Game.Step();
        mob.StartRoutine(mob.TurnOnOutlineAndShadow());
        // Thirty default steps are about half a second of the two-second fade, so the width lies
        // strictly between 0 and the full 0.04.
        s.Game.Step(30);
        float halfway = material.GetFloat("_OutlineWidth");
        Assert.InRange(halfway, 0.001f, 0.039f);
        // The fade-in still has about 1.5 s to run. If it went on beside the fade-out, it would
        // keep raising the width and the zero below would not hold.
        mob.StartRoutine(mob.TurnOffOutlineAndShadow());
        s.Game.Step(30);
        Assert.Equal(0, material.GetFloat("_OutlineWidth"), 5);
        Assert.False(material.IsKeywordEnabled("FANCY_OUTLINE_ENABLED"));
        Assert.True(material.IsKeywordEnabled("FANCY_OUTLINE_DISABLED"));
        Assert.False(mob.flags.outlineOn);
    }

    [Fact]
    public void An_outline_without_a_duration_fades_in_over_a_second()
    {
        using var s = new EnemyTestScene();
        var mob = s.AddAnimated(10, MobAnimations.Controller());
        var material = mob.skinnedMeshMaterials[0];
        s.Game.Step();
        var fade = mob.StartRoutine(mob.TurnOnOutlineAndShadow());
        // With no duration set, the fade takes one second: at about sixty steps a second, 54 steps
        // fall short of it and 62 go past.
        s.Game.Step(54);
        Assert.False(fade.IsDone);
        s.Game.Step(8);
        Assert.True(fade.IsDone);
        Assert.Equal(0.04f, material.GetFloat("_OutlineWidth"), 4);
    }
}
