using Marrowick.Game.Progression.Quests;

namespace Marrowick.Game.Screens.Quests;

/// <summary>What the quest window shows: one quest.</summary>
public sealed record QuestWindowContext(MetaQuest quest);
