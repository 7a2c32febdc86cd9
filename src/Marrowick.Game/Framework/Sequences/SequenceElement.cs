using System.Collections;
using Marrowick.Engine.Routines;

namespace Marrowick.Game.Framework.Sequences;

/// <summary>One presentation step of the sequence queue: a routine or a plain call, with its priority.</summary>
public sealed class SequenceElement : IComparable<SequenceElement>
{
    /// <summary>Lower numbers play first.</summary>
    public readonly int priority;
    public IEnumerator? routine;
    public readonly Action? callback;

    /// <summary>The step's routine has been started and has not ended.</summary>
    public bool routinePlaying;

    internal Routine? handle;
    internal bool done;

    public SequenceElement(IEnumerator routine, int priority)
    {
        this.routine = routine;
        this.priority = priority;
    }

    public SequenceElement(Action callback, int priority)
    {
        this.callback = callback;
        this.priority = priority;
    }

    public int CompareTo(SequenceElement? other) => priority.CompareTo(other?.priority ?? 0);
}
