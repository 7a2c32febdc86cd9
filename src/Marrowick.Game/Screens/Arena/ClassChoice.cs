using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Fight;

namespace Marrowick.Game.Screens.Arena;

/// <summary>Opens the class choice on a stage row, its own closed handler chained after the window's.</summary>
public static class ClassChoice
{
    /// <summary>False, with an information line, while the game has no class choice to open.</summary>
    public static bool Open(object row, Action<Window, object?> onClosed)
    {
        if (WindowManager.Instance is not { } manager)
            return false;
        foreach (var window in manager.windows)
            if (window is ChooseClassWindow)
            {
                var open = manager.OpenWindow<ChooseClassWindow>(row);
                if (open != null)
                    open.onClosed += onClosed;
                return open != null;
            }
        Log.Info("No class choice to open; the fight waits for one");
        return false;
    }
}
