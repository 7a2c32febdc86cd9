using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Battle;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>A shipped fight with every skill slot of the worn class unlocked, past the first stage's lesson, driven by pointer.</summary>
sealed class SkillFight : IDisposable
{
    public FightPlay Fight { get; }

    /// <param name="wear">A class the player owns and picks in the class window; the worn one otherwise.</param>
    /// <param name="content">Changes the shipped content before the player sets off, such as the stage's first board.</param>
    public SkillFight(ulong seed = 1, MetaClass? wear = null, Action? content = null)
    {
        Fight = new FightPlay(seed);
        content?.Invoke();
        if (wear is { } cls)
            Own(cls);
        foreach (var item in MetaItem.All)
            if (item is MetaClassSet set && (wear == null ? set.IsWorn() : set.set == wear))
                set.appliedTokensCount = 6;
        // A player who has won the first stage once: its lesson, which holds the board and the marks, is over.
        MetaStage.globalStages[0].easyGrinds = Math.Max(1, MetaStage.globalStages[0].easyGrinds);
        if (wear is { } worn)
            StartFirstStageAs(Fight, worn);
        else
            Fight.StartFirstStage();
        // The stage camera's lens comes with the fight's scene; until then the fixture fits one.
        var rig = World.Find<M3StageCamera>()!.SceneObject;
        if (rig.Get<Camera>() == null)
            rig.Add<Camera>(c => c.Depth = -1);
        WaitForInput();
    }

    public Testing.TestGame Game => Fight.Game;
    public static M3Player Hero => M3Player.instance!;
    public static M3Battle Battle => M3TileManager.instance!.Battle!;
    public static NM3Board Board => NM3Board.instance!;

    /// <summary>The player has won the class's gear before this fight.</summary>
    public static void Own(MetaClass cls)
    {
        foreach (var item in MetaItem.All)
            if (item.itemType == MetaItemType.SetItem && item.set == cls)
                item.found = true;
    }

    // The player's road, with the class's card tapped in the class window; a card off the screen comes nearer by its neighbours.
    public static void StartFirstStageAs(FightPlay f, MetaClass cls)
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
        for (int tries = 0; tries < 8 && MetaClassSet.Worn()?.set != cls; tries++)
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

    public static MetaClass? WornInFight()
    {
        if (SceneLoader.InstanceOrNone?.context is Match3StartContext { items: { } items })
            foreach (var item in items)
                if (item.itemType == MetaItemType.SetItem)
                    return item.set;
        return null;
    }

    /// <summary>Until the board takes input again, or the fight has ended in a result window.</summary>
    public void WaitForInput() =>
        Fight.WaitForInput(() =>
            Marrowick.Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Screens.Fight.StageWinWindow>()
            != null
        );

    /// <summary>Taps the skill button and confirms the use window; false when no window opened.</summary>
    public bool UseByPointer(M3SkillView button)
    {
        Game.Tap(Centre(button));
        Game.Step(2);
        if (
            Marrowick.Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<M3SkillWindow>()
            == null
        )
            return false;
        Fight.TapButton("Use");
        Game.Step(20);
        WaitForInput();
        return true;
    }

    /// <summary>Where the enemy's body shows through the stage camera.</summary>
    public static Vector2 OnScreen(M3Mob mob)
    {
        var camera = World.Find<M3StageCamera>()!.SceneObject.Get<Camera>()!;
        Assert.NotNull(mob.mobCollider);
        var collider = mob.mobCollider;
        var at =
            collider != null
                ? collider.Transform.TransformPoint(collider.Centre)
                : mob.Transform.Position + new Vector3(0, 1, 0);
        var p = camera.WorldToScreenPoint(at);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Fight.Dispose();
}
