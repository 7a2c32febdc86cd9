using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Quests;
using Marrowick.Playtest.Fight;
using Marrowick.Testing;

namespace Marrowick.Playtest.Campaign;

sealed partial class CampaignRun
{
    /// <summary>Quests whose rewards were collected.</summary>
    public int QuestsCollected { get; private set; }

    // Fights played for each quest, so one that cannot be met does not hold the run for ever.
    readonly Dictionary<MetaQuest, int> questFights = new();
    const int FightsPerQuest = 8;

    /// <summary>Taps each met quest's slot on the main screen and its window's button to collect it.</summary>
    void CollectQuests()
    {
        StageRoads.ToScreen(d, ScreenID.Main);
        for (int i = 0; i < 10; i++)
        {
            if (World.Find<MetaQuestContainer>()?.container is not { } slots)
                return;
            MetaQuestView? met = null;
            foreach (var view in slots.contents)
                if (
                    view is MetaQuestView { } q
                    && q.GetObject() is { state: MetaQuestState.Complete }
                )
                    met = q;
            if (met == null)
                return;
            d.Tap(Tour.MapTour.OnScreen(met.SceneObject));
            d.Until("the quest window", () => PlayerMoves.Open<QuestWindow>() != null, 120);
            d.Frames(30);
            if (PlayerMoves.Open<QuestWindow>()!.completeButton is not { } complete)
                throw new InvalidOperationException(
                    "A met quest's window has no button to collect it."
                );
            d.Tap(complete.SceneObject);
            d.Until(
                "the quest window to close",
                () => PlayerMoves.Open<QuestWindow>() == null,
                240
            );
            QuestsCollected++;
            TakeWhatIsOffered();
        }
    }

    /// <summary>
    /// Plays what the shown quests ask for on stages already won, until none asks for more; fights for coins only once
    /// the campaign is through.
    /// </summary>
    void PlayQuests(bool forCoins)
    {
        while (QuestFight(forCoins) is var (stage, cls, quest))
        {
            questFights[quest] = questFights.GetValueOrDefault(quest) + 1;
            var record = PlayStage(stage, cls, questFight: true);
            QuestReplays++;
            Verb.Say(
                $"  for {quest.metaID}: {stage.metaID} {(record.Won ? "won" : "lost")}, {record.Stars} stars"
            );
        }
    }

    /// <summary>The shown quest with a fight to play on a won stage, its stage and class; none when no quest asks for one.</summary>
    (MetaStage stage, MetaClass? cls, MetaQuest quest)? QuestFight(bool forCoins)
    {
        BetweenFights();
        if (World.Find<MetaQuestContainer>()?.container is not { } slots)
            return null;
        foreach (var view in slots.contents)
        {
            if (
                view is not MetaQuestView { } shown
                || shown.GetObject() is not { state: MetaQuestState.Active } quest
                || questFights.GetValueOrDefault(quest) >= FightsPerQuest
            )
                continue;
            switch (quest)
            {
                case MetaQuestStageFinishWithClass { targetStage: { easyGrinds: > 0 } s } q
                    when ClassFor(q.setClass) == q.setClass:
                    return (s, q.setClass, quest);
                case MetaQuestStageFinishWithClass:
                    continue;
                case MetaQuestStageTarget { targetStage: { easyGrinds: > 0 } s }:
                    return (s, ClassFor(null), quest);
                // Only a stage short of three stars can add to the medal; with none, the quest waits for the next win.
                case MetaQuestLocationMastering { targetLocation: { } location }
                    when FewestStars(location) is { easyStars: < 3 } s:
                    return (s, ClassFor(null), quest);
                case MetaQuestUpgradeItem { targetItem: { } item } when options.Gear && forCoins:
                    // Coins come from fights; the item's class is worn so the armory shows its cards.
                    if (FewestStars(null) is { } any)
                        return (any, ClassFor(item.set), quest);
                    continue;
            }
        }
        return null;
    }

    /// <summary>The won normal stage with the fewest stars, of a location or of all.</summary>
    static MetaStage? FewestStars(Game.Progression.Locations.MetaLocation? location)
    {
        MetaStage? fewest = null;
        foreach (var s in MetaStage.globalStages)
            if (
                s.easyGrinds > 0
                && (location == null || s.location == location)
                && (fewest == null || s.easyStars < fewest.easyStars)
            )
                fewest = s;
        return fewest;
    }
}
