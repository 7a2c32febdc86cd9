/*
 * Starts the whole game as a player would and checks the first minutes: naming the hero, reaching
 * the hub, and the question asked before quitting. Boot brings a new game to the hub with no
 * window open, and most tests go on from there by key presses and taps. Waiting is done on
 * conditions where loading takes an unknown number of frames, and by fixed steps where a window
 * only needs to settle.
 */
using System.Numerics;
using Marrowick.Content;
using Marrowick.Engine.Input;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework;

public class StartUpTests
{
    /// <summary>
    /// Screen points inside the two buttons of the quit question; they have to follow that window's
    /// layout.
    /// </summary>
    static readonly Vector2 No = new(192, 408);
    static readonly Vector2 Yes = new(384, 408);

    // A new hero is asked its name first; the back key is the hub's again once it has one.
    static TestGame Boot()
    {
        var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.Instance is { inMeta: true, loading: false });
        // Marked before the wait for the name window, so tutorials are already counted as done
        // when it is due.
        TutorialsDone.Mark();
        game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<EnterNameWindow>() != null);
        game.Type("Ysolde");
        game.PressKey(Key.Enter);
        // Until the name window has closed, the escape key would not reach the hub.
        game.WaitUntil(() => !WindowManager.Instance!.IsAnyWindowOpened());
        return game;
    }

    [Fact]
    public void A_blank_name_gives_the_new_hero_the_default_one()
    {
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.Instance is { inMeta: true, loading: false });
        TutorialsDone.Mark();
        game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<EnterNameWindow>() != null);
        // Three spaces count as no name, so the default is stored on the local player.
        game.Type("   ");
        game.PressKey(Key.Enter);
        game.WaitUntil(() => !WindowManager.Instance!.IsAnyWindowOpened());
        Assert.Equal(
            EnterNameWindow.DefaultName,
            Marrowick.Game.Progression.Player.MetaPlayer.local!.playerName
        );
    }

    [Fact]
    public void The_game_boots_through_the_sync_scene_to_the_meta_scene_and_plays_the_hub_music()
    {
        using var game = Boot();
        Assert.Equal("en", LocaleSystem.Instance!.currentLocale!.localeCode);
        // The loading canvas must be off by the time the hub is shown.
        Assert.False(SceneLoader.Instance!.canvas!.Enabled);
        var music = AudioManager.Instance!.currentMusic;
        Assert.Equal("music_hub", music!.sources[0]!.Name);
        // Two more seconds show that the game stays in the hub scene and does not load on.
        game.Step(120);
        Assert.Equal("Meta", game.Runtime.Scenes.Active!.Name);
        Assert.Contains(WindowManager.Instance!.windows, w => w is AreYouSureWindow);
    }

    [Fact]
    public void Escape_asks_whether_to_quit_and_no_goes_back_to_the_game()
    {
        using var game = Boot();
        game.PressKey(Key.Escape);
        var question = WindowManager.Instance!.GetOpenWindow<AreYouSureWindow>()!;
        Assert.Equal("Are you sure you want to quit?", question.questionText!.Text);
        Assert.Equal(
            "Yes",
            question.positiveButton!.SceneObject.FindInChildren<Marrowick.Engine.Ui.Label>()!.Text
        );
        // Right after opening, the dialog is still below full size, so the taps wait 30 frames for
        // it to grow.
        var dialog = question.FindTweener()!;
        Assert.True(dialog.Transform.LocalScale.X < 1f);
        game.Step(30);
        game.Tap(No);
        game.Step(30);
        Assert.False(WindowManager.Instance.IsAnyWindowOpened());
        // No must close the question without starting to quit.
        Assert.False(game.Runtime.IsQuitting);
    }

    [Fact]
    public void Escape_and_yes_quit_the_game()
    {
        using var game = Boot();
        game.PressKey(Key.Escape);
        game.Step(30);
        game.Tap(Yes);
        game.Step(30);
        // Quitting is read from the test host, which records the request.
        Assert.True(game.Host.QuitCalled);
    }
}
