/*
 * Sets completion from the quest's state or the stage limit, through one check shared by the
 * first-frame and per-frame hooks; without a quest it assigns nothing.
 */
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete once the quest is finished.</summary>
public sealed class QuestCompleted : Element
{
    public MetaQuest? quest;
    public bool showOnlyBeforeStage;
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
    public int grinds;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Runs the check within the first-frame hook, so an already finished quest completes the
        // step there.
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (quest != null)
            complete =
                quest.state == MetaQuestState.Finished
                || StageLimit.Reached(showOnlyBeforeStage, stage, difficulty, grinds);
    }
}
