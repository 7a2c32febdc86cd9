/*
 * Shows how many arena stages are both open and just unlocked, and sends a flier to the button
 * when one opens. While the component is shown it listens to two properties of the arena stages.
 * OnChanged only sets dirty and OnLateFrame does the recount, so several changes in one frame cost
 * a single count. A stage that becomes just unlocked also queues SpawnRewardFlier, which runs
 * apart from the badge.
 */
using System.Collections;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fliers;

namespace Marrowick.Game.Screens.Arena;

/// <summary>
/// The badge on the arena's screen button: how many open arena stages the player has not looked at; when one opens,
/// the boss's picture flies from the map to the button.
/// </summary>
public sealed class ArenaNotificator : Component
{
    /// <summary>
    /// NamedObject.Find looks the three objects up by these names; if a name matches nothing, the
    /// flier is skipped.
    /// </summary>
    public const string ButtonName = "Arena_Notificator_button";
    public const string MapCameraName = "Main_LocationsCamera";
    public const string UiCameraName = "Ui_camera";

    public SceneObject? arenaNotificator;
    public Label? countText;
    public SceneObject? m_openArenaFxTemplate;
    public RewardFlier? rewardFlier;
    public float m_waitiongTimeForFlier = 0.8f;

    [NotCopied]
    public bool dirty;

    [NotCopied]
    MetaAction? listener;

    /// <summary>
    /// Created once and reused, so the removal in OnHidden passes the same delegate that OnShown
    /// registered.
    /// </summary>
    MetaAction Listener => listener ??= OnChanged;

    protected override void OnShown()
    {
        if (Meta.Live is not { } meta)
            return;
        meta.AddTypePropertyListener(typeof(MetaArenaStage), "easyUnlocked", Listener);
        meta.AddTypePropertyListener(
            typeof(MetaArenaStage),
            MetaArenaStage.justUnlockedProperty,
            Listener
        );
    }

    protected override void OnHidden()
    {
        if (Meta.Live is not { } meta)
            return;
        meta.RemTypePropertyListener(typeof(MetaArenaStage), "easyUnlocked", Listener);
        meta.RemTypePropertyListener(
            typeof(MetaArenaStage),
            MetaArenaStage.justUnlockedProperty,
            Listener
        );
    }

    /// <summary>
    /// Counts the stages that were unlocked before the listeners were added.
    /// </summary>
    protected override void OnFirstFrame() => RefreshState();

    protected override void OnLateFrame()
    {
        if (dirty)
            RefreshState();
    }

    public void RefreshState()
    {
        int n = 0;
        // Without a meta root the count stays 0 and the badge is hidden.
        if (Meta.Live is { } meta)
            foreach (var stage in meta.FindObjects<MetaArenaStage>())
                if (stage.easyUnlocked && stage.justUnlocked)
                    n++;
        Helpers.SetActive(arenaNotificator, n > 0);
        Helpers.SetActiveSceneObject(countText, n > 0);
        if (n > 0)
            Helpers.SetText(countText, Helpers.Number(n));
        dirty = false;
    }

    public void OnChanged(MetaObject metaObject, string propertyName)
    {
        // Only a change to true sends a flier; when justUnlocked is cleared, the badge is merely
        // recounted. UnlockingStage must also yield a stage, because its location supplies the
        // start of the flight.
        if (
            propertyName == MetaArenaStage.justUnlockedProperty
            && metaObject is MetaArenaStage { justUnlocked: true } arena
            && MetaArenaStageView.UnlockingStage(arena) is { } stage
        )
            SequenceManager.Enqueue(SpawnRewardFlier(stage, arena), -1);
        dirty = true;
    }

    public IEnumerator SpawnRewardFlier(MetaStage mstage, MetaArenaStage arenaStage)
    {
        yield return Wait.Seconds(m_waitiongTimeForFlier);
        // Looked up after the wait, so the flight uses the objects present at that moment.
        var button = NamedObject.Find(ButtonName);
        var from = NamedObject.Find(MapCameraName)?.Get<Camera>();
        var to = NamedObject.Find(UiCameraName)?.Get<Camera>();
        var v = mstage.location?.GetBossImageLocation() ?? default;
        // Without the boss's picture on the map there is nowhere to fly from, so no flier is made.
        if (rewardFlier == null || button == null || from == null || to == null || v == default)
            yield break;
        var flier = Instantiation.Instantiate(rewardFlier, button.Transform);
        // The boss is placed in the map camera's world and the flier in the UI camera's. The
        // screen point is what they share: the map camera projects the boss onto it and the UI
        // camera turns it back into a world position.
        flier.Transform.Position = to.ScreenToWorldPoint(from.WorldToScreenPoint(v));
        // Subscribed before Initialize, so that even a flight ending at once is reported.
        flier.OnReachedDestinationOrDestroy += OnRewardReachedDestination;
        // The boss's map picture flies; a boss without one leaves the template's picture.
        if (arenaStage.GetBoss()?.mapIcon is { } icon)
            flier.Initialize(button.Transform.Position, 0, icon);
        else
            flier.Initialize(button.Transform.Position, 0);
    }

    public void OnRewardReachedDestination(RewardFlier flier)
    {
        if (m_openArenaFxTemplate != null)
            Instantiation.Instantiate(m_openArenaFxTemplate, Transform);
        // The event covers both arrival and destruction; unsubscribing keeps a flier destroyed
        // after its arrival from spawning the effect twice.
        flier.OnReachedDestinationOrDestroy -= OnRewardReachedDestination;
    }
}
