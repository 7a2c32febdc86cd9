using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Quests;

namespace Marrowick.Content.Quests;

/// <summary>Who gives each quest and what they say, for quests whose data names no giver or texts.</summary>
static class QuestGivers
{
    const string Folder = "Resources/Dialogue/Speakers/";

    sealed class Set
    {
        public readonly LazyResourcesLoader loader = LazyResourcesLoader.Shared;
        public readonly Dictionary<string, LazyTemplate> figures = new(StringComparer.Ordinal);
    }

    static readonly EngineLocal<Set> set = new(() => new Set());

    /// <summary>The figure of a speaker of the dialogues, one shared reference per running game.</summary>
    public static LazyTemplate Figure(string speaker)
    {
        var s = set.Value;
        if (!s.figures.TryGetValue(speaker, out var figure))
        {
            figure = new LazyTemplate { loader = s.loader, path = Folder + speaker };
            s.figures.Add(speaker, figure);
        }
        return figure;
    }

    /// <summary>Gives the quest a giver and texts where its data has none.</summary>
    public static void Complete(MetaQuest quest)
    {
        var (speaker, title, words) = Lines(quest);
        quest.npcTemplate ??= Figure(speaker);
        // The slot on the hub shows the giver's face.
        if (string.IsNullOrEmpty(quest.iconSprite))
            quest.iconSprite = "speakers/" + speaker.ToLowerInvariant();
        if (quest.title.key.Length == 0)
            quest.title.key = title;
        if (quest.npcText.key.Length == 0)
            quest.npcText.key = words;
        if (quest.description.key.Length == 0)
            quest.description.key = Goal(quest);
    }

    // The elder sends the hero through the stages, the spirit through the wilds and the gear. Each names its
    // target, so that no two quests read alike.
    static (string speaker, string title, string words) Lines(MetaQuest quest)
    {
        string target = quest.ResolveText("Target") ?? "";
        return quest switch
        {
            MetaQuestStageFinishWithClass => (
                "Knight",
                "The " + (quest.ResolveText("SetClass") ?? "hero") + "'s way",
                "A new stance wins where the old one fails. Try it out at " + target + "."
            ),
            MetaQuestStageMastering => (
                "Elder",
                "Master " + target,
                "Winning is a start. Win " + target + " well, and the village sleeps easier."
            ),
            MetaQuestStageFinish => (
                "Elder",
                "The road to " + target,
                target + " is crawling again. Clear it and I will make it worth your while."
            ),
            MetaQuestUpgradeItem => (
                "Knight",
                "Tend your " + (quest.ResolveText("TargetItem") ?? "gear"),
                "Steel that is not tended fails when you need it. Upgrade it."
            ),
            MetaQuestLocationUnlock => (
                "Spirit",
                "The way to " + target,
                "The road runs on past the last stone. Open the way to " + target + "."
            ),
            MetaQuestLocationMastering => (
                "Spirit",
                "Keeper of " + target,
                "Every stage of " + target + " must know your name."
            ),
            _ => ("Elder", "A task", "There is work to do."),
        };
    }

    static string Goal(MetaQuest quest)
    {
        string target = quest.ResolveText("Target") ?? "";
        return quest switch
        {
            // Only a three-star win counts for a class.
            MetaQuestStageFinishWithClass => "Win "
                + target
                + " with three stars as "
                + quest.ResolveText("SetClass"),
            MetaQuestStageMastering => "Earn stars on " + target,
            MetaQuestStageFinish => "Win " + target,
            MetaQuestUpgradeItem => "Upgrade "
                + quest.ResolveText("TargetItem")
                + " to level "
                + quest.ResolveText("Count"),
            MetaQuestLocationUnlock => "Reach " + target,
            MetaQuestLocationMastering => "Master " + target,
            _ => "",
        };
    }
}
