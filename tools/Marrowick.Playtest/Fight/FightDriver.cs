using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Playtest.Fight;

/// <summary>Steps one engine and feeds it pointer events, headless or through the real window.</summary>
abstract class FightDriver(Runtime runtime)
{
    public Runtime Runtime => runtime;

    protected abstract void Enqueue(InputEvent e);

    /// <summary>Saves a picture of the next frame, when the driver shows one.</summary>
    public abstract void Shot(string name);

    /// <summary>Called after every frame, for runs that watch the game as it goes.</summary>
    public Action? AfterStep { get; set; }

    public virtual void Step()
    {
        StepFrame();
        AfterFrame();
    }

    /// <summary>The game's own frame.</summary>
    protected void StepFrame()
    {
        runtime.MakeCurrent();
        runtime.Step();
    }

    /// <summary>What the driver does once a frame is over: a notice read, the watcher's look.</summary>
    protected void AfterFrame()
    {
        ReadNotice();
        AfterStep?.Invoke();
    }

    /// <summary>Every notice about the progress the driver read and closed, in order.</summary>
    public List<string> NoticesRead { get; } = new();

    // A press made while a notice shows would land on the notice; a player reads it first.
    void AfterNotice()
    {
        for (int i = 0; i < 600 && NoticeOpen; i++)
            Step();
    }

    static bool NoticeOpen =>
        Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Game.Framework.Windows.Notices.NoticeWindow>()
        != null;

    int noticeFrames;
    bool noticePressed;

    // A notice may open over anything; the driver reads it a while and taps its OK, as a player would, a frame at a time.
    void ReadNotice()
    {
        var window =
            Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Game.Framework.Windows.Notices.NoticeWindow>();
        if (window is not { closing: false, okButton: { } ok })
        {
            noticeFrames = 0;
            noticePressed = false;
            return;
        }
        var at = PlayerMoves.Centre(ok.SceneObject);
        if (noticePressed)
        {
            Enqueue(new InputEvent(InputKind.PointerUp, at));
            NoticesRead.Add(window.messageText?.Text ?? "");
            noticePressed = false;
            noticeFrames = -60;
        }
        else if (++noticeFrames == 30)
        {
            Enqueue(new InputEvent(InputKind.PointerMove, at));
            Enqueue(new InputEvent(InputKind.PointerDown, at));
            noticePressed = true;
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Step();
    }

    public void Until(
        string what,
        Func<bool> condition,
        int frames = 3600,
        Func<string>? whereabouts = null
    )
    {
        for (int i = 0; !condition(); i++)
        {
            if (i >= frames)
                throw new TimeoutException(
                    $"The fight waited in vain for {what}"
                        + (whereabouts == null ? "." : $" ({whereabouts()}).")
                );
            Step();
        }
    }

    public void Tap(SceneObject target) => Tap(PlayerMoves.Centre(target));

    public void Tap(Vector2 at)
    {
        AfterNotice();
        Enqueue(new InputEvent(InputKind.PointerMove, at));
        Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
        Enqueue(new InputEvent(InputKind.PointerUp, at));
        Frames(2);
    }

    public void Press(Vector2 at)
    {
        AfterNotice();
        Enqueue(new InputEvent(InputKind.PointerMove, at));
        Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
    }

    /// <summary>Holds a press for <paramref name="seconds"/> of the game's clock, and at least <paramref name="frames"/> frames.</summary>
    public void KeepPressed(double seconds, int frames)
    {
        double from = Time.Now;
        for (int i = 0; i < frames || (Time.Now - from < seconds && i < 3600); i++)
            Step();
    }

    public void Release(Vector2 at)
    {
        Enqueue(new InputEvent(InputKind.PointerUp, at));
        Frames(2);
    }

    /// <summary>
    /// Presses until <paramref name="what"/> shows, saves a picture of it, and lets go. A hold is timed by the game's
    /// clock, so on an unpaced window a fixed count of frames may end before the hold is one.
    /// </summary>
    public void Hold(SceneObject target, string what, Func<bool> shown, string shot)
    {
        var at = PlayerMoves.Centre(target);
        Enqueue(new InputEvent(InputKind.PointerMove, at));
        Enqueue(new InputEvent(InputKind.PointerDown, at));
        Until(what, shown);
        Frames(10);
        Shot(shot);
        Enqueue(new InputEvent(InputKind.PointerUp, at));
        Frames(2);
    }

    public void Type(string text)
    {
        foreach (char c in text)
            Enqueue(new InputEvent(InputKind.Text, Char: c));
        Frames(2);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        AfterNotice();
        Enqueue(new InputEvent(InputKind.PointerMove, from));
        Enqueue(new InputEvent(InputKind.PointerDown, from));
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Enqueue(
                new InputEvent(InputKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps))
            );
            Step();
        }
        Enqueue(new InputEvent(InputKind.PointerUp, to));
        Frames(2);
    }

    /// <summary>One drag through a point and on to its end, as a finger that goes there and comes back.</summary>
    public void Drag(Vector2 from, Vector2 via, Vector2 to, int steps = 12)
    {
        AfterNotice();
        Enqueue(new InputEvent(InputKind.PointerMove, from));
        Enqueue(new InputEvent(InputKind.PointerDown, from));
        Step();
        for (int i = 1; i <= 2 * steps; i++)
        {
            var at =
                i <= steps
                    ? Vector2.Lerp(from, via, i / (float)steps)
                    : Vector2.Lerp(via, to, (i - steps) / (float)steps);
            Enqueue(new InputEvent(InputKind.PointerMove, at));
            Step();
        }
        Enqueue(new InputEvent(InputKind.PointerUp, to));
        Frames(2);
    }
}

/// <summary>A manual clock (sixty frames a second unless asked otherwise) and queued input.</summary>
sealed class HeadlessFightDriver(HeadlessHost host, Runtime runtime, double frameSeconds = 1 / 60.0)
    : FightDriver(runtime)
{
    protected override void Enqueue(InputEvent e) => host.Enqueue(e);

    public override void Step()
    {
        host.Advance(frameSeconds);
        base.Step();
    }

    public override void Shot(string name) { }
}

/// <summary>The real window, its pictures taken by the tour's driver.</summary>
sealed class WindowFightDriver(Tour.DrivenHost host, Runtime runtime, Tour.TourDriver tour)
    : FightDriver(runtime)
{
    protected override void Enqueue(InputEvent e) => host.Enqueue(e);

    public override void Shot(string name) => tour.Shot(name);
}
