/*
 * Holds the started routines and resumes them at three points: the frame step, the completion of
 * handles, and the end of the frame. Routines waiting for the end of the frame are in the main
 * list too, but only the end-of-frame pass resumes them. Finished routines stay listed until a
 * pass has ended, so indexes hold while game code runs.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Routines;

/// <summary>The running routines of an engine, resumed once a frame in the order they were started.</summary>
internal sealed class RoutineRunner
{
    readonly List<Routine> running = new(128);
    readonly List<Routine> endOfFrame = new(16);
    readonly List<Routine> endOfFrameNext = new(16);
    bool inEndOfFrame;

    public int Count => running.Count;

    public void Add(Routine r) => running.Add(r);

    public void AddEndOfFrame(Routine r) => (inEndOfFrame ? endOfFrameNext : endOfFrame).Add(r);

    public void RunFrame(Runtime runtime)
    {
        // Routines started during the pass land beyond n; they have already run their first step
        // inside Start.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.waiting != Routine.Waiting.EndOfFrame && r.Ready(runtime))
                r.Resume(runtime);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Resumes routines that wait on the given handles at once, such as the waiters of a completed load.</summary>
    public void RunWaitersOf(IReadOnlyList<IWaitable> handles, Runtime runtime)
    {
        if (handles.Count == 0)
            return;
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            // A stopped routine keeps its old waiting kind and handle, so both checks are needed.
            if (r.IsDone || r.waiting != Routine.Waiting.Handle)
                continue;
            foreach (var h in handles)
                if (r.handle == h)
                {
                    r.Resume(runtime);
                    // One resume per call: the routine may by now hold a different handle.
                    break;
                }
        }
    }

    public void RunEndOfFrame(Runtime runtime)
    {
        // Sends routines that yield end of frame again to the second list; added to the first,
        // they would be resumed in this same loop without end.
        inEndOfFrame = true;
        for (int i = 0; i < endOfFrame.Count; i++)
        {
            var r = endOfFrame[i];
            if (!r.IsDone && r.waiting == Routine.Waiting.EndOfFrame)
                r.Resume(runtime);
        }
        endOfFrame.Clear();
        endOfFrame.AddRange(endOfFrameNext);
        endOfFrameNext.Clear();
        inEndOfFrame = false;
        running.RemoveAll(static r => r.IsDone);
    }
}
