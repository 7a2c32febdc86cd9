using System.Numerics;
using Marrowick.Content.Hud;
using Marrowick.Content.Skills;
using Marrowick.Content.Tests.Board;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Content.Tests.Abilities;

/// <summary>An enemy's ability shows on its health bar in the board scene: once as it wakes, once each time it acts.</summary>
public class AbilityEffectsTests
{
    const string Plain = """
        M R P V H C
        R P V H C M
        M R P V H C
        R P V H C M
        M R P V H M
        """;

    static int OnBar(ProgressBar bar, string suffix)
    {
        int n = 0;
        for (int i = 0; i < bar.Transform.ChildCount; i++)
            if (bar.Transform.GetChild(i).SceneObject.Name.EndsWith(suffix))
                n++;
        return n;
    }

    [Fact]
    public void Regeneration_wakes_on_the_bar_then_shows_each_heal_and_its_effects_end_by_themselves()
    {
        using var b = BoardGame.Start(Plain);
        var regen = new MetaMobSkillRegeneration { hpPartToRegen = 0.1f };
        AbilityEffects.Dress([regen]);
        var bar = Instantiation.Instantiate(EnemyHealthBar.Template());
        var spot = new SceneObject("Spot").Add<M3Battle>();
        var mob = new SceneObject("Mob", spot.Transform).Add<M3Mob>();
        mob.Init();
        mob.metaMob = new MetaMob { mobSkill = regen };
        mob.metaStats = new MobStats
        {
            hp = 100,
            atk = 10,
            atkInterval = 3,
        };
        mob.hp = 100;
        spot.mobs.Add(mob);
        b.Manager.m_battle = spot;
        mob.EnterFight(bar, Quaternion.Identity);
        Assert.Equal((1, 0), (OnBar(bar, " wakes"), OnBar(bar, " acts")));

        // At full health there is nothing to heal, so nothing shows.
        var turn = b.Manager.StartRoutine(b.Hero.NewTurn(true));
        b.Game.WaitUntil(() => turn.IsDone, 10);
        Assert.Equal(0, OnBar(bar, " acts"));
        mob.hp = 50;
        turn = b.Manager.StartRoutine(b.Hero.NewTurn(true));
        b.Game.WaitUntil(() => turn.IsDone, 10);
        Assert.Equal((60, 1), (mob.HP, OnBar(bar, " acts")));

        b.Game.WaitUntil(() => OnBar(bar, " wakes") + OnBar(bar, " acts") == 0, 5);
    }
}
