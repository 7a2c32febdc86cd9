namespace Marrowick.Engine.Hosting;

/// <summary>
/// A value that belongs to the running engine rather than to the process, so that a game can be quit and
/// started again, and several run side by side in tests. Outside any engine it falls back to one shared value.
/// </summary>
public sealed class EngineLocal<T>(Func<T> create)
    where T : class
{
    internal readonly int Slot = Interlocked.Increment(ref EngineLocalSlots.Count) - 1;
    T? detached;

    public T Value
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime == null)
                return detached ??= create();
            return (T)(runtime.Local(Slot) ??= create());
        }
    }
}

// Outside the generic class: a static there would count per type argument and hand out the same slots twice.
static class EngineLocalSlots
{
    internal static int Count;
}
