using Marrowick.Game.Progression.Stages;

namespace Marrowick.Playtest.Fight;

/// <summary>
/// What a save holds once a rift or an arena stage is open: the stages before its gate won. The fight verb gives a new
/// hero that much, so that the stage is reached by the player's own road.
/// </summary>
static class StageGates
{
    /// <summary>Wins the stages the stage waits for; false when it is neither a rift nor an arena stage.</summary>
    public static bool OpenTheWay(MetaStage stage)
    {
        int lastNormal;
        switch (stage)
        {
            case MetaRiftStage rift:
                // The rifts before it in its line, then the campaign stage that opens the line.
                MetaStage? gate = rift.previousStage;
                while (gate is MetaRiftStage earlier)
                {
                    Win(earlier);
                    gate = earlier.previousStage;
                }
                lastNormal = gate?.globalIndex ?? -1;
                break;
            case MetaArenaStage arena:
                lastNormal = arena.UnlocksAfterStageOfIndex;
                break;
            default:
                return false;
        }
        var stages = MetaStage.globalStages;
        for (int i = 0; i <= lastNormal && i < stages.Length; i++)
            Win(stages[i]);
        if (lastNormal + 1 < stages.Length && lastNormal >= 0)
            stages[lastNormal + 1].easyUnlocked = true;
        return true;
    }

    static void Win(MetaStage stage)
    {
        stage.easyUnlocked = true;
        if (stage.easyGrinds == 0)
            stage.easyGrinds = 1;
        if (stage.easyStars == 0)
            stage.easyStars = 1;
        stage.easyStarsShown = stage.easyStars;
    }
}
