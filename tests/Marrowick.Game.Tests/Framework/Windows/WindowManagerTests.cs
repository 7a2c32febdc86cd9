/*
 * Checks the WindowManager's bookkeeping: which windows it knows, how open ones stack around the
 * shared fade, and the order in which events, handlers and the window's own callbacks run. Most
 * windows here have no animation, so opening and closing finish inside the call and the tests need
 * no steps. Each window class has one instance, which is hidden on closing and reused on the next
 * opening.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;
using static Marrowick.Game.Tests.Framework.Windows.WindowWorld;

namespace Marrowick.Game.Tests.Framework.Windows;

public class WindowManagerTests : IDisposable
{
    readonly WindowWorld world = new();

    public void Dispose() => world.Dispose();

    WindowManager Manager => world.manager;

    /// <summary>A window that comes in a scene of its own.</summary>
    sealed class Extra : Plain;

    [Fact]
    public void Window_scenes_give_their_windows_to_the_manager_one_scene_at_a_time_and_drop_the_rest()
    {
        var scenes = world.game.Runtime.Scenes;
        scenes.Register(
            new Marrowick.Engine.Scenes.SceneDefinition(
                "ExtraWindows",
                _ =>
                {
                    new Marrowick.Engine.Scenes.SceneObject("Extra", rect: true).Add<Extra>();
                    new Marrowick.Engine.Scenes.SceneObject("Stray");
                }
            )
        );
        // The missing scene comes first to show that it is logged and skipped without stopping the
        // scenes after it.
        Manager.windowsScenes.AddRange(["Missing", "ExtraWindows"]);
        Manager.StartRoutine(Manager.LoadWindowScenes());
        Assert.True(Manager.IsLoading());
        world.game.WaitUntil(() => !Manager.IsLoading());

        // The window is taken over inactive and moved into the manager's own scene. Stray isn't
        // found even among inactive objects, so it was removed, not just hidden.
        var extra = Assert.Single(Manager.windows.OfType<Extra>());
        Assert.False(extra.SceneObject.ActiveSelf);
        Assert.Same(Manager.SceneObject.Scene, extra.SceneObject.Scene);
        Assert.Null(Marrowick.Engine.Scenes.World.FindNamed("Stray", includeInactive: true));
        Assert.Contains(
            world.game.Logged,
            e =>
                e.Message
                == "Couldn't open window scene 'Missing' because it doesn't exist in build."
        );
        Assert.Same(extra, Manager.OpenWindow<Extra>(null));
    }

    [Fact]
    public void Open_windows_stack_by_sorting_order_with_the_fade_one_step_under_the_top()
    {
        var a = Manager.OpenWindow<A>(null)!;
        var b = Manager.OpenWindow<B>(null)!;
        // Orders rise by 10 from 100, and the fade takes the place right under the newest window.
        Assert.Equal((100, 110, 120), (Order(a), Order(world.fade.Get<Canvas>()!), Order(b)));
        b.CloseWindow();
        // With one window left the numbers are dealt again: fade 100, window 110. The window's
        // order changes although it never moved.
        Assert.Equal(110, Order(a));
        Assert.Equal(100, Order(world.fade.Get<Canvas>()!));
        Assert.True(world.fade.ActiveSelf);

        var b2 = Manager.OpenWindow<B>(null)!;
        var c = Manager.OpenWindow<C>(null)!;
        // Closing a window in the middle leaves no gap, and the newest one keeps the fade beneath
        // it.
        b2.CloseWindow();
        Assert.Equal((100, 110, 120), (Order(a), Order(world.fade.Get<Canvas>()!), Order(c)));
        Assert.Equal(new Window[] { a, c }, Manager.opened);
    }

    [Fact]
    public void A_window_that_refuses_the_fade_hides_it_while_on_top()
    {
        // The fade follows the top window alone: it goes when a refusing window covers A, returns
        // when A is on top again, and goes with the last window.
        Manager.OpenWindow<A>(null);
        Assert.True(world.fade.ActiveSelf);
        var top = Manager.OpenWindow<NoFade>(null)!;
        Assert.False(world.fade.ActiveSelf);
        top.CloseWindow();
        Assert.True(world.fade.ActiveSelf);
        Manager.GetOpenWindow<A>()!.CloseWindow();
        Assert.False(world.fade.ActiveSelf);
        Assert.False(Manager.IsAnyWindowOpened());
    }

    [Fact]
    public void Listeners_hear_of_an_opening_before_the_opener_and_of_a_close_before_the_closed_handler()
    {
        var diary = new List<string>();
        Manager.WindowOpened += w => diary.Add("opened event " + w.SceneObject.ActiveSelf);
        Manager.WindowClosed += w => diary.Add("closed event " + w.SceneObject.ActiveSelf);
        var a = Manager.OpenWindow<A>(
            "context",
            (w, result) => diary.Add($"onClosed {result} {w.SceneObject.ActiveSelf} {w.closing}"),
            w => diary.Add("onOpened " + w.context)
        )!;
        // The window writes to a diary of its own, so its entry is appended after those of the
        // listeners.
        Assert.Equal(
            new[] { "opened event True", "onOpened context", "opened" },
            diary.Concat(a.diary)
        );
        diary.Clear();
        a.CloseWindow(42);
        // When the closed handler runs, the window is already inactive but still marked as
        // closing. The mark is cleared before CloseWindow returns.
        Assert.Equal(new[] { "closed event False", "onClosed 42 False True" }, diary);
        Assert.False(a.closing);
    }

    [Fact]
    public void Opening_an_open_class_warns_and_changes_nothing_and_an_unknown_class_fails()
    {
        world.game.ExpectErrors = true;
        var a = Manager.OpenWindow<A>("first")!;
        // The second call returns the open instance and its context is ignored.
        Assert.Same(a, Manager.OpenWindow<A>("second"));
        Assert.Equal("first", a.context);
        Assert.Contains(world.game.Logged, e => e.Message == "Window of type 'A already open.");
        // Each window derives from Window, yet none is found for it: a base class doesn't stand
        // for its subclasses.
        Assert.Null(Manager.OpenWindow(typeof(Window), null));
        Assert.Contains(
            world.game.Logged,
            e => e.Message == "Window of type 'Window does not exists."
        );
        Assert.False(Manager.CloseWindow(world.Find<B>(), null));
        Assert.Contains(
            world.game.Logged,
            e => e.Message == "Can't close window 'B', not found in open windows."
        );
    }

    [Fact]
    public void A_window_can_be_opened_again_from_its_own_closed_handler()
    {
        var a = Manager.OpenWindow<A>(1)!;
        bool reopened = false;
        // By the time this handler runs, the manager must have dropped the window from its open
        // ones, or the call would count as opening an open class. The rest of the first close must
        // then leave the new context and state alone.
        a.onClosed += (w, _) => reopened = Manager.OpenWindow<A>(2) == w;
        a.CloseWindow();
        Assert.True(reopened);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(2, a.context);
        Assert.False(a.closing);
        // Closed for good, it lets go of what it was opened with: the game keeps its windows for its life.
        a.CloseWindow();
        Assert.Null(a.context);
    }

    [Fact]
    public void A_close_while_the_before_show_work_runs_removes_the_window_unshown()
    {
        var a = world.Find<A>();
        // This routine never ends, so the window stays open but undrawn, its canvas disabled,
        // until it is closed.
        a.beforeShow = () => Wait();
        Manager.OpenWindow<A>(null);
        Assert.False(a.canvas.Enabled);
        world.game.Step(3);
        a.CloseWindow();
        Assert.False(Manager.IsAnyWindowOpened());
        Assert.DoesNotContain("opened", a.diary);
        a.beforeShow = null;
        // With no routine the window shows inside the call, and the abandoned wait doesn't hold it
        // back.
        Manager.OpenWindow<A>(null);
        Assert.True(a.canvas.Enabled);
        Assert.Contains("opened", a.diary);

        static System.Collections.IEnumerator Wait()
        {
            while (true)
                yield return null;
        }
    }
}
