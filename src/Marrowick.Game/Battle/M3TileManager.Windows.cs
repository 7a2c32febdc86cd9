using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Battle;

// The window opener: every in-battle window holds the interaction lock until shortly after it closed.
public partial class M3TileManager
{
    /// <summary>Seconds input stays locked after a window opened through the controller has closed.</summary>
    public const float windowClosedDelay = 0.25f;

    [NotCopied]
    public readonly List<Window> openWindows = new();

    /// <summary>Opens the window; it holds the lock and is listed only when this call opened it. None once the fight quits.</summary>
    public T? OpenWindow<T>(object? context, Action<Window, object?>? onClosedCallback)
        where T : Window
    {
        var manager = WindowManager.InstanceOrNone;
        if (quitting || manager == null || manager.GetOpenWindow<T>() != null)
            return null;
        var window = manager.OpenWindow<T>(
            context,
            (w, result) => OnOpenedWindowClosed(w, result, onClosedCallback)
        );
        if (window == null)
            return null;
        ToggleInteractionAllowed(false);
        openWindows.Add(window);
        return window;
    }

    void OnOpenedWindowClosed(Window window, object? result, Action<Window, object?>? callback)
    {
        if (SceneObject.Exists())
            StartRoutine(WindowClosed());
        openWindows.Remove(window);
        callback?.Invoke(window, result);
    }

    IEnumerator WindowClosed()
    {
        yield return Wait.Seconds(windowClosedDelay);
        ToggleInteractionAllowed(true);
    }

    /// <summary>Waits until no window of the class is open.</summary>
    static IEnumerator WaitWindowClosed<T>()
        where T : Window
    {
        while (WindowManager.InstanceOrNone?.GetOpenWindow<T>() != null)
            yield return null;
    }
}
