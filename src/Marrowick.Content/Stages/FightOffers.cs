using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;

namespace Marrowick.Content.Stages;

/// <summary>
/// Begins the stage set of the fight a window offers as that window opens, so that the set grows while the player
/// chooses instead of beside the battle scene's build; lets it go when the window closes without the fight.
/// </summary>
public sealed class FightOffers : Component
{
    [NotCopied]
    WindowManager? watched;

    [NotCopied]
    Action<Window>? opened;

    [NotCopied]
    Action<Window>? closed;

    protected override void OnFirstFrame()
    {
        if (WindowManager.InstanceOrNone is not { } manager)
            return;
        watched = manager;
        opened ??= OnOpened;
        closed ??= OnClosed;
        manager.WindowOpened += opened;
        manager.WindowClosed += closed;
    }

    protected override void OnDestroy()
    {
        if (watched == null)
            return;
        watched.WindowOpened -= opened;
        watched.WindowClosed -= closed;
        watched = null;
    }

    static void OnOpened(Window window)
    {
        if (Offered(window) is { sceneName.Length: > 0 } stage)
            StageSetsAhead.Begin(stage.sceneName);
    }

    void OnClosed(Window window)
    {
        // A close that starts the fight keeps the set for the stage scene that takes it.
        if (Offered(window) == null || SceneLoader.InstanceOrNone is { loading: true })
            return;
        foreach (var open in watched!.opened)
            if (open != window && Offered(open) != null)
                return;
        StageSetsAhead.LetGo();
    }

    static MetaStage? Offered(Window window) =>
        window switch
        {
            ChooseClassWindow { context: MetaView view } => view.GetObject() as MetaStage,
            SlotsAreFullWindow { context: SlotsAreFullWindowContext offer } => offer.stage,
            StageWindow { context: StageWindowContext offer } => offer.stage,
            _ => null,
        };
}
