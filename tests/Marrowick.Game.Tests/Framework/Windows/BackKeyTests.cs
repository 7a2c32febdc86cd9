/*
 * Checks who gets the back key: cancel handlers, open windows or, when nobody takes it, the quit
 * question. Some tests press Escape through the whole input path with Back, others call
 * InputManager.InvokeCancelHandler directly to see its answer. xUnit makes a new instance of the
 * class for each test, so each one starts with its own WindowWorld and disposes it.
 */
using Marrowick.Engine.Input;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Screens.Settings;
using static Marrowick.Game.Tests.Framework.Windows.WindowWorld;

namespace Marrowick.Game.Tests.Framework.Windows;

public class BackKeyTests : IDisposable
{
    readonly WindowWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Counts how often it is asked and gives a fixed answer: true takes the key, false passes it
    /// on.
    /// </summary>
    sealed class Handler(bool consumes) : IInputCancelHandler
    {
        public int asked;

        public bool OnCancel()
        {
            asked++;
            return consumes;
        }
    }

    void Back() => world.game.PressKey(Key.Escape);

    [Fact]
    public void The_back_key_closes_the_newest_window_first()
    {
        var a = world.manager.OpenWindow<A>(null)!;
        var b = world.manager.OpenWindow<B>(null, (_, r) => Assert.Null(r))!;
        Back();
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(a.SceneObject.ActiveSelf);
        Back();
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_handler_that_declines_passes_the_key_on_and_one_added_twice_is_asked_twice()
    {
        var older = new Handler(consumes: true);
        var twice = new Handler(consumes: false);
        InputManager.AddCancelHandler(older);
        InputManager.AddCancelHandler(twice);
        InputManager.AddCancelHandler(twice);
        // The newest registration is asked first: both entries of the declining handler, then the
        // older one, which consumes the key.
        Assert.True(InputManager.InvokeCancelHandler());
        Assert.Equal((2, 1), (twice.asked, older.asked));
        InputManager.RemCancelHandler(twice);
        InputManager.RemCancelHandler(twice);
        InputManager.InvokeCancelHandler();
        Assert.Equal((2, 2), (twice.asked, older.asked));
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_scene_switch_runs()
    {
        var handler = new Handler(consumes: true);
        InputManager.AddCancelHandler(handler);
        // No step follows the switch, so the key must be blocked from the moment SwitchTo returns.
        SceneLoader.Instance!.SwitchTo("Sync", SceneLoader.Priority.Default);
        Assert.False(InputManager.InvokeCancelHandler());
        Assert.Equal(0, handler.asked);
    }

    [Fact]
    public void With_nobody_to_take_it_the_back_key_asks_whether_to_quit_and_no_goes_on()
    {
        Back();
        var question = world.manager.GetOpenWindow<AreYouSureWindow>()!;
        Assert.Equal("Are you sure you want to quit?", question.questionText!.Text);
        world.game.Tap(No);
        Assert.False(question.SceneObject.ActiveSelf);
        Back();
        Assert.True(question.SceneObject.ActiveSelf);
        // Back on the open question closes it as No does, without quitting.
        Back();
        Assert.False(question.SceneObject.ActiveSelf);
        Assert.False(world.game.Runtime.IsQuitting);
    }

    [Fact]
    public void A_question_opened_without_a_text_asks_nothing_rather_than_the_last_one()
    {
        var question = world.manager.OpenWindow<AreYouSureWindow>("Sell it?")!;
        question.CloseWindow();
        // The same window instance is reused, so a context that isn't a string has to clear the
        // earlier question.
        world.manager.OpenWindow<AreYouSureWindow>(42);
        Assert.Equal("", question.questionText!.Text);
    }

    [Fact]
    public void Yes_to_the_quit_question_quits()
    {
        Back();
        world.game.Tap(Yes);
        Assert.True(world.game.Host.QuitCalled);
    }
}
