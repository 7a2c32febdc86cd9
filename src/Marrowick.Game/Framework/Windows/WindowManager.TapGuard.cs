using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Windows;

public sealed partial class WindowManager
{
    /// <summary>
    /// A clear patch under the windows that takes the pointer for a moment where a tap closed one: the second tap of
    /// a double tap on a closing window's button would otherwise land on whatever the window covered there.
    /// </summary>
    public SceneObject? tapGuard;

    /// <summary>Real seconds, from the start of a close, during which taps there are held.</summary>
    public float tapGuardSeconds = 0.3f;

    /// <summary>Half the side of the held patch, in screen units: a second tap lands about where the first did.</summary>
    public float tapGuardReach = 48;

    [NotCopied]
    double tapGuardUntil;

    /// <summary>
    /// Holds taps under the windows about the point of a tap that is closing a window in the hub, for
    /// <see cref="tapGuardSeconds"/>: a key has no second tap, and a fight's board takes its drags at once.
    /// </summary>
    public void GuardTaps()
    {
        if (
            !tapGuard.Exists()
            || tapGuard.Rect is not { } rect
            || Scenes.SceneLoader.InstanceOrNone is not { inMeta: true }
            || LiftedThisFrame() is not { } at
        )
            return;
        tapGuardUntil = Time.Real + tapGuardSeconds;
        if (tapGuard.Get<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            // Over the screens and under every window, so a window opened meanwhile takes its taps.
            canvas.SortingOrder = windowSortingOrder - 1;
        }
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(2 * tapGuardReach);
        rect.AnchoredPosition = at;
        tapGuard.SetActive(true);
    }

    static Vector2? LiftedThisFrame()
    {
        if (Runtime.Current is not { } runtime)
            return null;
        foreach (var e in runtime.Input.Events)
            if (e.Kind == Engine.Input.InputKind.PointerUp)
                return e.Position;
        return null;
    }

    /// <summary>Whether taps under the windows are being held.</summary>
    public bool guardingTaps => tapGuard.Exists() && tapGuard.ActiveSelf;

    protected override void OnFrame()
    {
        if (guardingTaps && Time.Real >= tapGuardUntil)
            tapGuard!.SetActive(false);
    }
}
