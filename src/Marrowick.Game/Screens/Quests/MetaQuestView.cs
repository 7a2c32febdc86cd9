using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Quests;

namespace Marrowick.Game.Screens.Quests;

/// <summary>The entry of one quest in the quest list.</summary>
public class MetaQuestView : MetaView
{
    public override bool AcceptsObject(MetaObject? value) => value is null or MetaQuest;
}
