/*
 * Switches two objects between open and locked while the component is shown. Showing subscribes to
 * the hub canvas's focus events and to property changes of the local player and the first boss
 * stage, then refreshes once; hiding undoes the subscriptions. Each signal leads to the same
 * refresh, which works the state out afresh from the player's level or the stage's grinds.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Shows a hub screen's content or its lock overlay, by the player's progress.</summary>
public sealed class ScreenLock : Component
{
    public ScreenID screen;
    public SceneObject? activeObject;
    public SceneObject? lockObject;

    [NotCopied]
    FullScreenCanvas? hubScreen;

    /// <summary>
    /// Remembered so that hiding removes the listener from the very object it was added to, even if
    /// the local player has changed since.
    /// </summary>
    [NotCopied]
    MetaPlayer? listenedPlayer;

    [NotCopied]
    MetaStage? listenedStage;

    protected override void OnShown()
    {
        hubScreen = Get<FullScreenCanvas>();
        if (hubScreen != null)
        {
            hubScreen.onGainFocus += Refresh;
            hubScreen.onLostFocus += Refresh;
        }
        if (Meta.Instance is { } meta)
        {
            listenedPlayer = MetaPlayer.local;
            if (listenedPlayer != null)
                meta.AddObjectPropertyListener(listenedPlayer, MetaPlayer.levelProperty, OnChange);
            listenedStage = FirstBossStage();
            if (listenedStage != null)
                meta.AddObjectPropertyListener(
                    listenedStage,
                    MetaArenaStage.justUnlockedProperty,
                    OnChange
                );
        }
        Refresh();
    }

    protected override void OnHidden()
    {
        if (hubScreen != null)
        {
            hubScreen.onGainFocus -= Refresh;
            hubScreen.onLostFocus -= Refresh;
        }
        if (Meta.HasInstance && Meta.Instance is { } meta)
        {
            if (listenedPlayer != null)
                meta.RemObjectPropertyListener(listenedPlayer, MetaPlayer.levelProperty, OnChange);
            if (listenedStage != null)
                meta.RemObjectPropertyListener(
                    listenedStage,
                    MetaArenaStage.justUnlockedProperty,
                    OnChange
                );
        }
        listenedPlayer = null;
        listenedStage = null;
    }

    void OnChange(MetaObject metaObject, string propertyName) => Refresh();

    public void Refresh()
    {
        // Null means undecided: a screen with no rule here, or the arena without a first boss
        // stage, leaves both objects as they are. With no player the level counts as 0, which
        // still opens the shop or PVP when the unlock level is 0 or there are no consts.
        bool? open = screen switch
        {
            ScreenID.Shop => Level() >= (MetaConsts.Instance?.shopUnlockLevel ?? 0),
            ScreenID.PVP => Level() >= (MetaConsts.Instance?.pvpUnlockLevel ?? 0),
            ScreenID.Arena => FirstBossStage() is { } stage ? stage.easyGrinds > 0 : null,
            _ => null,
        };
        if (open is not { } isOpen)
            return;
        if (activeObject != null && activeObject.ActiveSelf != isOpen)
            activeObject.SetActive(isOpen);
        // The lock is the inverse of the content, so a state equal to isOpen is the one to change.
        if (lockObject != null && lockObject.ActiveSelf == isOpen)
            lockObject.SetActive(!isOpen);
    }

    static int Level() => MetaPlayer.local?.level ?? 0;

    /// <summary>The normal stage of the boss that unlocks first; a boss without such a stage is passed over.</summary>
    public static MetaStage? FirstBossStage()
    {
        if (Meta.Instance is not { } meta)
            return null;
        // The lowest index that is not negative wins, the first found on a tie: 5, 2 and -1 give
        // stage 2. If that index lies past the last stage, so does every other candidate's, and
        // the result is null.
        MetaBoss? first = null;
        foreach (var boss in meta.FindObjects<MetaBoss>())
            if (
                boss.UnlockStageIndex >= 0
                && (first == null || boss.UnlockStageIndex < first.UnlockStageIndex)
            )
                first = boss;
        var stages = MetaStage.globalStages;
        return first != null && first.UnlockStageIndex < stages.Length
            ? stages[first.UnlockStageIndex]
            : null;
    }
}
