/*
 * Starts the battle of the recorded fight and settles its outcome. Run gathers the stage, the
 * player's stats and the worn items into a start context and hands it to the scene loader.
 * HandleResult later takes the result, lets a recorded win override it, may retry a failed load,
 * tells the callback, and then reports and resets. A win goes through ApplyWin before the reset,
 * because it still needs the fight's fields.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Analytics;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Fights;

public sealed partial class MetaFight
{
    string difficultyName => difficulty.ToString();
    /// <summary>
    /// Worked out from the current stage at each read, which is why HandleResult sends its reports
    /// before it calls Reset.
    /// </summary>
    string locationID => stage?.location?.analyticsID ?? AnalyticsManager.ResolveID("");
    string stageID => stage?.analyticsID ?? AnalyticsManager.ResolveID("");

    void ReportStart(bool firstAttempt)
    {
        AnalyticsManager.Progression(
            AnalyticsProgression.Start,
            difficultyName,
            locationID,
            stageID
        );
        // Retries count as starts above, but the involvement and milestone events below are sent
        // for a first attempt only.
        if (!firstAttempt)
            return;
        var analytics = MetaParts.Find<MetaAnalytics>();
        if (analytics != null && stage == analytics.userInvolvedStage)
            AnalyticsManager.Involved();
        if (analytics != null && stage == analytics.userInvolvedStageLong)
            AnalyticsManager.InvolvedLong();
        AnalyticsManager.Milestone(
            AnalyticsMilestone.Started,
            difficultyName,
            locationID,
            stageID,
            MetaAnalytics.Snapshot()
        );
    }

    /// <summary>Builds the start record of the recorded fight and asks for the battle scene.</summary>
    void Run(bool useSave)
    {
        // The fight must have a stage by now; the calls on it below would throw on null.
        var s = stage!;
        var context = new Match3StartContext
        {
            stage = s,
            difficulty = difficulty,
            useSave = useSave,
            tutorialTemplate = s.GetTutorial(difficulty),
            tileProvider = s.GetFixedBoard(difficulty),
            winDialogue = s.GetWinDialogueIfRequired(),
            canQuit = canExit,
            stats = MetaPlayer.local?.stats,
            items = MetaItem.WornItems(),
            rewards = new List<MetaLink>(),
        };
        // If several worn class sets have a passive ability, the last one in the list is used.
        foreach (var item in context.items)
            if (item is MetaClassSet { classPassiveAbility: { } passive })
                context.passiveAbility = passive;
        // This only puts the exp into the battle's context; the resource itself is raised in
        // ApplyWin.
        if (rewardExp > 0)
            context.rewards.Add(MetaLink.Create(MetaResource.exp, "count", rewardExp));
        SceneLoader.InstanceOrNone?.SwitchToMatch3(SceneLoader.Priority.Fight, context);
    }

    /// <summary>Applies a fight's result once; a result with no fight recorded changes nothing.</summary>
    void HandleResult(Result result, int stars, int moves)
    {
        if (!running)
            return;
        // A recorded win stands, whatever a later end of the same fight says.
        if (wonStars > 0)
        {
            result = Result.Win;
            stars = wonStars;
            moves = wonMoves;
        }
        // A fight that failed to load gets one more try without its save. The flag is cleared
        // first, so a second abort takes the failure path, and the return comes before the
        // callback, which is kept for the retry's result.
        if (result == Result.Abort && retryIfCantLoad)
        {
            retryIfCantLoad = false;
            Run(false);
            return;
        }
        if (callback is { } told)
        {
            // Cleared before the call, so a result arriving from inside the callback cannot tell
            // it twice.
            callback = null;
            told(result);
        }
        switch (result)
        {
            case Result.Abort:
                AnalyticsManager.Progression(
                    AnalyticsProgression.Fail,
                    difficultyName,
                    locationID,
                    stageID
                );
                Reset();
                SceneLoader.InstanceOrNone?.SwitchToMeta(SceneLoader.Priority.Fight, null);
                break;
            case Result.Lose:
            case Result.Cancel:
                AnalyticsManager.Progression(
                    AnalyticsProgression.Fail,
                    difficultyName,
                    locationID,
                    stageID,
                    moves
                );
                Reset();
                break;
            default:
                // Set before ApplyWin queues its changes, so that HoldsSave holds from the start;
                // it drops the flag once no change is pending.
                applyingWin = true;
                ApplyWin(stars, moves);
                Reset();
                break;
        }
    }
}
