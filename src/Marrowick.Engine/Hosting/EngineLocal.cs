namespace Marrowick.Engine.Hosting;

/// <summary>
/// A value that belongs to the running engine rather than to the process, so that a game can be quit and
/// started again, and several run side by side in tests. Outside any engine it falls back to one shared value.
/// </summary>
public sealed class EngineLocal<T>(Func<T> create)
    where T : class
{
    internal readonly int Slot = EngineLocalSlots.Next();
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

internal static class EngineLocalSlots
{
    static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
