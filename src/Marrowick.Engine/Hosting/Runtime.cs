using Marrowick.Engine.Input;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Hosting;

/// <summary>The running engine: one game's scenes, clocks, input and drawing, stepped frame by frame by a host.</summary>
public sealed partial class Runtime
{
    [ThreadStatic]
    static Runtime? current;

    // Flows into the tasks and threads the engine's code starts, so that their log lines find the engine's log.
    static readonly AsyncLocal<Runtime?> flowing = new();
    readonly System.Collections.Concurrent.ConcurrentQueue<LogEntry> linesFromOtherThreads = new();

    object?[] locals = new object?[64];
    readonly List<EngineSystem> systems = new();
    EngineSystem[] stepping = Array.Empty<EngineSystem>();
    readonly DrawList drawList = new();
    readonly List<IWaitable> loadsDone = new();

    /// <summary>The engine that is running on this thread, or none.</summary>
    public static Runtime? Current => current;

    /// <summary>
    /// The engine whose work this is: the current one, else the one whose code started this task or thread, which
    /// stays so after it stopped, for the lines written while the game shuts down.
    /// </summary>
    internal static Runtime? Ambient => current ?? flowing.Value;

    public IHost Host { get; }
    public Clock Clock { get; }
    public SceneSet Scenes { get; }
    public InputState Input { get; } = new();
    internal FrameLists Frames { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal ApplicationEvents Events { get; } = new();

    public bool IsQuitting { get; private set; }
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool Stopped { get; private set; }

    /// <summary>The last frame's drawing, for tests and tools.</summary>
    public DrawList LastFrame => drawList;

    /// <summary>Whether a cover that hides the scenes beneath it shows; each frame's drawing says so to the host.</summary>
    public bool Covered { get; set; }

    public Runtime(IHost host)
    {
        Host = host;
        current = this;
        flowing.Value = this;
        Dice.Seed(host.Seed);
        Clock = new Clock(host);
        Scenes = new SceneSet(Clock);
        Scenes.Unloading += NoteMeshesOf;
    }

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent()
    {
        current = this;
        flowing.Value = this;
    }

    /// <summary>Keeps a line logged on another thread for the listeners, which are raised on the engine's thread.</summary>
    internal void PostLogLine(in LogEntry entry) => linesFromOtherThreads.Enqueue(entry);

    void RaiseLinesFromOtherThreads()
    {
        while (linesFromOtherThreads.TryDequeue(out var entry))
            Log.Raise(entry);
    }

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length)
            Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        return ref locals[slot];
    }

    public T AddSystem<T>(T system)
        where T : EngineSystem
    {
        int at = systems.Count;
        while (at > 0 && systems[at - 1].Order > system.Order)
            at--;
        systems.Insert(at, system);
        // Phases walk a copy, so a system may be added lazily in the middle of one.
        stepping = systems.ToArray();
        return system;
    }

    public T? GetSystem<T>()
        where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t)
                return t;
        return null;
    }

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void Step()
    {
        if (Stopped)
            return;
        current = this;
        RaiseLinesFromOtherThreads();
        Clock.Advance();

        Input.BeginFrame();
        Host.PollInput(Input.Buffer);
        Input.Digest();
        HandleApplicationEvents();
        foreach (var s in stepping)
            s.Input(this);
        // A quit asked for by this frame's input (the window closed, a button) ends the frame here: the quitting event
        // has let go of the game's managers, and frame calls, routines and views would read them.
        if (IsQuitting)
        {
            Stop();
            return;
        }

        Scenes.RunPending(Clock.FrameCount);
        if (Scenes.completedThisFrame.Count > 0)
        {
            loadsDone.Clear();
            foreach (var l in Scenes.completedThisFrame)
                loadsDone.Add(l);
            Routines.RunWaitersOf(loadsDone, this);
        }

        Frames.RunStarts();
        Frames.RunFrame();
        Routines.RunFrame(this);
        foreach (var s in stepping)
            s.Animate(this);
        Frames.RunLate();
        foreach (var s in stepping)
            s.Layout(this);

        drawList.Clear();
        drawList.Covered = Covered;
        // A frame not presented keeps them for the next that is, or the host would never hear of them.
        if (!IsPaused)
            HandLeftMeshes();
        foreach (var s in stepping)
            s.Render(this, drawList);
        if (!IsPaused)
            Host.Present(drawList);
        drawList.EndFrame();

        Routines.RunEndOfFrame(this);
        Frames.RunDestroys();

        if (IsQuitting)
            Stop();
    }

    void HandleApplicationEvents()
    {
        // By index: a foreach through the read-only interface would box an enumerator every frame.
        var events = Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputKind.Minimised when !IsPaused:
                    IsPaused = true;
                    Guard.Call(Events.Paused, true);
                    break;
                case InputKind.Restored when IsPaused:
                    IsPaused = false;
                    Guard.Call(Events.Paused, false);
                    break;
                case InputKind.FocusGained when !HasFocus:
                    HasFocus = true;
                    Guard.Call(Events.Focused, true);
                    break;
                case InputKind.FocusLost when HasFocus:
                    HasFocus = false;
                    Guard.Call(Events.Focused, false);
                    break;
                case InputKind.QuitRequested:
                    if (Events.QuitRequested == null)
                        Quit();
                    else
                        Guard.Call(Events.QuitRequested);
                    break;
            }
        }
    }

    /// <summary>
    /// Quits: the quitting event runs now, then everything is destroyed, at once when asked for by the frame's input,
    /// otherwise at the end of this frame.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Guard.Call(Events.Quitting);
    }

    /// <summary>Destroys every scene and stops the engine; the host then ends.</summary>
    public void Stop()
    {
        if (Stopped)
            return;
        current = this;
        if (!IsQuitting)
        {
            IsQuitting = true;
            Guard.Call(Events.Quitting);
        }
        Scenes.UnloadAll();
        foreach (var s in stepping)
            s.Shutdown(this);
        // What the file store's worker still writes is the last progress; the process may end once this returns.
        Host.Files.Flush();
        RaiseLinesFromOtherThreads();
        Stopped = true;
        Host.Quit();
        if (current == this)
            current = null;
    }
}
