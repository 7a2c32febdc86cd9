using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Quests;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the quest's entry (the first quest entry at all, when unset).</summary>
public sealed class ShowQuestSlotButton : Navigator
{
    public string namedGroup = "";
    public MetaQuest? quest;

    [NotCopied]
    public MetaView? target;

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First(namedGroup, "MetaQuestView", quest, anyWhenUnset: true);
        return target?.SceneObject;
    }
}
