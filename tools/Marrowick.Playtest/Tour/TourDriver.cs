using System.Numerics;
using Marrowick.Desktop.Hosting;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>Plays one engine in the real window through pointer and key events, and saves named pictures of it.</summary>
public sealed class TourDriver(
    DesktopHost window,
    DrivenHost host,
    Runtime runtime,
    string outFolder
)
{
    readonly List<string> shots = new();

    public IReadOnlyList<string> Shots => shots;

    public List<string> Errors { get; } = new();

    public DrivenHost Host => host;

    public Runtime Runtime => runtime;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Step();
    }

    void Step()
    {
        if (window.QuitAsked || host.QuitAsked)
            throw new InvalidOperationException(
                "The window was closed, or the game quit, during the tour."
            );
        runtime.MakeCurrent();
        // A watched sight is kept from the frame it first shows in, whatever the driver waits for meanwhile.
        NoteWindows();
        int seen = shooting ? -1 : watches.FindIndex(w => w.shows());
        if (seen < 0)
        {
            runtime.Step();
            return;
        }
        var (name, _) = watches[seen];
        watches.RemoveAt(seen);
        shooting = true;
        try
        {
            Capture(name, runtime.Step);
        }
        finally
        {
            shooting = false;
        }
    }

    /// <summary>The classes of the windows the game holds, and of those the tour has seen open, over every stop.</summary>
    public static readonly SortedSet<string> WindowsHeld = new(),
        WindowsOpened = new();

    static void NoteWindows()
    {
        if (Game.Framework.Windows.WindowManager.InstanceOrNone is not { } manager)
            return;
        foreach (var w in manager.windows)
            WindowsHeld.Add(w.GetType().Name);
        foreach (var w in manager.opened)
            WindowsOpened.Add(w.GetType().Name);
    }

    readonly List<(string name, Func<bool> shows)> watches = new();
    bool shooting;

    /// <summary>Saves NAME.png from the first frame in which the sight shows, while the tour goes on with its road.</summary>
    public void ShotWhen(string name, Func<bool> shows) => watches.Add((name, shows));

    /// <summary>Takes a watched sight's picture once it shows, for a driver that steps the game on its own.</summary>
    public void Watch()
    {
        int seen = shooting ? -1 : watches.FindIndex(w => w.shows());
        if (seen < 0)
            return;
        var (name, _) = watches[seen];
        watches.RemoveAt(seen);
        Shot(name);
    }

    /// <summary>Stops watching for the sight; true when it never showed.</summary>
    public bool StopWatching(string name) => watches.RemoveAll(w => w.name == name) > 0;

    /// <summary>Steps until the condition holds; fails after the timeout in frames.</summary>
    public void Until(string what, Func<bool> condition, int frames = 600)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i >= frames)
                throw new TimeoutException($"The tour waited in vain for {what}.");
            Step();
        }
    }

    /// <summary>Steps until the sequence queue has played out, as a screen takes taps only then.</summary>
    public void UntilQuietQueue() =>
        Until(
            "the queue to finish",
            () => Game.Framework.Sequences.SequenceManager.Instance is not { playing: true }
        );

    /// <summary>A press and, a frame later, a release on the middle of an object.</summary>
    public void Tap(SceneObject target) => Tap(Centre(target));

    public void Tap(Vector2 at)
    {
        host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        host.Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
        host.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Frames(2);
    }

    /// <summary>A press and a release within one frame.</summary>
    public void QuickTap(SceneObject target)
    {
        var at = Centre(target);
        host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        host.Enqueue(new InputEvent(InputKind.PointerDown, at));
        host.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Frames(2);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        host.Enqueue(new InputEvent(InputKind.PointerMove, from));
        host.Enqueue(new InputEvent(InputKind.PointerDown, from));
        Step();
        for (int i = 1; i <= steps; i++)
        {
            host.Enqueue(
                new InputEvent(InputKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps))
            );
            Step();
        }
        host.Enqueue(new InputEvent(InputKind.PointerUp, to));
        Frames(2);
    }

    /// <summary>A press held until <see cref="Release"/>, for pictures in the middle of a drag.</summary>
    public void Press(Vector2 at)
    {
        host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        host.Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Step();
    }

    public void Release(Vector2 at)
    {
        host.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Frames(2);
    }

    public void Wheel(Vector2 at, float amount)
    {
        host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        host.Enqueue(new InputEvent(InputKind.Wheel, at, Wheel: amount));
        Frames(2);
    }

    public void Type(string text)
    {
        foreach (char c in text)
            host.Enqueue(new InputEvent(InputKind.Text, Char: c));
        Frames(2);
    }

    public void Key(Key key)
    {
        host.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        Step();
        host.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        Frames(2);
    }

    /// <summary>Put before every picture's name, so that a stop that walks a road again keeps the first walk's pictures.</summary>
    public string ShotPrefix { get; set; } = "";

    /// <summary>Saves the next frame as NAME.png in the output folder, after the prefix.</summary>
    public void Shot(string name) => Shot(name, settled: true);

    /// <summary>
    /// A picture taken on purpose in the middle of an animation, where a label that pops or flies may cross another for
    /// a few frames: it is not searched for text over text, which is a fault of a laid-out screen.
    /// </summary>
    public void ShotInMotion(string name) => Shot(name, settled: false);

    void Shot(string name, bool settled)
    {
        name = ShotPrefix + name;
        shooting = true;
        try
        {
            Capture(name, Step, settled);
        }
        finally
        {
            shooting = false;
        }
    }

    void Capture(string name, Action step, bool settled = true)
    {
        string path = Path.Combine(outFolder, name + ".png");
        window.CaptureNextFrame(path);
        step();
        if (window.LastCapture != path || !File.Exists(path))
            throw new IOException($"The picture {path} was not written.");
        shots.Add(name);
        Verb.Say($"  {name}.png");
        if (!settled)
            return;
        // Each overlap once, named by the first picture that shows it.
        foreach (var overlap in TextOverlaps.Find())
            if (overlapsSeen.Add(overlap))
            {
                Errors.Add($"{name}.png shows text over text: {overlap}");
                Verb.Say($"    text over text: {overlap}");
            }
    }

    readonly HashSet<string> overlapsSeen = new();

    public void Check(bool holds, string what)
    {
        if (!holds)
            Errors.Add(what);
    }
}
