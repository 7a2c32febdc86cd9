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

    /// <summary>Whether an open window has exactly this class name and a context of exactly that class name whose member is the filter (any, when unset).</summary>
    public static bool IsOpenFor(
        string windowClass,
        string contextClass,
        string member,
        object? filter
    )
    {
        var context = TutorialLookup.OpenWindow(windowClass)?.context;
        if (!TutorialLookup.IsExactly(context, contextClass))
            return false;
        return filter == null
            || ReferenceEquals(TutorialLookup.Read<object>(context, member), filter);
    }
}
