/*
 * Plays one skill cast through a running fight by pointer and follows its effect from first frame
 * to removal. The tap opens the skill window, Use confirms the cast, and from then on the test
 * only steps frames and reads the live FXBase and FXPart objects. Each check therefore depends on
 * the frames stepped before it.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Visuals.Effects;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class CastEffectTests
{
    [Fact]
    public void A_skill_cast_by_pointer_flares_on_the_hero_in_two_timed_parts_and_then_goes()
    {
        using var f = new SkillFight();
        var button = SkillFight.Hero.skills[0];
        button.Cooldown = 0;
        f.Game.Step(10);
        Assert.Empty(World.FindAll<FXBase>());

        f.Game.Tap(Centre(button));
        f.Game.Step(2);
        Assert.NotNull(WindowManager.InstanceOrNone?.GetOpenWindow<M3SkillWindow>());
        f.Fight.TapButton("Use");
        // The skill is cast once its window has faded out.
        f.Game.WaitUntil(() => World.FindAll<FXBase>().Count > 0);
        var cast = Assert.Single(World.FindAll<FXBase>());
        Assert.Same(SkillFight.Hero.Transform, cast.m_ObjectToStart);
        // The swell at once, on the object before the stage camera; the sparks only after their delay.
        var swell = cast.GetPart(0)!;
        Assert.Same(SkillFight.Hero.GetVinietParent!.Transform, swell.Transform.Parent);
        Assert.Null(cast.GetPart(1));
        f.Game.Step(10);
        Assert.Same(SkillFight.Hero.GetVinietParent!.Transform, cast.GetPart(1)!.Transform.Parent);

        // With the 10 frames above this makes 100 since the effect was seen, by which time both
        // parts must have run out.
        f.Game.Step(90);
        Assert.Empty(World.FindAll<FXBase>());
        // A part may outlive its effect as long as its m_Owner is cleared, so only parts still
        // tied to an owner count as left over.
        Assert.DoesNotContain(World.FindAll<FXPart>(), p => p.m_Owner != null);
    }
}
