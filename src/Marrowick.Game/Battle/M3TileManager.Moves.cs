using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle;

// The board's side of the fight: the pieces a move works on, and the hand-over of every finished drag.
public partial class M3TileManager
{
    public NM3Board? m_board;
    public M3Player? m_player;
    public M3Battle? m_battle;

    [NotCopied]
    public Match3Stats stats = new();

    [NotCopied]
    bool m_executingMove;

    // Whether this fight has offered its start's garbage to the host's collector, once, after its first move.
    bool m_collectedAfterFirstMove;

    /// <summary>The fight has been lost: the hero died during a move.</summary>
    public bool FightLost { get; private set; }

    /// <summary>A move is being executed, from the end of the drag to the hints.</summary>
    public bool ExecutingMove => m_executingMove;

    static void ClearBoard(NM3Board board)
    {
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r) is { } tile)
            {
                board.SetTileAtPos(c, r, null);
                tile.SceneObject.DestroyNow();
            }
    }

    protected override void OnCreate() => RegisterManager();

    protected override void OnFirstFrame() => StartFullFight();

    public void OnTileDragEnd()
    {
        if (quitting)
            return;
        StartRoutine(ExecuteM3Move());
    }
}
