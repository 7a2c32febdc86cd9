/*
 * Ends a fight by loss, win or a quit from the pause window, all through QuitToMainMenu, which
 * raises the quitting flag, closes the open windows and switches to the meta scene. GameOver and
 * StageWon are routines that wait on windows, and a quit can happen during such a wait. They
 * therefore test the flag again after waiting, so that a fight already left opens no further
 * window and does not quit twice.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Services.Dialogue;
using HostLog = Marrowick.Engine.Hosting.Log;

namespace Marrowick.Game.Battle;

// The ends of a fight: lose, win, pause and the one exit to the meta scene.
public partial class M3TileManager
{
    [NotCopied]
    bool quitting;

    /// <summary>The fight has asked for the meta scene; nothing starts a resolution or opens a window after that.</summary>
    public bool Quitting => quitting;

    /// <summary>The star rating by the status bar's step count; 3 without a status bar.</summary>
    public int Stars => statusBar?.StageResult ?? 3;

    public IEnumerator GameOver()
    {
        if (quitting)
            yield break;
        OpenWindow<StageLoseWindow>(new StageLoseWindowContext { stage = metaStage }, null);
        yield return WaitWindowClosed<StageLoseWindow>();
        if (!quitting)
            QuitToMainMenu(MetaFight.Result.Lose);
    }

    public IEnumerator StageWon()
    {
        if (quitting)
            yield break;
        // A fight without a start record skips the dialogue and the rewards but still shows the
        // win window, with the manager's own stage.
        var start = context;
        if (start?.winDialogue is { } dialogue)
        {
            OpenWindow<DialogueWindow>(dialogue, null);
            yield return WaitWindowClosed<DialogueWindow>();
            if (quitting)
                yield break;
        }
        var win = new StageWinWindowContext { stage = start?.stage ?? metaStage, stars = Stars };
        if (start != null)
        {
            start.rewards ??= new();
            // A chest is added only when a chest slot is free; otherwise the rewards stay as the
            // start record had them.
            if (MetaRewardChestSlot.FindEmptySlot() != null && start.stage is { } stage)
            {
                var first = stage.GetFirstChest(start.difficulty);
                // The stage's first chest is given while its grind count for this difficulty is 0.
                // After that, or when no first chest is set, the star rating picks a normal chest.
                var chest =
                    first != null && stage.GetGrinds(start.difficulty) == 0
                        ? first
                        : stage.GetNormalChest(win.stars);
                if (chest != null)
                    start.rewards.Add(MetaLink.Create(chest, "count", 1));
            }
            win.rewards = start.rewards;
        }
        if (quitting)
            yield break;
        // Recorded before the window opens, so quitting while it is shown does not lose the win.
        MetaFight.Instance?.RecordWin(win.stars, stats.allMoves);
        OpenWindow<StageWinWindow>(win, null);
        yield return WaitWindowClosed<StageWinWindow>();
        if (!quitting)
            QuitToMainMenu(MetaFight.Result.Win);
    }

    public void Pause()
    {
        if (quitting)
            return;
        var ctx = new M3PauseWindowContext
        {
            metaStage = metaStage,
            canQuit = context?.canQuit ?? false,
        };
        OpenWindow<M3PauseWindow>(
            ctx,
            (_, value) =>
            {
                // Closing with any value other than 1 resumes the fight, and that includes the 0
                // QuitToMainMenu passes when it closes windows.
                if (value is 1)
                    QuitToMainMenu(MetaFight.Result.Cancel);
            }
        );
    }

    public void QuitToMainMenu(MetaFight.Result result)
    {
        // Raised before the windows close, because closing them can wake the routines that wait on
        // them.
        quitting = true;
        HostLog.Info($"The fight ends: {result}.", this);
        ReleaseMobTemplates();
        var record = new Match3ResultContext
        {
            result = result,
            stats = stats,
            stars = Stars,
        };
        // Closing a window may shorten the list, even by more than one entry, so the walk goes
        // backwards and checks the index again.
        for (int i = openWindows.Count - 1; i >= 0; i--)
            if (i < openWindows.Count && openWindows[i].Exists())
                openWindows[i].CloseWindow(0);
        SceneLoader.Instance?.SwitchToMeta(SceneLoader.Priority.Default, record);
    }

    public void ReleaseMobTemplates()
    {
        foreach (var (template, handle) in mobDictionary)
        {
            // A foreach variable cannot be passed by ref, so the handle is copied first.
            Framework.Assets.LazyAsset<Engine.Scenes.SceneObject>.Handle? h = handle;
            template.Release(ref h, this);
        }
        // Emptied so that a second call does not release the same handles again.
        mobDictionary.Clear();
    }

    public void Debug_GameOver() => StartRoutine(GameOver());

    public void Debug_WinStage() => StartRoutine(StageWon());
}
