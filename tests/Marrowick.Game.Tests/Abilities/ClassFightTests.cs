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

namespace Marrowick.Game.Tests.Abilities;

/// <summary>The first stage won by pointer with each class: enemies marked where it helps, ready skills read and then used.</summary>
[Collection(Progression.PlayedGames.Name)]
public class ClassFightTests
{
    static Vector2 Centre(Component piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.SceneObject.Rect!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();

    [Theory]
    [InlineData(MetaClass.Paladin)]
    [InlineData(MetaClass.Druid)]
    [InlineData(MetaClass.Assassin)]
    [InlineData(MetaClass.Darkknight)]
    [InlineData(MetaClass.Archer)]
    public void The_first_stage_is_won_with_the_class_by_marks_skills_and_moves(MetaClass cls)
    {
        using var f = new FightPlay();
        foreach (var item in MetaItem.All)
            if (item.itemType == MetaItemType.SetItem && item.set == cls)
                item.found = true;
        StartFirstStageAs(f, cls);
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
            if (!FightPlay.AcceptsInput)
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
        Assert.Equal(cls, WornInFight());
        Assert.True(uses >= 1 && marks >= 1, $"{uses} skills, {marks} marks");
        Assert.False(M3Player.instance!.IsDead());
    }

    // The player's road, with the class's card tapped in the class window; a card off the screen comes nearer by its neighbours.
    static void StartFirstStageAs(FightPlay f, MetaClass cls)
    {
        var stage = MetaStage.globalStages[0];
        f.Play.Settle();
        MapMarkerPlate? plate = null;
        foreach (var p in World.FindAll<MapMarkerPlate>())
            if (p.marker?.GetObject() == stage.location && p.IsShown)
                plate = p;
        f.Game.Tap(Centre(plate!));
        f.WaitForWindow<LocationWindow>();
        var row = (MetaStageView)
            Open<LocationWindow>()!.stageContainer!.contents.Find(v => v.GetObject() == stage)!;
        f.Game.Step(30);
        f.Game.Tap(Centre(row.fightButton!));
        f.WaitForWindow<ChooseClassWindow>();
        f.Game.Step(30);
        var cards = Open<ChooseClassWindow>()!.m_classScrollView!.m_classButtons;
        int wanted = cards.FindIndex(b => b.ButtonMetaClass == cls);
        for (int tries = 0; tries < 8 && ClassSetButton.WornSet()?.set != cls; tries++)
        {
            int tap = -1;
            for (int i = 0; i < cards.Count; i++)
            {
                float x = Centre(cards[i].ActualButtom!).X;
                if (x > 24 && x < 552 && (tap < 0 || Math.Abs(i - wanted) < Math.Abs(tap - wanted)))
                    tap = i;
            }
            f.Game.Tap(Centre(cards[tap].ActualButtom!));
            f.Game.Step(40);
        }
        f.Game.Tap(Centre(Open<ChooseClassWindow>()!.m_startButton!));
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
    }

    static MetaClass? WornInFight()
    {
        if (SceneLoader.InstanceOrNone?.context is Match3StartContext { items: { } items })
            foreach (var item in items)
                if (item.itemType == MetaItemType.SetItem)
                    return item.set;
        return null;
    }

    // As a player: hold the button to read it, let go, tap it and confirm the use window.
    static void Use(FightPlay f, M3SkillView button)
    {
        var at = Centre(button);
        f.Game.Press(at);
        f.Game.WaitUntil(() => Open<M3SkillPreviewWindow>() != null, 2);
        f.Game.Release(at);
        f.Game.WaitUntil(() => Open<M3SkillPreviewWindow>() == null && FightPlay.AcceptsInput, 2);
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
