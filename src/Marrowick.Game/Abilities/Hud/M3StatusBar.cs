using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The status bar above the board: the move counter measured against the stage's star limits.</summary>
public partial class M3StatusBar : Component
{
    public Label? stepCounter;
    public Image? star3;
    public Image? star2;

    [NotCopied]
    public MetaStage? metaStage;

    public int numStepsStars3 = 1;
    public int numStepsStars2 = 2;

    [NotCopied]
    public int numSteps = 1;

    /// <summary>Raised when the fight reaches the next spot with enemies.</summary>
    public event Action? BattleAdvanced;

    public int StepCount
    {
        get => numSteps;
        set => numSteps = value;
    }

    public int StageResult =>
        numSteps <= numStepsStars3 ? 3
        : numSteps <= numStepsStars2 ? 2
        : 1;

    public void Init(MetaStage? stage)
    {
        metaStage = stage;
        if (stage != null)
        {
            numStepsStars2 = stage.star2;
            numStepsStars3 = stage.star3;
        }
        UpdateState();
    }

    public void UpdateState()
    {
        if (star2 != null)
            star2.Enabled = numSteps <= numStepsStars2;
        if (star3 != null)
            star3.Enabled = numSteps <= numStepsStars3;
        if (stepCounter != null)
            stepCounter.Text =
                numSteps <= numStepsStars3 ? $"{numSteps}/{numStepsStars3}"
                : numSteps <= numStepsStars2 ? $"{numSteps}/{numStepsStars2}"
                : $"{numSteps}/-";
    }

    public void NextMove()
    {
        numSteps++;
        UpdateState();
    }

    public void NextBattle() => BattleAdvanced?.Invoke();
}
