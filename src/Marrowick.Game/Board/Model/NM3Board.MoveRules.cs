/*
 * Turns the outcome of each swap into the course of the move. A swap that StructuresManager
 * accepts starts the timer or reports a new match to it, and one that it does not accept ends the
 * move. The end, whether by such a swap or by the timer, goes through
 * StopMoveTimerAndPerformAttacks.
 */
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;

namespace Marrowick.Game.Board.Model;

// What a swap does to the move: start it, lengthen it, or end it.
public sealed partial class NM3Board
{
    /// <summary>Raised when a move has ended and goes to the fight controller.</summary>
    public event Action? MoveEnded;

    public void OnDragPerformed(NM3Move move, bool timeIsUp)
    {
        if (StructuresManager.OnMovePerformed(move))
        {
            var manager = M3TileManager.instance;
            if (tutorialMoveTime != 0)
                manager?.TutorialActivityFinished(M3TutorialActivity.M3Move);
            else
            {
                manager?.TutorialActivityFinished(M3TutorialActivity.MoveUntilTimesUp);
                tutorialMoveTime = 1;
            }
            // Once time is up, a swap neither touches the timer nor ends the move, so one made
            // during the ending cannot set it off again.
            if (timeIsUp)
                return;
            if (!MoveStarted)
                StartMoveTimer();
            else
                m_moveTimer!.OnNewMatchMade();
        }
        else if (!timeIsUp)
            StopMoveTimerAndPerformAttacks();
    }

    public void StartMoveTimer()
    {
        m_hint?.StopShowingHint();
        m_moveTimer?.StartTimer();
    }

    public void StopMoveTimerAndPerformAttacks()
    {
        M3TileManager.instance?.TutorialActivityFinished(M3TutorialActivity.BlockM3UnitllEnemyTurn);
        m_moveTimer?.StopTimer();
        // A touch still held is finished before MoveEnded, so that listeners find any swap it
        // makes already on the board.
        DragSystem?.FinishTouchNowIfAny();
        MoveEnded?.Invoke();
        M3TileManager.instance?.OnTileDragEnd();
    }

    public void OnMoveTimerFinished() => StopMoveTimerAndPerformAttacks();

    public override void SetMatchTimings(float matchTime, float additionalTime) =>
        m_moveTimer?.SetMatchTimings(matchTime, additionalTime);

    public override void SetMatchTimingsBackToNormal() =>
        m_moveTimer?.SetMatchTimingsBackToNormal();
}
