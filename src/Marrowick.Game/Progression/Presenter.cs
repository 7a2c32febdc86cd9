using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Progression;

/// <summary>The visible parts of the meta game's rules: steps of the sequence queue and the windows they open.</summary>
/// <remarks>Presentation only: a state change never goes through here but through <see cref="QueuedChanges"/>.</remarks>
public static class Presenter
{
    public static void Enqueue(Action step, int priority) =>
        SequenceManager.Enqueue(step, priority);

    public static void Enqueue(IEnumerator routine, int priority) =>
        SequenceManager.Enqueue(routine, priority);

    /// <summary>
    /// Opens the window when the window manager has one of that class; a game whose screens do not bring that window
    /// goes on without it (the rules have already made their changes), and answers none.
    /// </summary>
    public static T? Open<T>(object? context, Action<Window, object?>? onClosed = null)
        where T : Window
    {
        var manager = WindowManager.InstanceOrNone;
        if (manager == null || !Has(manager, typeof(T)))
        {
            Log.Info($"No {typeof(T).Name} to show; going on without it.");
            return null;
        }
        return manager.OpenWindow<T>(context, onClosed);
    }

    static bool Has(WindowManager manager, Type type)
    {
        foreach (var w in manager.windows)
            if (w.GetType() == type)
                return true;
        return false;
    }
}
