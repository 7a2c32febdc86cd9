using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Sequences;

namespace Marrowick.Game.Progression;

/// <summary>
/// State changes that wait on the sequence queue behind a presentation (a count-up, a window). Each runs once: when
/// its step plays, when a window takes it, or when the game quits before either, so no earned reward is lost.
/// </summary>
public static class QueuedChanges
{
    /// <summary>One waiting change; running it a second time does nothing.</summary>
    public sealed class Change
    {
        readonly Action apply;

        internal Change(Action apply) => this.apply = apply;

        public bool done { get; private set; }

        public void Run()
        {
            if (done)
                return;
            done = true;
            waiting.Value.Remove(this);
            apply();
        }
    }

    static readonly EngineLocal<List<Change>> waiting = new(() => new List<Change>());

    /// <summary>The changes not yet made, in the order they were queued.</summary>
    public static IReadOnlyList<Change> pending => waiting.Value;

    /// <summary>Queues the change as a call step; without a sequence queue it is made at once.</summary>
    public static Change Enqueue(Action apply, int priority)
    {
        var change = Track(apply);
        if (SequenceManager.InstanceOrNone == null)
            change.Run();
        else
            SequenceManager.Enqueue(change.Run, priority);
        return change;
    }

    /// <summary>A change that a window makes when the player collects; made at quit if the window never did.</summary>
    public static Change Track(Action apply)
    {
        var change = new Change(apply);
        waiting.Value.Add(change);
        return change;
    }

    /// <summary>Makes every waiting change, those that making one queues included, each once and in order.</summary>
    public static int ApplyAll()
    {
        var list = waiting.Value;
        int made = 0;
        while (list.Count > 0)
        {
            try
            {
                made++;
                list[0].Run();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        return made;
    }
}
