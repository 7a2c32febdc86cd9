/*
 * Steps game iterators cooperatively: starting one runs it at once up to its first unfinished
 * wait, and the runner later checks whether that wait is over and resumes it. Nested iterators sit
 * on a stack, and only the innermost, on top, is stepped. A yielded value sets the waiting kind
 * along with the field that kind reads. Stopping only marks the routine finished and leaves the
 * runner's list alone, so it can happen while that list is being walked; the runner drops finished
 * routines afterwards.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Routines;

/// <summary>An iterator run by the engine a step at a time, owned by a component; also a handle to stop or wait on.</summary>
public sealed class Routine : IWaitable
{
    internal enum Waiting : byte
    {
        Frame,
        GameTime,
        RealTime,
        EndOfFrame,
        Other,
        Handle,
        Condition,
    }

    readonly List<IEnumerator> stack = new(2);
    internal Waiting waiting;
    /// <summary>
    /// A point on the scaled or the real clock, whichever the waiting kind names; stale under other
    /// kinds.
    /// </summary>
    internal double until;
    /// <summary>
    /// Frame of the latest yield. Ready refuses that same frame, so even a wait of zero seconds
    /// lasts until the next one.
    /// </summary>
    internal int yieldedFrame;
    internal Routine? other;
    internal IWaitable? handle;
    internal UntilWait? condition;
    bool finished;

    Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone => finished;

    public bool IsRunning => !finished;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        var runtime = Runtime.Current;
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy || runtime == null)
        {
            Log.Warning(
                $"Routine couldn't be started because the object '{owner.Name}' is inactive or destroyed.",
                owner
            );
            // The caller still gets a handle that reads as done, so a routine yielding it goes
            // straight on instead of waiting forever.
            routine.finished = true;
            return routine;
        }
        (owner.routines ??= new()).Add(routine);
        routine.stack.Add(steps);
        runtime.Routines.Add(routine);
        // Comes last because the first step may already end or stop the routine, and Stop can only
        // take it off the owner's list once it is there.
        routine.Advance(runtime);
        return routine;
    }

    public void Stop()
    {
        if (finished)
            return;
        finished = true;
        stack.Clear();
        Owner?.routines?.Remove(this);
    }

    /// <summary>Runs steps until the routine yields a wait that is not yet over, or ends.</summary>
    internal void Advance(Runtime runtime)
    {
        while (!finished)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner);
                // A nested step that throws ends alone, as if it had finished: the routine that yielded it goes
                // on, so that its own clean-up (a lock given back, a board released) still runs.
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            // The step may have stopped its own routine, which empties the stack: popping would
            // then throw, and accepting the yield would record a wait for a finished routine.
            if (finished)
                return;
            if (!moved)
            {
                // When a nested iterator ends, the stack goes from 2 to 1 and the loop steps the
                // parent in this same call, so no frame is lost.
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            if (!Accept(top.Current, runtime))
                return;
        }
    }

    /// <summary>Takes what a step yielded; true when the routine goes on at once.</summary>
    bool Accept(object? yielded, Runtime runtime)
    {
        yieldedFrame = runtime.Clock.FrameCount;
        switch (yielded)
        {
            case null:
                waiting = Waiting.Frame;
                return false;
            case IEnumerator nested:
                stack.Add(nested);
                return true;
            // A routine is also an IWaitable, so this case must precede that one; its separate
            // waiting kind keeps RunWaitersOf from resuming it.
            case Routine r:
                if (r.IsDone)
                    return true;
                other = r;
                waiting = Waiting.Other;
                return false;
            case SecondsWait s:
                waiting = s.Real ? Waiting.RealTime : Waiting.GameTime;
                // At game time 10.0, a wait of 0.5 gives 10.5; the routine goes on in the first
                // later frame whose clock reads at least 10.5.
                until = (s.Real ? runtime.Clock.RealTime : runtime.Clock.Time) + s.Duration;
                return false;
            case EndOfFrameWait:
                waiting = Waiting.EndOfFrame;
                runtime.Routines.AddEndOfFrame(this);
                return false;
            case UntilWait u:
                if (u.Ready())
                    return true;
                condition = u;
                waiting = Waiting.Condition;
                return false;
            case IWaitable w:
                if (w.IsDone)
                    return true;
                handle = w;
                waiting = Waiting.Handle;
                return false;
            default:
                // Any other object, such as a boxed number, waits one frame just as null does.
                waiting = Waiting.Frame;
                return false;
        }
    }

    /// <summary>Whether the wait is over in the routine step of this frame.</summary>
    internal bool Ready(Runtime runtime)
    {
        if (finished || yieldedFrame >= runtime.Clock.FrameCount)
            return false;
        switch (waiting)
        {
            case Waiting.Frame:
                return true;
            case Waiting.GameTime:
                return runtime.Clock.Time >= until;
            case Waiting.RealTime:
                return runtime.Clock.RealTime >= until;
            case Waiting.Other:
                return other!.IsDone;
            case Waiting.Handle:
                return handle!.IsDone;
            case Waiting.Condition:
                try
                {
                    return condition!.Ready();
                }
                catch (Exception e)
                {
                    Log.Exception(e, Owner);
                    // Unlike a throwing nested step, a throwing condition ends the whole routine;
                    // left waiting, it would be asked again every frame.
                    Stop();
                    return false;
                }
            // End-of-frame waits land here, since RunEndOfFrame ends them without asking Ready.
            default:
                return false;
        }
    }

    internal void Resume(Runtime runtime)
    {
        // Cleared before stepping, because Accept may set them anew inside Advance.
        other = null;
        handle = null;
        condition = null;
        Advance(runtime);
    }
}
