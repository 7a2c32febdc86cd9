#if DEBUG
using Marrowick.Content.Developer;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Developer;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Services.Developer;

public class DeveloperToolsTests
{
    static Cheats Panel(ProgressGame play)
    {
        var screen = new SceneObject("Cheats screen", rect: true);
        screen.Add<Canvas>();
        var cheats = DeveloperTools.CheatsPanel();
        cheats.Transform.SetParent(screen.Transform, keepWorld: false);
        play.Game.Step();
        return cheats;
    }

    static Button Cheat(Cheats panel, string label)
    {
        foreach (var button in panel.SceneObject.FindAllInChildren<Button>())
            if (button.SceneObject.FindInChildren<Label>()!.Text == label)
                return button;
        throw new KeyNotFoundException(label);
    }

    [Fact]
    public void The_panel_lays_its_sections_out_in_rows_of_four_and_its_cheats_change_the_game()
    {
        using var play = new ProgressGame();
        var panel = Panel(play);
        var t = panel.container!;
        var cells = new System.Text.StringBuilder();
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (i > 0 && i % 4 == 0)
                cells.Append(' ');
            cells.Append(t.GetChild(i).SceneObject.Name[0]);
        }
        Assert.Equal(
            "EEEE SEEE CCCC CCCC CCCC EEEE SEEE CCCC EEEE SEEE CCCC CCCC CCCE SEEE CCCC CCCC",
            cells.ToString()
        );

        var time = MetaTimeManager.Instance!;
        var before = time.cheatOffset;
        Cheat(panel, "+1h").Click();
        Cheat(panel, "+1h").Click();
        Assert.Equal(TimeSpan.FromHours(2), time.cheatOffset - before);

        int coins = play.Coins.count;
        Cheat(panel, "+1000" + play.Coins.quadText).Click();
        Assert.Equal(coins + 1000, play.Coins.count);
    }

    [Fact]
    public void Unlock_next_boss_opens_the_locked_arena_stages_one_by_one_in_index_order_and_then_nothing()
    {
        using var play = new ProgressGame();
        var panel = Panel(play);
        var arenas = play.Meta.FindObjects<MetaArenaStage>();
        var locked = arenas.Where(a => !a.easyUnlocked).OrderBy(a => a.index).ToList();
        Assert.NotEmpty(locked);
        foreach (var next in locked)
        {
            Cheat(panel, "Unlock Next Boss").Click();
            Assert.True(next.easyUnlocked && next.justUnlocked, next.metaID);
            Assert.Equal(1, locked.Count(a => a.easyUnlocked) - locked.IndexOf(next));
        }
        Cheat(panel, "Unlock Next Boss").Click();
        Assert.All(arenas, a => Assert.True(a.easyUnlocked));
    }

    [Fact]
    public void The_overlay_shows_the_first_exception_of_a_frame_and_lets_go_of_the_log_when_destroyed()
    {
        using var play = new ProgressGame();
        play.Game.ExpectErrors = true;
        var label = new SceneObject("Text", rect: true).Add<Label>();
        var overlay = new SceneObject("Overlay").Add<PCResolutionSetter>(p => p.text = label);
        Log.Error("not an exception");
        play.Game.Step();
        Assert.Equal("", overlay.shown);

        Log.Exception(new InvalidOperationException("first"));
        Log.Exception(new ArgumentException("second"));
        play.Game.Step();
        Assert.Contains("first", overlay.shown);
        Assert.DoesNotContain("second", overlay.shown);
        play.Game.Step();
        Assert.Contains("first", overlay.shown);

        overlay.SceneObject.Destroy();
        play.Game.Step();
        Log.Exception(new InvalidOperationException("after"));
        Assert.DoesNotContain("after", label.Text);
    }

    [Fact]
    public void The_error_button_fails_as_a_null_reference_that_the_overlay_shows()
    {
        using var play = new ProgressGame();
        play.Game.ExpectErrors = true;
        var overlay = new SceneObject("Overlay").Add<PCResolutionSetter>(p =>
            p.text = new SceneObject("Text", rect: true).Add<Label>()
        );
        var button = new SceneObject("Error", rect: true).Add<Button>();
        var error = button.SceneObject.Add<Error>();
        button.Clicked.Add(error.CauseError);
        button.Click();
        play.Game.Step();
        Assert.Contains("NullReferenceException", overlay.shown);
    }

    [Fact]
    public void The_hub_s_cheat_screen_holds_the_panel_and_the_error_button()
    {
        using var play = new ProgressGame(hub: true);
        var screen = Game.Screens.Hub.ScreenMgr.GetScreen(Game.Screens.Hub.ScreenID.Cheats)!;
        var panel = screen.SceneObject.FindInChildren<Cheats>(includeInactive: true)!;
        Assert.NotNull(Cheat(panel, "+1h"));
        var error = screen.SceneObject.FindInChildren<Error>(includeInactive: true)!;
        play.Game.ExpectErrors = true;
        error.Get<Button>()!.Click();
        play.Game.Step();
        Assert.Contains(play.Game.Logged, e => e.Message.Contains("NullReferenceException"));
    }

    [Fact]
    public void The_frame_counter_shows_sixty_at_a_steady_sixty_and_keeps_its_average_while_time_stands()
    {
        using var play = new ProgressGame();
        var fps = new SceneObject("Fps", rect: true).Add<Label>();
        var avg = new SceneObject("Avg", rect: true).Add<Label>();
        var counter = new SceneObject("Counter").Add<FPSCounter>(f =>
            (f.labelFPS, f.labelFPSAvg) = (fps, avg)
        );
        play.Game.Step(40);
        Assert.Equal(30, counter.FrameCount);
        Assert.Equal("FPS: 60.00", fps.Text);
        Assert.Equal("FPS (avg): 60.00", avg.Text);

        // Once every held sample carries the same time the average has no span: it keeps its last value.
        Time.Scale = 0;
        play.Game.Step(40);
        var kept = avg.Text;
        play.Game.Step(5);
        Assert.Equal(kept, avg.Text);
        Assert.DoesNotContain("∞", kept);
        Assert.DoesNotContain("NaN", kept);
    }
}
#endif
