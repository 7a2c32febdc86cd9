using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The before-stage limit of a step: shown only to players who have not yet won a stage often enough.</summary>
public static class StageLimit
{
    public static bool Reached(
        bool showOnlyBeforeStage,
        MetaStage? stage,
        MetaStageDifficulty difficulty,
        int grinds
    ) => showOnlyBeforeStage && stage != null && stage.GetGrinds(difficulty) >= grinds;
}
