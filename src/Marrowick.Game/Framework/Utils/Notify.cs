using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Utils;

/// <summary>
/// Raises a notification to each listener in turn. A listener that throws is logged with its trace and the others
/// still hear it, so one faulty ability cannot stop the fight's turn or leave its lock held.
/// </summary>
public static class Notify
{
    public static void Each<T>(Action<T>? listeners, T argument, object? context = null)
    {
        if (listeners == null)
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            try
            {
                listener(argument);
            }
            catch (Exception e)
            {
                Log.Exception(e, context);
            }
    }

    public static void Each<T1, T2>(
        Action<T1, T2>? listeners,
        T1 first,
        T2 second,
        object? context = null
    )
    {
        if (listeners == null)
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            try
            {
                listener(first, second);
            }
            catch (Exception e)
            {
                Log.Exception(e, context);
            }
    }
}
