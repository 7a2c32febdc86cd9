using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Screens.Map;

/// <summary>The game's first road, by pointer from a new data folder: name, map, fights won, a level gained, the next stage.</summary>
[Collection(Progression.PlayedGames.Name)]
public class RoadToTheNextStageTests
{
    [Fact]
    public void A_new_hero_wins_the_first_stages_from_the_map_levels_up_and_plays_the_next_one()
    {
        // The game starts by asking the new hero's name; the driver gives it before the map takes taps.
        using var f = new FightPlay();
        Assert.True(MetaPlayer.local!.created);
        var stages = MetaStage.globalStages;

        Win(f, stages[0]);
        f.Play.WaitInMeta();
        Assert.Equal((1, 20), (f.Play.Player.level, f.Play.Exp.count));
        Assert.True(stages[1].easyUnlocked);

        // The second win passes the first level's limit: the hub shows the level-up once it has the focus.
        Win(f, stages[1]);
        // The won chests come first in the queue; the player opens and collects them.
        f.Game.WaitUntil(
            () =>
            {
                Progression.ProgressGame.TakeChestWindows();
                return Open<LevelUpWindow>() is { closeButton.Alpha: >= 1 };
            },
            120
        );
        Assert.Equal(2, f.Play.Player.level);
        f.Game.Tap(Centre(Open<LevelUpWindow>()!.closeButtons[0]));
        f.Game.WaitUntil(() => Open<LevelUpWindow>() == null);
        f.Play.WaitInMeta();

        Assert.True(stages[2].easyUnlocked);
        f.StartStage(stages[2]);
        var start = (Match3StartContext)SceneLoader.Instance!.context!;
        Assert.Same(stages[2], start.stage);
    }

    static void Win(FightPlay f, MetaStage stage)
    {
        f.StartStage(stage);
        f.MoveUntilWon();
        f.WaitForWindow<StageWinWindow>();
        f.TapButton("Collect");
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
    }

    static Vector2 Centre(Component piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.SceneObject.Rect!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();
}
