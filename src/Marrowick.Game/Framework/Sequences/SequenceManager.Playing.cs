using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Sequences;

public sealed partial class SequenceManager
{
    protected override void OnFrame()
    {
        if (playing)
        {
            Walk();
            elements.RemoveAll(static e => e.done);
            playing = elements.Count > 0;
            if (!playing)
                Raise(events.Value.EndSequence);
        }
        if (screenLock.Exists() && screenLock.ActiveSelf != playing)
            screenLock.SetActive(playing);
    }

    /// <summary>Runs call steps and starts routine steps from the head, up to the first routine still running.</summary>
    void Walk()
    {
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.done)
                continue;
            if (e.routine != null && e.handle == null)
                e.handle = StartRoutine(PlayStep(e));
            if (e.handle is { IsRunning: true })
                return;
            // A routine that threw never reached its own clean-up.
            e.routine = null;
            e.routinePlaying = false;
            // Each step runs exactly once; one that throws is logged and still counts as done.
            e.done = true;
            if (e.callback != null)
            {
                try
                {
                    e.callback();
                }
                catch (Exception x)
                {
                    Log.Exception(x, this);
                }
                // The call may have queued steps before it: carry on from wherever it now stands.
                i = elements.IndexOf(e);
            }
        }
    }

    static IEnumerator PlayStep(SequenceElement e)
    {
        e.routinePlaying = true;
        yield return e.routine;
        e.routine = null;
        e.routinePlaying = false;
    }
}
