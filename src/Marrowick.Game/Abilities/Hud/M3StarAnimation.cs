using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Fight;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The win window's star animation: each star that appears asks the window for its sound.</summary>
public class M3StarAnimation : Component
{
    [NotCopied]
    public StageWinWindow? window;

    protected override void OnFirstFrame() =>
        window = World.Find<StageWinWindow>(includeInactive: true);

    /// <summary>Called by the animation's events, with the star 1 to 3.</summary>
    public void OnStarAppear(int starIndex)
    {
        if (window.Exists())
            window!.PlayStarSound(starIndex);
    }
}
