/*
 * Wraps calls into game code so that a throwing hook or callback is logged and the caller's loop
 * carries on with the next one.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Scenes;

/// <summary>Runs game code so that an exception is logged with its trace and ends only that call.</summary>
public static class Guard
{
    public static void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    /// <summary>
    /// An action with several subscribers counts as one call: if the second of three throws, the
    /// third does not run.
    /// </summary>
    public static void Call(Action? action, object? context = null)
    {
        if (action == null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }

    /// <summary>
    /// Passing the argument separately lets callers use a delegate that captures nothing.
    /// </summary>
    public static void Call<T>(Action<T>? action, T argument, object? context = null)
    {
        if (action == null)
            return;
        try
        {
            action(argument);
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }
}
