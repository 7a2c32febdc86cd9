using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Windows;

public sealed partial class WindowManager
{
    /// <summary>
    /// Shows a closed window, as it stands, for its first drawing behind the loading canvas: its pictures and texts are
    /// then made unseen. Nobody is told it opened, nor is it counted open; <see cref="EndWarming"/> hides it again.
    /// </summary>
    /// <returns>The window, or none when there is no such window or it is open or showing already.</returns>
    public T? BeginWarming<T>()
        where T : Window
    {
        foreach (var w in allWindows)
            if (w is T window)
            {
                if (openWindows.Contains(window) || window.SceneObject.ActiveSelf)
                    return null;
                SetOrder(window.SceneObject, windowSortingOrder);
                window.SceneObject.SetActive(true);
                Anchor(window.SceneObject, reparent: false);
                return window;
            }
        return null;
    }

    /// <summary>Hides a window that <see cref="BeginWarming"/> showed, unless it was opened since.</summary>
    public void EndWarming(Window window)
    {
        if (!openWindows.Contains(window) && window.Exists())
            window.SceneObject.SetActive(false);
    }
}
