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
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>A shipped fight with every skill slot of the worn class unlocked, past the first stage's lesson, driven by pointer.</summary>
sealed class SkillFight : IDisposable
{
    public FightPlay Fight { get; }

    public SkillFight(ulong seed = 1)
    {
        Fight = new FightPlay(seed);
        foreach (var item in MetaItem.All)
            if (item is MetaClassSet set && set.IsWorn())
                set.appliedTokensCount = 6;
        // A player who has won the first stage once: its lesson, which holds the board and the marks, is over.
        MetaStage.globalStages[0].easyGrinds = Math.Max(1, MetaStage.globalStages[0].easyGrinds);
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

    /// <summary>Until the board takes input again, or the fight has ended in a result window.</summary>
    public void WaitForInput() =>
        Fight.WaitForInput(() =>
            Marrowick.Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Screens.Fight.StageWinWindow>()
            != null
        );

    static Vector2 Centre(Component piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.SceneObject.Rect!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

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
