/*
 * Names what a tutorial step waits for; M3Tutorial.UpdateAfterActivity ends the current step when
 * the finished activity equals the step's own.
 */
namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>The activities of in-battle tutorial steps.</summary>
public enum M3TutorialActivity
{
    /// <summary>
    /// Reported as finished, it enters the current step instead of ending it.
    /// </summary>
    None = 0,
    M3MoveStart = 1,
    M3MoveEnd = 2,
    M3Move = 3,
    M3WaitUntilExecuted = 4,
    ItemUse = 5,
    ItemUseShowOnly = 6,
    ItemPreview = 7,
    MobTarget = 8,
    MobPreview = 9,
    StatsPreview = 10,
    ShowInfo = 11,
    NextBattle = 12,
    WaitUntilEnemyTurn = 13,
    MoveUntilTimesUp = 14,
    ElementsPreview = 15,
    BlockM3UnitllEnemyTurn = 16,
    MobPreviewClosed = 17,
}
