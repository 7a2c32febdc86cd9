using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Framework.Windows;

/// <summary>
/// Shows a closed window behind the loading canvas for a few frames, filled as its openings will fill it, so that its
/// first opening lays out and rasterises nothing in a frame the player sees. The window is hidden again at the end,
/// and left as it is when it was opened for real meanwhile.
/// </summary>
public abstract class WindowWarming<T> : Component, ISceneWarmingElement
    where T : Window
{
    /// <summary>A canvas that comes on is drawn in its next frame; one more frame leaves the window's layout settled.</summary>
    protected const int SettleFrames = 2;

    [NotCopied]
    int step;

    [NotCopied]
    T? shown;

    /// <summary>Whether there is anything to warm: none while it cannot be told yet, asked again next frame.</summary>
    protected abstract bool? Prepare();

    /// <summary>Fills the shown window for its frame of the warming, counted from 0; false once nothing is left.</summary>
    protected abstract bool Fill(T window, int frame);

    /// <summary>Lets go of what <see cref="Prepare"/> gathered.</summary>
    protected virtual void Forget() { }

    public bool IsWarming()
    {
        if (step < 0 || WindowManager.InstanceOrNone is not { } manager)
            return false;
        if (shown == null)
        {
            if (Prepare() is not { } any)
                return false;
            if (!any)
                return Done();
            if (manager.BeginWarming<T>() is not { } window)
                // Until the manager has taken its windows there is none to show yet; after that, it is missing or open.
                return manager.windows.Count > 0 ? Done() : false;
            shown = window;
        }
        // Opened for real meanwhile, it shows what its opening filled it with.
        if (manager.GetOpenWindow<T>() == shown)
        {
            shown = null;
            return Done();
        }
        return Fill(shown, step++) || Done();
    }

    // A scene left before its warming ended must not leave the window showing over the next one.
    protected override void OnDestroy() => Done();

    bool Done()
    {
        if (shown != null)
            WindowManager.InstanceOrNone?.EndWarming(shown);
        shown = null;
        Forget();
        step = -1;
        return false;
    }
}
