/*
 * Drives the hub's top bar and the windows tied to the player: naming a new hero, resource
 * counters, and levelling up. Tests change the stock in the model, step the game so the views can
 * catch up, then read the labels on screen. The level-up window also changes the static
 * Time.Scale, so two tests follow it back to 1.
 */
using System.Globalization;
using Marrowick.Content;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Resources;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Screens.Hub;

public class HubBarsTests
{
    /// <summary>
    /// Formats as the labels are expected to, whatever the culture of the machine running the
    /// tests.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_new_hero_is_named_once_the_back_key_cannot_skip_it_and_the_name_is_kept()
    {
        // Started without HubGame, which hands over a hero already named and would leave no naming
        // window to test.
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => WindowManager.Instance?.GetOpenWindow<EnterNameWindow>() != null);
        TutorialsDone.Mark();
        var window = WindowManager.Instance!.GetOpenWindow<EnterNameWindow>()!;
        Assert.False(window.closeButtons[0].SceneObject.ActiveSelf);

        // With the close button hidden, the back key is the other way out. It must neither close
        // the window nor open AreYouSureWindow over it.
        game.PressKey(Key.Escape);
        game.Step(20);
        Assert.Same(window, WindowManager.Instance.GetOpenWindow<EnterNameWindow>());
        Assert.Null(WindowManager.Instance.GetOpenWindow<Game.Screens.Settings.AreYouSureWindow>());

        // The tap gives the field the focus, without which the typed letters would not reach it.
        game.Tap(HubGame.At(window.inputField!));
        game.Type("Ysolde");
        game.Tap(HubGame.At(window.confirmButton!));
        game.WaitUntil(() => !WindowManager.Instance.IsAnyWindowOpened());
        Assert.Equal(("Ysolde", true), (MetaPlayer.local!.playerName, MetaPlayer.local.created));

