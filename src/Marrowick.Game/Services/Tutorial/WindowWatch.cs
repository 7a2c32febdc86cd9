using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>A subscription to the window manager's opened and closed events, held while an element is active.</summary>
public sealed class WindowWatch(Action changed)
{
    readonly Action<Window> handler = _ => changed();
    WindowManager? watched;

    public void Start()
    {
        Stop();
        if (WindowManager.InstanceOrNone is not { } manager)
            return;
        watched = manager;
        manager.WindowOpened += handler;
        manager.WindowClosed += handler;
    }

    public void Stop()
    {
        if (watched == null)
            return;
        watched.WindowOpened -= handler;
        watched.WindowClosed -= handler;
        watched = null;
    }

    /// <summary>Whether a window of exactly this class is open with a context of that class whose object is the filter (any, when unset).</summary>
    public static bool IsOpenFor<TWindow, TContext>(object? filter, Func<TContext, object?> shown)
        where TWindow : Window
        where TContext : class =>
        TutorialLookup.OpenWindow<TWindow>()?.context is TContext context
        && context.GetType() == typeof(TContext)
        && (filter == null || ReferenceEquals(shown(context), filter));
}
