using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>The full-screen canvas of one hub screen.</summary>
public class FullScreenCanvas : ExternalSceneElement
{
    /// <summary>Raised once each time the screen gains the focus.</summary>
    public event Action? onGainFocus;

    protected void RaiseGainFocus() => onGainFocus?.Invoke();
}
