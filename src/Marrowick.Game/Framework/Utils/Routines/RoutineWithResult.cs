using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils.Routines;

/// <summary>Runs a routine and keeps the last value it produced; an error value ends it at once.</summary>
public sealed class RoutineWithResult
{
    /// <summary>The running outer routine, for callers to wait on.</summary>
    public readonly Routine routine;

    /// <summary>The last value the inner routine produced: its answer, or the error it stopped on.</summary>
    public object? result;

    public readonly IEnumerator target;

    public RoutineWithResult(Component owner, IEnumerator target)
    {
        this.target = target;
        routine = owner.StartRoutine(Run());
    }

    public IEnumerator Run()
    {
        while (target.MoveNext())
        {
            result = target.Current;
            if (result is Exception)
                yield break;
            yield return result;
        }
    }
}

/// <summary>Starting routines that keep their result.</summary>
public static class BehaviourExtensions
{
    public static RoutineWithResult StartRoutineWithResult(
        this Component owner,
        IEnumerator routine
    ) => new(owner, routine);
}
