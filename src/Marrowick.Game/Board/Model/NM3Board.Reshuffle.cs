using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Model;

// A board with no possible move is shuffled, in up to four runs; when those find none, its loose orbs are dealt anew.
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
        if (DoesBoardNeedReshuffle())
        {
            if (reshuffleNumber <= 2)
                StartRoutine(Reshuffle(reshuffleNumber + 1));
            // A player left with no swap could only give the fight up.
            else
                DealAMove();
        }
        m_hint?.StartShowingHint();
    }

    /// <summary>The deals tried before the board is left as it stands.</summary>
    const int dealTries = 50;

    // Each loose plain orb takes a colour already on the board that completes no line where it stands, as a fresh
    // board is dealt, until some swap lines three up; only the orbs whose colour changed are replaced.
    void DealAMove()
    {
        var loose = new List<NM3TileBase>();
        var colours = new List<M3Orb>();
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
            if (
                m_board[c, r] is { } tile
                && tile.Exists()
                && tile.CanReshuffle()
                && M3BoardChanger.IsSimpleOrb(tile.OrbType)
            )
            {
                loose.Add(tile);
                if (!colours.Contains(tile.Element))
                    colours.Add(tile.Element);
            }
        if (loose.Count == 0 || StructuresManager.NumStructuresOnBoard > 0)
            return;
        colours.Sort();
        var was = loose.ConvertAll(t => t.m_element);
        var templates = StructuresManager.OrderedStructureTemplates;
        bool found = false;
        for (int attempt = 0; attempt < dealTries && !found; attempt++)
        {
            foreach (var tile in loose)
            {
                var remaining = new List<M3Orb>(colours);
                remaining.Remove(tile.m_element);
                foreach (var template in templates)
                    template.RemoveOrbsThatCannotBeInitialOrbsAtPos(
                        tile.BoardPos.x,
                        tile.BoardPos.y,
                        remaining
                    );
                if (remaining.Count > 0 && Dice.Range(0, 2) == 0)
                    tile.m_element = remaining[Dice.Range(0, remaining.Count)];
            }
            found = !DoesBoardNeedReshuffle();
        }
        var dealt = loose.ConvertAll(t => t.m_element);
        for (int i = 0; i < loose.Count; i++)
            loose[i].m_element = was[i];
        if (!found)
        {
            Log.Warning("No deal of the board's orbs gives it a move.", this);
            return;
        }
        for (int i = 0; i < loose.Count; i++)
            if (dealt[i] != was[i])
                StartRoutine(ChangeOrbColor(loose[i].BoardPos.x, loose[i].BoardPos.y, dealt[i], 0));
    }
}
