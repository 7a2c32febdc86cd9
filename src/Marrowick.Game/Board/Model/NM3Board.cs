/*
 * Holds a fight's grid and counters and connects the board with its companions. Init must run
 * first: it registers the board, sizes the grid, prepares the orb provider and fetches the
 * companions. CreateFreshBoard then fills the cells, and OnInitialBoardGenerated opens the turn
 * count. Other code finds the board through instance, which the match finder and the cell geometry
 * also depend on.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Hints;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Moves;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Board.Structures;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.Board.Timer;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Game.Board.Model;

/// <summary>The board of a fight: the grid of tiles, its set-up, its counters and its companions.</summary>
public sealed partial class NM3Board : M3BoardBase
{
    sealed class Registry
    {
        /// <summary>
        /// Sits in a mutable holder so that Init and OnDestroy can set and clear it in the shared
        /// registry value.
        /// </summary>
        public NM3Board? board;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    public NM3TileBase[] m_tileTemplates = [];
    public Transform? m_visualizationParent;
    public NM3BoardMoveTimer? m_moveTimer;
    public M3Combo? m_combo;
    public SceneObject? m_reshuffleText;
    public NM3Hint? m_hint;
    public M3FixedBoard? m_defaultProvider;

    [NotCopied]
    IM3OrbProvider? m_tileProvider;

    /// <summary>
    /// Indexed by column, then row, with row 0 at the bottom. Init replaces the whole array, so a
    /// reference obtained earlier through Board goes stale.
    /// </summary>
    [NotCopied]
    NM3TileBase?[,] m_board = new NM3TileBase?[0, 0];

    [NotCopied]
    NM3BoardStructuresManager? m_structuresManager;

    [NotCopied]
    NM3BoardVisParams? m_visParams;

    [NotCopied]
    NM3BoardSoundParams? m_soundParams;

    [NotCopied]
    NM3MatchFinder? m_matchFinder;

    [NotCopied]
    NM3BoardDragSystem? m_dragSystem;

    [NotCopied]
    int m_totalComboOnCurrentMove;

    /// <summary>
    /// A count instead of a flag, so overlapping work can nest and the board is free only once it
    /// is back at zero.
    /// </summary>
    [NotCopied]
    int m_busyCounter;

    /// <summary>The registered board, or none once it was destroyed.</summary>
    public static NM3Board? instance => registry.Value.board.OrNull();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A board that never became the registered one must not unregister the one that did.
        if (registry.Value.board == this)
            registry.Value.board = null;
    }

    public NM3TileBase?[,] Board => m_board;
    public IM3OrbProvider TileProvider =>
        m_tileProvider
        ?? throw new InvalidOperationException("The board has not been initialised.");
    /// <summary>
    /// Null until Init has run, as are VisParams and MatchFinder, despite the non-null type.
    /// </summary>
    public NM3BoardStructuresManager StructuresManager => m_structuresManager!;
    public NM3BoardVisParams VisParams => m_visParams!;
    public NM3BoardSoundParams? SoundParams => m_soundParams;
    public NM3MatchFinder MatchFinder => m_matchFinder!;
    public NM3BoardDragSystem? DragSystem => m_dragSystem;

    public int TotalComboOnCurrentMove
    {
        get => m_totalComboOnCurrentMove;
        set
        {
            // Write through this property, not the field, or the combo display keeps the old
            // number.
            m_totalComboOnCurrentMove = value;
            if (m_combo.Exists())
                m_combo.UpdateCombo(value);
        }
    }

    public int TurnCounter { get; set; }

    public bool IsBusy => m_busyCounter > 0;
    public int BusyCounter => m_busyCounter;

    public override float tileDeathDuration => 3;

    public override void Init(bool clearStructures, IM3OrbProvider? provider)
    {
        base.Init(clearStructures, provider);
        // The first living board keeps the registration; a later one does not replace it. This
        // must come before the match finder is built, because its constructor reads the sizes from
        // instance.
        if (!registry.Value.board.Exists())
            registry.Value.board = this;
        m_board = new NM3TileBase?[columns, rows];
        TurnCounter = 0;
        // A provider passed in wins over the default one; with neither, Init throws below.
        var source = provider ?? m_defaultProvider;
        m_tileProvider =
            source?.CloneIfNeeded()
            ?? throw new InvalidOperationException("The board has no orb provider.");
        // Generation is started here, before CreateFreshBoard requests the first orb.
        m_tileProvider.StartGeneration();
        m_matchFinder = new NM3MatchFinder();
        m_structuresManager = Get<NM3BoardStructuresManager>();
        m_visParams = Get<NM3BoardVisParams>();
        m_soundParams = Get<NM3BoardSoundParams>();
        m_dragSystem = Get<NM3BoardDragSystem>();
        m_hint?.StopShowingHint();
    }

    public override void CreateFreshBoard()
    {
        // Fills column by column from the bottom, so when an initial orb is chosen, only the
        // columns to the left and the cells below are filled.
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
            CreateNewInitialTileAt(c, r);
    }

    /// <summary>
    /// The count is 0 from Init until this call; the first move the hero survives then takes it
    /// from 1 to 2.
    /// </summary>
    public override void OnInitialBoardGenerated() => TurnCounter = 1;

    public override SceneObject GetBoardHolder() =>
        (m_visualizationParent ?? Transform).SceneObject;

    /// <summary>
    /// An empty cell or a destroyed tile answers None, so colour comparisons need no null test of
    /// their own.
    /// </summary>
    public override M3Orb GetAttackType(int column, int row) =>
        m_board[column, row] is { } tile && tile.Exists() ? tile.Element : M3Orb.None;

    public override void StartHints() => m_hint?.StartShowingHint();

    public override void StopHints() => m_hint?.StopShowingHint();

    /// <summary>Finds the structures after cells changed outside a move; structures whose tiles changed are dropped first.</summary>
    public override void UpdateStructures(int draggedColumn, int draggedRow)
    {
        StructuresManager.DropBrokenStructures();
        StructuresManager.DetectStructuresOnFreshBoard();
    }

    /// <summary>
    /// False as well when the board has no move timer.
    /// </summary>
    public bool MoveStarted => m_moveTimer.Exists() && m_moveTimer.TimerStarted;

    public bool AreMovesWithoutMatchAllowedNow => MoveStarted;
}
