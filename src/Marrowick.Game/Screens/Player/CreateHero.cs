using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Player;

/// <summary>The first-run step: asks a hero that was never created for its name, once, then marks it created.</summary>
public sealed class CreateHero : Component
{
    protected override void OnFirstFrame()
    {
        if (MetaPlayer.local is not { created: false } player)
            return;
        WindowManager.Instance?.OpenWindow<EnterNameWindow>(
            new EnterNameWindowContext { player = player, rename = false },
            OnEnteredName
        );
    }

    public void OnEnteredName(Window window, object? value)
    {
        if (value == null || MetaPlayer.local is not { } player)
            return;
        player.created = true;
        // Asked from the hub itself, the hub stays; from a scene of its own, the hub follows.
        if (SceneLoader.InstanceOrNone is { inMeta: false } loader)
            loader.SwitchToMeta(SceneLoader.Priority.Default, null);
    }
}
