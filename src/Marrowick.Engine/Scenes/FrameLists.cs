/*
 * Keeps the components that override the frame hooks and calls them in order, along with the
 * queues for first frames and destruction. A component goes through RunStarts first, which
 * registers it if it is still shown. Each registered component stores its index in the list, so
 * removal blanks that entry without a search or a shift. The blanks are squeezed out after the
 * pass, when no loop depends on the indexes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowick.Engine.Scenes;

/// <summary>The components that get frame and late calls, in registration order, safe to change while iterated.</summary>
internal sealed class FrameLists
{
    readonly List<Component?> frame = new(256);
    readonly List<Component?> late = new(64);
    /// <summary>
    /// Number of null entries in each list; it must match them, since the counts and the early exit
    /// in Compact rely on it.
    /// </summary>
    int frameHoles,
        lateHoles;
    internal readonly List<Component> pendingStarts = new(64);
    internal readonly List<object> destroyQueue = new(32);

    static readonly ConcurrentDictionary<Type, (bool frame, bool late)> overrides = new();

    static (bool frame, bool late) Overrides(Type type) =>
        overrides.GetOrAdd(type, static t => (Declares(t, "OnFrame"), Declares(t, "OnLateFrame")));

    /// <summary>
    /// The lookup returns the most derived version, so a declaring type other than Component means
    /// that the hook is overridden. Components without an override never enter the list.
    /// </summary>
    static bool Declares(Type t, string method) =>
        t.GetMethod(
            method,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes
        )?.DeclaringType != typeof(Component);

    public int FrameCount => frame.Count - frameHoles;

    public int LateCount => late.Count - lateHoles;

    public void Register(Component c)
    {
        var (f, l) = Overrides(c.GetType());
        // A slot of -1 means not listed, so registering twice adds nothing.
        if (f && c.frameSlot < 0)
        {
            c.frameSlot = frame.Count;
            frame.Add(c);
        }
        if (l && c.lateSlot < 0)
        {
            c.lateSlot = late.Count;
            late.Add(c);
        }
    }

    public void Unregister(Component c)
    {
        if (c.frameSlot >= 0)
        {
            // Blanked, not removed: removal would shift later components away from their stored
            // slots and make a running loop skip one.
            frame[c.frameSlot] = null;
            c.frameSlot = -1;
            frameHoles++;
        }
        if (c.lateSlot >= 0)
        {
            late[c.lateSlot] = null;
            c.lateSlot = -1;
            lateHoles++;
        }
    }

    public void RunStarts()
    {
        // The count is read afresh each time, so components queued by a first-frame hook are
        // started in this same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (!c.shown || c.destroyed)
                continue;
            c.pendingStart = false;
            c.started = true;
            Guard.Call(c, static x => x.RunFirstFrame());
            // The hook may have hidden or destroyed its own component, so both flags are checked
            // again. A hook that throws does not prevent registration.
            if (c.shown && !c.destroyed)
                Register(c);
        }
        // Those hidden before their first frame are queued again when next shown.
        foreach (var c in pendingStarts)
            c.pendingStart = false;
        pendingStarts.Clear();
    }

    public void RunFrame()
    {
        // Components registered during the pass sit at n or beyond and get their first call in the
        // next one.
        int n = frame.Count;
        for (int i = 0; i < n; i++)
        {
            var c = frame[i];
            if (c != null)
                Guard.Call(c, static x => x.RunFrame());
        }
        Compact(frame, ref frameHoles, static (c, i) => c.frameSlot = i);
    }

    public void RunLate()
    {
        int n = late.Count;
        for (int i = 0; i < n; i++)
        {
            var c = late[i];
            if (c != null)
                Guard.Call(c, static x => x.RunLateFrame());
        }
        Compact(late, ref lateHoles, static (c, i) => c.lateSlot = i);
    }

    /// <summary>
    /// Moves live entries down in order and rewrites their slots: A, null, C, null, E becomes A, C,
    /// E with slots 0, 1, 2, and the last two entries are cut.
    /// </summary>
    static void Compact(List<Component?> list, ref int holes, Action<Component, int> setSlot)
    {
        if (holes == 0)
            return;
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null)
                continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
        holes = 0;
    }

    public void RunDestroys()
    {
        // Destroying one thing may queue more; the live count lets those go in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o:
                    o.destroyQueued = false;
                    Lifecycle.DestroyObjectNow(o);
                    break;
                case Component c:
                    c.destroyQueued = false;
                    Lifecycle.DestroyComponentNow(c);
                    break;
            }
        }
        destroyQueue.Clear();
    }
}
