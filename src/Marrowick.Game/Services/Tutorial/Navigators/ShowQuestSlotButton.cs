/*
 * Looks up the quest's view through ViewFinder on activation and passes its object to the base
 * Navigator, which points the indicator at it or completes the element as missing when there is
 * none.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Quests;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the quest's entry (the first quest entry at all, when unset).</summary>
public sealed class ShowQuestSlotButton : Navigator
{
    public string namedGroup = "";
    public MetaQuest? quest;

    [NotCopied]
    public MetaQuestView? target;

    protected override string Sought =>
        $"quest entry of {quest?.ToString() ?? "any quest"} under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First<MetaQuestView>(namedGroup, quest, anyWhenUnset: true);
        return target?.SceneObject;
    }
}
