using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete once the stage has been won often enough at the difficulty, or, with the limit, an earlier stage has.</summary>
public sealed class StageGrindsCompleted : Element
{
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
    public int grinds;
    public bool showOnlyBeforeStage;
    public MetaStage? stageBefore;
    public MetaStageDifficulty difficultystageBefore;
    public int grindsstageBefore;

    protected override void OnFrame()
    {
        if (stage != null)
            complete =
                stage.GetGrinds(difficulty) >= grinds
                || StageLimit.Reached(
                    showOnlyBeforeStage,
                    stageBefore,
                    difficultystageBefore,
                    grindsstageBefore
                );
    }
}
