using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;

namespace Marrowick.Testing;

/// <summary>
/// Drives a game on the headless host as a player would: frames, taps, drags, keys and typing, and restarts on the same
/// data folder. Any error logged by the game fails the test, unless the test says it expects errors.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    readonly Action<Runtime> install;
    readonly List<LogEntry> errors = new();

    public HeadlessHost Host { get; private set; }
    public Runtime Runtime { get; private set; }

    /// <summary>Every line logged since the game (re)started, without the object it concerns.</summary>
    public List<LogEntry> Logged { get; } = new();

    /// <summary>Set by tests that provoke errors on purpose.</summary>
    public bool ExpectErrors { get; set; }

    public TestGame(Action<Runtime>? install = null, IFileStore? files = null, ulong seed = 1)
    {
        this.install = install ?? (_ => { });
        Seed = seed;
        (Host, Runtime) = Start(files);
    }

    public ulong Seed { get; }

    (HeadlessHost, Runtime) Start(IFileStore? files)
    {
        var host = new HeadlessHost(files);
        var runtime = new Runtime(host);
        Marrowick.Engine.Maths.Dice.Seed(Seed);
        Log.Logged += OnLogged;
        install(runtime);
        return (host, runtime);
    }

    void OnLogged(LogEntry entry)
    {
        // The lines outlive the scenes they speak of; the object an entry names would keep its whole scene alive.
        entry = entry with
        {
            Context = null,
        };
        Logged.Add(entry);
        if (entry.Level == LogLevel.Error)
            errors.Add(entry);
    }

    public void Step(int frames = 1, float seconds = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.MakeCurrent();
            Host.Advance(seconds);
            Runtime.Step();
            ThrowOnErrors();
        }
    }

    /// <summary>Steps until the condition holds; fails after the timeout in game seconds.</summary>
    public void WaitUntil(Func<bool> condition, float timeout = 30f, float seconds = FrameTime)
    {
        Runtime.MakeCurrent();
        for (float waited = 0; !condition(); waited += seconds)
        {
            if (waited > timeout)
                throw new TimeoutException($"Condition not met within {timeout} s.");
            Step(1, seconds);
        }
    }

    /// <summary>Steps until a window of the kind is open and has finished showing; fails after the timeout.</summary>
    public T WaitOpen<T>(float timeout = 5f)
        where T : Marrowick.Game.Framework.Windows.Window =>
        PlayerMoves.WaitOpen<T>(c => WaitUntil(c, timeout), n => Step(n));

    /// <summary>A press and, a frame later, a release at one point.</summary>
    public void Tap(Vector2 at)
    {
        Host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Host.Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
        Host.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    /// <summary>A press and a release within one frame.</summary>
    public void QuickTap(Vector2 at)
    {
        Host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Host.Enqueue(new InputEvent(InputKind.PointerDown, at));
        Host.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    public void Press(Vector2 at)
    {
        Host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Host.Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        Host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Step();
    }

    public void Release(Vector2 at)
    {
        Host.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    /// <summary>Presses, moves in even steps a frame apart, and releases at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    /// <summary>A drag whose finger lifts in the frame of its last move, still moving, as a swipe does.</summary>
    public void Flick(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (int i = 1; i < steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Host.Enqueue(new InputEvent(InputKind.PointerMove, to));
        Host.Enqueue(new InputEvent(InputKind.PointerUp, to));
        Step();
    }

    public void Wheel(Vector2 at, float amount)
    {
        Host.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Host.Enqueue(new InputEvent(InputKind.Wheel, at, Wheel: amount));
        Step();
    }

    public void PressKey(Key key)
    {
        Host.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        Step();
        Host.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        Step();
    }

    public void Type(string text)
    {
        foreach (char c in text)
            Host.Enqueue(new InputEvent(InputKind.Text, Char: c));
        Step();
    }

    public void Send(InputKind kind)
    {
        Host.Enqueue(new InputEvent(kind));
        Step();
    }

    /// <summary>Quits the game as the player would and starts it again on the same data folder.</summary>
    public void Restart()
    {
        Runtime.MakeCurrent();
        Runtime.Stop();
        ThrowOnErrors();
        Logged.Clear();
        (Host, Runtime) = Start(Host.Files);
    }

    void ThrowOnErrors()
    {
        if (errors.Count == 0 || ExpectErrors)
            return;
        var first = errors[0];
        errors.Clear();
        throw new InvalidOperationException(
            $"The game logged an error: {first.Message}\n{first.Trace}"
        );
    }

    public void Dispose()
    {
        Runtime.MakeCurrent();
        Runtime.Stop();
    }
}
