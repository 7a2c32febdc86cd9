using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Quests;

namespace Marrowick.Game.Screens.Quests;

/// <summary>The hub's quest slots: one for each quest under way or waiting to be collected, refilled when that set changes.</summary>
public class MetaQuestList : Component
{
    public MetaContainer? container;
    public MetaQuestView? slotTemplate;

    /// <summary>At most this many slots; the shallowest quests of their chains come first.</summary>
    public int maxSlots = 3;

    /// <summary>Fills in what a quest's data leaves open (its picture) before its slot shows it.</summary>
    public Action<MetaQuest>? completeQuestData;

    [NotCopied]
    int shownKey = -1;

    protected override void OnShown() => shownKey = -1;

    protected override void OnLateFrame()
    {
        // A cheap fold of which quests are shown; it changes when a quest comes, goes or is completed.
        int key = 17;
        var quests = MetaQuest.questsByDepth;
        int shown = 0;
        for (int i = 0; i < quests.Length && shown < maxSlots; i++)
            if (Shows(quests[i]))
            {
                key = key * 31 + i * 4 + (int)quests[i].state;
                shown++;
            }
        if (key == shownKey || container == null || slotTemplate == null)
            return;
        shownKey = key;
        container.Clear();
        shown = 0;
        for (int i = 0; i < quests.Length && shown < maxSlots; i++)
            if (Shows(quests[i]))
            {
                completeQuestData?.Invoke(quests[i]);
                container.Add(quests[i], slotTemplate);
                shown++;
            }
    }

    static bool Shows(MetaQuest quest) =>
        quest.state is MetaQuestState.Active or MetaQuestState.Complete;
}
