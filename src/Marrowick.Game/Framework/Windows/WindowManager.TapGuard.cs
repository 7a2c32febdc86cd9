using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Windows;

public sealed partial class WindowManager
{
    /// <summary>
    /// A clear layer under the windows that takes the pointer for a moment after a close begins: the second tap of a
    /// double tap on a closing window's button would otherwise land on whatever the window covered.
    /// </summary>
    public SceneObject? tapGuard;

    /// <summary>Real seconds, from the start of a close, during which taps under the windows are held.</summary>
    public float tapGuardSeconds = 0.3f;

    [NotCopied]
    double tapGuardUntil;

    /// <summary>
    /// Holds taps under the windows from now for <see cref="tapGuardSeconds"/>, when a tap closes a window in the hub:
    /// a key has no second tap, and a fight's board takes its drags at once.
    /// </summary>
    public void GuardTaps()
    {
        if (
            !tapGuard.Exists()
            || Scenes.SceneLoader.InstanceOrNone is not { inMeta: true }
            || !PointerLiftedThisFrame()
        )
            return;
        tapGuardUntil = Time.Real + tapGuardSeconds;
        if (tapGuard.Get<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            // Over the screens and under every window, so a window opened meanwhile takes its taps.
            canvas.SortingOrder = windowSortingOrder - 1;
        }
        tapGuard.SetActive(true);
    }

    static bool PointerLiftedThisFrame()
    {
        if (Runtime.Current is not { } runtime)
            return false;
        foreach (var e in runtime.Input.Events)
            if (e.Kind == Engine.Input.InputKind.PointerUp)
                return true;
        return false;
    }

    /// <summary>Whether taps under the windows are being held.</summary>
    public bool guardingTaps => tapGuard.Exists() && tapGuard.ActiveSelf;

    protected override void OnFrame()
    {
        if (guardingTaps && Time.Real >= tapGuardUntil)
            tapGuard!.SetActive(false);
    }
}
