using System.Collections;

namespace Marrowick.Game.Board.Model;

// A board with no possible move is shuffled, in up to four runs.
public sealed partial class NM3Board
{
    public bool DoesBoardNeedReshuffle() =>
        !MatchFinder.GetPossibleMove(StructuresManager.OrderedStructureTemplates, out _);

    public override void ReshuffleIfNeeded(out bool needToStartNewMove)
    {
        needToStartNewMove = false;
        if (!DoesBoardNeedReshuffle())
            return;
        if (StructuresManager.NumStructuresOnBoard > 0)
        {
            needToStartNewMove = true;
            return;
        }
        StartRoutine(Reshuffle(0));
    }

    public override void Reshuffle() => ReshuffleNow();

    public void ReshuffleNow() => StartRoutine(Reshuffle(0));

    /// <summary>Raised each time a reshuffle run begins.</summary>
    public event Action<int>? ReshuffleStarted;

    public IEnumerator Reshuffle(int reshuffleNumber)
    {
        m_hint?.StopShowingHint();
        m_busyCounter++;
        m_reshuffleText?.SetActive(true);
        ReshuffleStarted?.Invoke(reshuffleNumber);
        MatchFinder.ReshuffleBoard();
        while (!AllTilesFinihsedVisEffect())
            yield return null;
        m_reshuffleText?.SetActive(false);
        m_busyCounter--;
        if (reshuffleNumber <= 2 && DoesBoardNeedReshuffle())
            StartRoutine(Reshuffle(reshuffleNumber + 1));
        m_hint?.StartShowingHint();
    }
}