        game.Step(60);
        game.Restart();
        game.WaitUntil(() => SceneLoader.Instance is { inMeta: true, loading: false });
        game.Step(30);
        Assert.False(WindowManager.Instance!.IsAnyWindowOpened());
        // MetaPlayer.local is read afresh after the restart, so the name can only have come from
        // the save.
        Assert.Equal("Ysolde", MetaPlayer.local!.playerName);
    }

    [Fact]
    public void The_top_bar_counts_the_stock_its_master_views_are_findable_and_the_gem_counter_is_named()
    {
        using var hub = new HubGame();
        var play = hub.Play;
        // Finds the view by its resource, so the test does not depend on where the counter sits in
        // the bar.
        var coins = MetaView.FindMasterView<MetaResourceView>(play.Coins)!;
        var gems = MetaView.FindMasterView<MetaResourceView>(play.Gems)!;
        var stamina = (MetaTimedResourceView)
            MetaView.FindMasterView<MetaResourceView>(play.Stamina)!;
        Assert.NotNull(MetaView.FindMasterView<MetaPlayerView>(play.Player));
        Assert.Same(gems.SceneObject, NamedObject.Find("Gems_top_bar"));
        Assert.NotNull(NamedObject.Find("Ui_camera")!.Get<Engine.Rendering.Camera>());
        Assert.NotNull(NamedObject.Find("Main_LocationsCamera")!.Get<Engine.Rendering.Camera>());
        Assert.NotNull(NamedObject.Find("Arena_Notificator_button"));

        Assert.Equal(N(play.Coins.count), HubGame.TextOf(coins.countText));
        int max = play.Player.maxStamina;
        Assert.Equal(N(max) + "/" + N(max), HubGame.TextOf(stamina.countText));
        // A new game starts with stamina at its maximum, where the timer has nothing to count and
        // shows a word instead.
        Assert.Equal("Full", HubGame.TextOf(stamina.m_resourceTimerText));

        play.Coins.count += 55;
        // Two below the maximum starts the refill timer, so the label turns from "Full" to minutes
        // and seconds, such as 4:59.
        play.Stamina.count -= 2;
        hub.Game.Step();
        Assert.Equal(N(play.Coins.count), HubGame.TextOf(coins.countText));
        Assert.Equal(N(max - 2) + "/" + N(max), HubGame.TextOf(stamina.countText));
        Assert.Matches(@"^\d+:\d\d$", HubGame.TextOf(stamina.m_resourceTimerText));

        // A tap on the gem counter leads to the shop.
        hub.Game.Tap(HubGame.At(gems));
        hub.Settle();
        Assert.Equal(ScreenID.Shop, hub.Hub.GetCurrentScreenID());
    }

    [Fact]
    public void A_level_up_plays_its_window_when_the_main_screen_comes_back_hurries_on_a_tap_and_counts_up_its_gems()
    {
        using var hub = new HubGame();
        var play = hub.Play;
        var gems = MetaView.FindMasterView<MetaResourceView>(play.Gems)!;
        int before = play.Gems.count;
        var panel = MetaView.FindMasterView<MetaPlayerView>(play.Player)!;

        // Filling the experience to the limit raises the level at once in the model; only the
        // window waits.
        play.Exp.count = play.Player.levelExpLimit;
        Assert.Equal(2, play.Player.level);
        // Going to the hero screen must not bring the window up. It is held back until the main
        // screen returns.
        hub.TapButton(ScreenID.Hero);
        Assert.Null(WindowManager.Instance!.GetOpenWindow<LevelUpWindow>());
        hub.TapButton(ScreenID.Main);

        hub.Game.WaitUntil(() => WindowManager.Instance.GetOpenWindow<LevelUpWindow>() != null);
        var window = WindowManager.Instance.GetOpenWindow<LevelUpWindow>()!;
        hub.Game.Step(10);
        Assert.Equal(LevelUpWindow.SequenceScale, Time.Scale);
        Assert.Equal("2", HubGame.TextOf(window.chestText));
        // A tap during the sequence only speeds it up. The close button reaching full opacity
        // marks the end, when time is back to normal.
        hub.Game.Tap(new(40, 980));
        Assert.Equal(LevelUpWindow.HurryScale, Time.Scale);
        hub.Game.WaitUntil(() => window.closeButton!.Alpha >= 1);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal("2", HubGame.TextOf(window.levelText));
        // The emptied bar is the new level's, as the hub's panel reads it.
        Assert.Equal(
            $"{play.Player.levelExp}/{play.Player.levelExpLimit}",
            HubGame.TextOf(window.expBar!.label)
        );
        // The counter still shows the old number while the window is open; the gems are counted up
        // after it closes.
        Assert.Equal(N(before), HubGame.TextOf(gems.countText));

        hub.Game.Tap(HubGame.At(window.closeButtons[0]));
        // Waits for the stock to hold the whole reward, then two more steps let the counter's
        // label follow.
        hub.Game.WaitUntil(() => play.Gems.count == before + play.Player.levelUpGems);
        hub.Game.Step(2);
        Assert.Equal(N(play.Gems.count), HubGame.TextOf(gems.countText));
        Assert.Equal("2", HubGame.TextOf(panel.levelText));
    }

    [Fact]
    public void Closing_the_level_up_window_mid_sequence_leaves_the_game_at_normal_speed()
    {
        using var hub = new HubGame();
        hub.Play.Exp.count = hub.Play.Player.levelExpLimit;
        hub.Play.PlayQueueUntil<LevelUpWindow>();
        var window = WindowManager.Instance!.GetOpenWindow<LevelUpWindow>()!;
        hub.Game.Step(20);
        // Closed from code in the middle of the sequence, while time is scaled. The sequence never
        // reaches its own end, so closing has to restore the speed.
        window.CloseWindow();
        hub.Game.Step(30);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void At_the_top_level_the_panel_reads_a_full_bar_and_a_count_up_keeps_it_full()
    {
        using var hub = new HubGame();
        var play = hub.Play;
        // Far more than the levels need, so the hero ends at the top one. Playing the queue then
        // clears the level-up windows this causes.
        play.Exp.count = 1_000_000;
        play.PlayQueue();
        // At the top level there is no next limit, and a value of zero or less says so. Dividing
        // by it would give no usable fill, so the bar must read full.
        Assert.True(play.Player.levelExpLimit <= 0);
        var panel = MetaView.FindMasterView<MetaPlayerView>(play.Player)!;
        hub.Game.Step();
        Assert.Equal(1f, panel.expBar!.FillAmount);

        // Runs the count-up for 40 directly on the panel, as it could otherwise animate the bar
        // away from full.
        panel.StartRoutine(panel.ExpSequencePre(40));
        hub.Game.Step(60);
        Assert.Equal(1f, panel.expBar.FillAmount);
    }
}
