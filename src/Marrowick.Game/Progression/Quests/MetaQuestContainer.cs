/*
 * Keeps the quest list in step with the model while the screen is shown. OnShown registers one
 * delegate for changes of quest state and touch time and fills the list at once; each change
 * rebuilds it whole, and OnHidden removes the same registrations and empties the container.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Screens.Quests;

namespace Marrowick.Game.Progression.Quests;

/// <summary>The quest screen's list: the running and completed quests, the one changed last on top.</summary>
public class MetaQuestContainer : Component
{
    public MetaContainer? container;
    public MetaQuestView? template;

    /// <summary>Fills in what a quest's data leaves open (its giver, its picture) before its entry shows it.</summary>
    public Action<MetaQuest>? completeQuestData;

    /// <summary>
    /// The delegate is bound to this instance, so a copied component has to build its own.
    /// </summary>
    [NotCopied]
    MetaAction? refresh;

    MetaAction Refresh => refresh ??= RefreshContainer;

    protected override void OnShown()
    {
        if (Meta.Live is { } meta)
        {
            meta.AddTypePropertyListener(typeof(MetaQuest), MetaQuest.stateProperty, Refresh);
            // The touch time is the sort key, so a change to it can reorder the list even when no
            // quest enters or leaves.
            meta.AddTypePropertyListener(typeof(MetaQuest), MetaQuest.touchTimeProperty, Refresh);
        }
        RefreshContainer();
    }

    protected override void OnHidden()
    {
        if (Meta.Live is { } meta)
        {
            meta.RemTypePropertyListener(typeof(MetaQuest), MetaQuest.stateProperty, Refresh);
            meta.RemTypePropertyListener(typeof(MetaQuest), MetaQuest.touchTimeProperty, Refresh);
        }
        container?.Clear();
    }

    public void RefreshContainer(MetaObject metaObject, string propertyName) => RefreshContainer();

    void RefreshContainer()
    {
        if (container == null || template == null)
            return;
        var shown = new List<MetaQuest>();
        foreach (var quest in Meta.Live?.FindObjects<MetaQuest>() ?? [])
            if (quest.state is MetaQuestState.Active or MetaQuestState.Complete)
            {
                // Runs for each listed quest on every rebuild, so the callback must tolerate being
                // given the same quest again.
                completeQuestData?.Invoke(quest);
                shown.Add(quest);
            }
        container.Assign(shown.OrderByDescending(static q => q.touchTime).ToList(), template);
    }
}
