/*
 * Moves a quest through its states. MetaStaticAwake builds the depth-ordered array that
 * MetaStaticStart walks to activate quests already eligible, and MetaStart attaches the listeners
 * a quest's state calls for. After that, a change on a predecessor or stage reaches
 * OnDependencyChanged, which may activate the quest, and OnPropertyChanged starts or stops the
 * watch on its goal. The start methods write the backing fields directly, while later changes go
 * through the properties.
 */
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Analytics;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Quests;

public abstract partial class MetaQuest
{
    /// <summary>Activates when the predecessor is collected and the level stage won on Easy.</summary>
    public bool ActivateIfPossible(bool setProperty)
    {
        if (state != MetaQuestState.Inactive)
            return false;
        if (activateAfter != null && activateAfter.state != MetaQuestState.Finished)
            return false;
        if (activateAfterLevel != null && activateAfterLevel.easyGrinds <= 0)
            return false;
        // The field write skips PropertySetter, so a caller passing false must set the
        // notification and send the analytics event itself, as MetaStaticStart does.
        if (setProperty)
            state = MetaQuestState.Active;
        else
            _state = MetaQuestState.Active;
        return true;
    }

    protected static void MetaStaticAwake()
    {
        var all = Meta.Live?.FindObjects<MetaQuest>() ?? [];
        order.Value.questsByDepth = [.. all.OrderBy(static q => q.depth)];
    }

    protected static void MetaStaticStart()
    {
        // One pass is enough: activation leaves a quest Active, not Finished, so it cannot make a
        // successor eligible.
        foreach (var quest in questsByDepth)
            if (quest.state == MetaQuestState.Inactive && quest.ActivateIfPossible(false))
            {
                quest._notification = MetaQuestNotification.New;
                quest.AnalyticsState();
            }
    }

    protected void MetaStart()
    {
        switch (state)
        {
            case MetaQuestState.Inactive:
                if (activateAfter != null)
                    DependsOn(activateAfter);
                if (activateAfterLevel != null)
                    DependsOn(activateAfterLevel);
                break;
            // A goal that is already met completes here without registering a watch.
            case MetaQuestState.Active when CheckConditions():
                _state = MetaQuestState.Complete;
                break;
            case MetaQuestState.Active:
                OnActivate();
                break;
        }
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnDependencyChanged(metaObject, propertyName, before, after);
        // With two requirements, the change that meets the first fails on the other check, and the
        // change that meets the second activates the quest.
        if (
            (propertyName == stateProperty || propertyName == MetaStage.easyGrindsProperty)
            && ActivateIfPossible(true)
        )
            notification = MetaQuestNotification.New;
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        if (propertyName != stateProperty)
            return;
        var now = after.As<MetaQuestState>();
        var was = before.As<MetaQuestState>();
        if (now == MetaQuestState.Active)
        {
            // The watch reports only later changes, so a goal met before activation has to be
            // tested here or it would go unnoticed.
            if (CheckConditions())
                state = MetaQuestState.Complete;
            else
            {
                OnActivate();
                notification = MetaQuestNotification.New;
            }
        }
        else if (was == MetaQuestState.Active)
            OnDeactivate();
        // This changes touchTime, not state, so its own notice stops at the name check above.
        Touch();
        AnalyticsState();
    }

    /// <summary>The state event: the quest's type, its state now and its id, with the progress snapshot.</summary>
    void AnalyticsState() =>
        AnalyticsManager.Design(
            analyticsType,
            state.ToString(),
            analyticsID,
            MetaAnalytics.Snapshot()
        );
}
