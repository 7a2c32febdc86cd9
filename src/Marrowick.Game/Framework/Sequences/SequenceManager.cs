using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Singletons;

namespace Marrowick.Game.Framework.Sequences;

/// <summary>The queue of presentation steps, sorted by priority, that play one after another behind a screen lock once told to.</summary>
public sealed partial class SequenceManager : Singleton<SequenceManager>
{
    sealed class Events
    {
        public Action? BeginSequence;
        public Action? EndSequence;
    }

    static readonly EngineLocal<Events> events = new(() => new Events());

    /// <summary>A full-screen blocker, shown exactly while the queue plays.</summary>
    public SceneObject? screenLock;

    [NotCopied]
    readonly List<SequenceElement> elements = new();

    public bool playing { get; private set; }

    public static event Action? BeginSequence
    {
        add => events.Value.BeginSequence += value;
        remove => events.Value.BeginSequence -= value;
    }

    public static event Action? EndSequence
    {
        add => events.Value.EndSequence += value;
        remove => events.Value.EndSequence -= value;
    }

    /// <summary>Queues a routine step; the queue runs it to its end before going on.</summary>
    public static void Enqueue(IEnumerator routine, int priority) =>
        InstanceOrNone?.Insert(new SequenceElement(routine, priority));

    /// <summary>Queues a call step.</summary>
    public static void Enqueue(Action callback, int priority) =>
        InstanceOrNone?.Insert(new SequenceElement(callback, priority));

    /// <summary>Starts playing what is queued; an empty queue stays idle.</summary>
    public static void Play()
    {
        var manager = InstanceOrNone;
        if (manager == null || manager.elements.Count == 0)
            return;
        manager.playing = true;
        Raise(events.Value.BeginSequence);
    }

    public static void Skip() { }

    /// <summary>The steps waiting or playing, head first.</summary>
    public IReadOnlyList<SequenceElement> queued => elements;

    // After every step of equal or lower priority, so steps of one priority play in the order they came.
    void Insert(SequenceElement element)
    {
        int at = elements.Count;
        while (at > 0 && elements[at - 1].priority > element.priority)
            at--;
        elements.Insert(at, element);
    }

    static void Raise(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
