using System.Numerics;
using Marrowick.Content.Hud;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Widgets;
using Xunit.Abstractions;

namespace Marrowick.Game.Tests.Battle;

public class FightHudSightsTests(ITestOutputHelper output)
{
    /// <summary>
    /// The enemies' bars face the stage camera whatever it does, stay seen where enemies stand, and the status bar's
    /// rider travels the line of fights to the boss and fades there.
    /// </summary>
    [Fact]
    public void The_enemy_bars_face_the_stage_camera_and_the_rider_runs_the_line_of_fights()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var camera = World.FindAll<Camera>().First(c => c.SceneObject.Get<M3StageCamera>() != null);
        var line = World.Find<LineOfFights>()!;
        Assert.Equal(0f, line.bar!.progress);

        // A turn of the camera the bars did not take from the hero.
        camera.Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(0.2f, -0.1f, 0.05f);
        f.Game.Step(2);
        var bars = World
            .FindAll<ProgressBar>()
            .Where(b =>
                b.SceneObject.ActiveInHierarchy && b.SceneObject.Name.StartsWith("EnemyHPBar")
            )
            .ToList();
        Assert.NotEmpty(bars);
        foreach (var bar in bars)
        {
            float depth = MathF.Abs(
                camera.Transform.InverseTransformPoint(bar.Transform.Position).Z
            );
            output.WriteLine($"bar depth {depth:0.00}");
            Assert.True(depth < EnemyHealthBar.FadeFrom, $"a bar {depth} deep");
            Assert.True(
                MathF.Abs(Quaternion.Dot(bar.Transform.Rotation, camera.Transform.Rotation))
                    > 0.9999f
            );
            Assert.Equal(1f, bar.Get<CanvasGroup>()!.Alpha);
        }

        // On the walk to the second spot the rider is on its way, short of that spot's marker at the line's middle.
        var counter = World.Find<M3BattleCounter>()!;
        bool midway = false;
        for (int i = 0; i < 60 && counter.battleNo < 1; i++)
        {
            f.Move();
            for (
                int k = 0;
                k < 1200
                    && counter.battleNo < 1
                    && !Marrowick.Testing.PlayerMoves.BoardAcceptsInput;
                k++
            )
            {
                f.Game.Step(1);
                midway |= line.bar.progress is > 0.05f and < 0.45f;
            }
        }
        Assert.True(midway);

        f.MoveUntilWon();
        f.Game.Step(240);
        output.WriteLine($"battles {counter.battlesEmpty.Count}, at {counter.battleNo}");
        Assert.True(counter.battlesEmpty.Count >= 2);
        Assert.Equal(1f, line.bar.progress);
        Assert.Equal(0f, line.bar.imageHead!.Alpha, 3);
    }

    /// <summary>The board's cells dim while a move resolves and are bright again when the board takes the next.</summary>
    [Fact]
    public void The_board_backdrop_dims_while_a_move_resolves()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        f.FollowLesson();
        // The board brightens as it is handed over.
        f.Game.Step(30);
        var backdrop = NM3Board.instance!.SceneObject.FindNamed("Backdrop")!.Get<SpriteRenderer>()!;
        float bright = backdrop.Colour.R;
        float darkest = bright;
        var board = NM3Board.instance!;
        f.Move();
        for (int i = 0; i < 600 && !Marrowick.Testing.PlayerMoves.BoardAcceptsInput; i++)
        {
            f.Game.Step(1);
            darkest = MathF.Min(darkest, backdrop.Colour.R);
        }
        f.WaitForInput();
        f.Game.Step(30);
        Assert.True(darkest < bright * 0.5f, $"darkest {darkest} of {bright}");
        Assert.Equal(bright, backdrop.Colour.R, 3);
        Assert.False(board.GrayedOut);
    }
}
