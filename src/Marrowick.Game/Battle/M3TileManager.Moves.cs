using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;

namespace Marrowick.Game.Battle;

// The board's side of the fight: its set-up, and the execution of every move.
public partial class M3TileManager
{
    public NM3Board? m_board;
    public M3Player? m_player;
    public M3Battle? m_battle;

    /// <summary>The stage's orb provider; none means the board's own.</summary>
    public M3FixedBoard? m_orbProvider;

    /// <summary>Starts the fight by itself on the first frame, for a board scene of its own.</summary>
    public bool m_startOnFirstFrame;

    [NotCopied]
    public Match3Stats stats = new();

    /// <summary>The board's record of the last battle save, written after every move.</summary>
    [NotCopied]
    public M3SaveBoard? battleSave;

    [NotCopied]
    bool m_executingMove;

    /// <summary>The fight has been lost: the hero died during a move.</summary>
    public bool FightLost { get; private set; }

    /// <summary>A move is being executed, from the end of the drag to the hints.</summary>
    public bool ExecutingMove => m_executingMove;

    /// <summary>Raised after every write of the battle save.</summary>
    public event Action? Saved;

    /// <summary>Sets the board up for a fight, fresh or from a save, and gives the player control.</summary>
    /// <returns>False when a save was given and could not be read: a fresh board stands instead.</returns>
    public bool StartFight(M3SaveBoard? restore = null)
    {
        RegisterManager();
        InitHeroWithoutStartRecord();
        var board = m_board!;
        board.Init(false, m_orbProvider);
        bool loaded = true;
        if (restore != null)
        {
            loaded = board.Load(restore);
            if (!loaded)
            {
                ClearBoard(board);
                board.Init(false, m_orbProvider);
                board.CreateFreshBoard();
            }
        }
        else
            board.CreateFreshBoard();
        board.OnInitialBoardGenerated();
        board.ColorOrbsAccordingToTutorial(CurrentTutorialStep);
        StartRoutine(board.ToggleGrayOut(false, true));
        // A first board is checked like any other before the player may touch it.
        GiveControl();
        return loaded;
    }

    // A board played by itself has no start record: the hero takes the scene's stats and elements.
    void InitHeroWithoutStartRecord()
    {
        if (m_player is not { } hero || M3Player.instance == hero)
            return;
        hero.Init(hero.debugStatBoosts);
        hero.InitLabels(hero.playerAttackOrbs);
    }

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

    protected override void OnFirstFrame()
    {
        if (fullFight)
            StartFullFight();
        else if (m_startOnFirstFrame)
            StartFight(battleSave);
    }

    public void OnTileDragEnd()
    {
        if (quitting)
            return;
        StartRoutine(fullFight ? ExecuteM3Move() : ExecuteMove());
    }

    IEnumerator ExecuteMove()
    {
        m_executingMove = true;
        strings.Clear();
        var board = m_board!;
        var player = m_player!;
        IncreaseInteractionCounter();
        StartRoutine(board.ToggleGrayOut(true, false));
        yield return board.AttackSequence(player, m_battle, stats);
        if (player.IsDead())
        {
            FightLost = true;
            yield break;
        }
        StartRoutine(board.ToggleGrayOut(false, false));
        DecreaseInteractionCounter();
        m_executingMove = false;
        GiveControl();
    }

    void GiveControl()
    {
        var board = m_board!;
        board.ReshuffleIfNeeded(out bool needToStartNewMove);
        if (needToStartNewMove)
        {
            OnTileDragEnd();
            return;
        }
        var activity = CurrentTutorialStep?.tutorialActivity;
        if (activity is not (M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp))
            board.StartHints();
        battleSave ??= new M3SaveBoard();
        board.Save(battleSave);
        Saved?.Invoke();
    }
}
