using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Battle;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>The first stage won by pointer with each class: enemies marked where it helps, ready skills read and then used.</summary>
[RunsLong]
public class ClassFightTests
{
    [Theory]
    [InlineData(MetaClass.Paladin)]
    [InlineData(MetaClass.Druid)]
    [InlineData(MetaClass.Assassin)]
    [InlineData(MetaClass.Darkknight)]
    [InlineData(MetaClass.Archer)]
    public void The_first_stage_is_won_with_the_class_by_marks_skills_and_moves(MetaClass cls)
    {
        using var f = new FightPlay();
        SkillFight.Own(cls);
        SkillFight.StartFirstStageAs(f, cls);
        // The stage camera's lens comes with the fight's scene; until then the fixture fits one.
        var rig = World.Find<M3StageCamera>()!.SceneObject;
        if (rig.Get<Camera>() == null)
            rig.Add<Camera>(c => c.Depth = -1);
        var sight = World.Find<M3CombatSight>()!;
        int marks = 0,
            uses = 0;
        var used = new HashSet<string>();
        for (int turn = 0; Open<StageWinWindow>() == null; turn++)
        {
            Assert.True(turn < 120, $"no win in 120 turns; {uses} skills, {marks} marks");
            f.WaitForInput(() => Open<StageWinWindow>() != null || Open<StageLoseWindow>() != null);
            Assert.Null(Open<StageLoseWindow>());
            if (!PlayerMoves.BoardAcceptsInput)
                continue;
            if (FightTactics.TargetToTap() is { } mob && FightTactics.OnScreen(mob) is { } at)
            {
                f.Game.Tap(at);
                f.Game.Step(2);
                if (sight.GetTarget() == mob)
                    marks++;
            }
            if (FightTactics.SkillToUse() is { } skill)
            {
                Use(f, skill);
                uses++;
                used.Add(skill.skill!.GetType().Name);
                continue;
            }
            f.Move();
        }
        Assert.Equal(cls, SkillFight.WornInFight());
        Assert.True(uses >= 1 && marks >= 1, $"{uses} skills, {marks} marks");
        Assert.False(M3Player.instance!.IsDead());
    }

    // As a player: hold the button to read it, let go, tap it and confirm the use window.
    static void Use(FightPlay f, M3SkillView button)
    {
        var at = Centre(button);
        f.Game.Press(at);
        f.Game.WaitUntil(() => Open<M3SkillPreviewWindow>() != null, 2);
        f.Game.Release(at);
        f.Game.WaitUntil(
            () => Open<M3SkillPreviewWindow>() == null && PlayerMoves.BoardAcceptsInput,
            2
        );
        f.Game.Tap(at);
        f.WaitForWindow<M3SkillWindow>();
        int cost = button.skill!.cooldown;
        f.TapButton("Use");
        f.Game.Step(2);
        // The cost is paid back before the skill runs; a kill by a poke may make it ready again.
        Assert.True(button.Cooldown == cost || button.IsSkillActive());
        f.WaitForInput(() => Open<StageWinWindow>() != null);
    }
}
