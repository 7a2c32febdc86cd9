/*
 * Defines what the rest of the fight can ask of a board and keeps track of which board is current.
 * Init registers a board, baseInstance hands it out, and OnDestroy removes it again. Most
 * operations are left to the derived board, and those returning IEnumerator are meant to be run as
 * routines over several frames.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Provider;

namespace Marrowick.Game.Board.Model;

/// <summary>The board as the fight controller, the skills and the tutorial drive it.</summary>
public abstract class M3BoardBase : Component
{
    /// <summary>
    /// A holder object, so that the board can be replaced inside the one value that EngineLocal
    /// keeps.
    /// </summary>
    sealed class Registry
    {
        public M3BoardBase? board;
    }

    static readonly Marrowick.Engine.Hosting.EngineLocal<Registry> registry = new(() => new());

    public bool isInteractive;
    public int rows = 5;
    public int columns = 6;
    /// <summary>
    /// Drag limits are fractions of this size, so changing it also changes how far a finger must
    /// travel.
    /// </summary>
    public float tileSize = 96;
    public float tileZ = -50;
    /// <summary>
    /// Zero marks a move that lasts until the time is up; NM3Board.OnDragPerformed reports that
    /// activity and then sets this back to 1.
    /// </summary>
    public float tutorialMoveTime = 1;

    /// <summary>The registered board, or none once it was destroyed.</summary>
    public static M3BoardBase? baseInstance
    {
        get => registry.Value.board.OrNull();
        protected set => registry.Value.board = value;
    }

    public abstract float tileDeathDuration { get; }

    // The registry must not keep a finished fight's board, and all it holds, until the next fight.
    protected override void OnDestroy()
    {
        // Only the registered board may clear the entry, or destroying another one would
        // unregister the board in use.
        if (registry.Value.board == this)
            registry.Value.board = null;
    }

    public virtual void Init(bool clearStructures, IM3OrbProvider? provider)
    {
        // The first living board keeps its place; a later Init takes over only when none is
        // registered or the registered one is gone.
        if (!registry.Value.board.Exists())
            registry.Value.board = this;
    }

    public abstract SceneObject GetBoardHolder();

    public abstract void StopHints();

    public abstract void UpdateStructures(int draggedColumn, int draggedRow);

    public abstract void StartHints();

    public abstract bool FindOrbs(
        List<IntVector2> coords,
        M3Orb orb,
        bool exclude,
        bool includeRecovery,
        int excludeInStructures,
        bool notComboOrbs
    );

    public abstract IEnumerator ChangeOrbColor(
        int column,
        int row,
        M3Orb orbNew,
        float exchangeDelay
    );

    public abstract IEnumerator ChangeOrb(
        int column,
        int row,
        M3OrbType orbNew,
        M3Orb orbColor,
        float exchangeDelay
    );

    /// <summary>
    /// In NM3Board this is an iterator: nothing happens, not even the change of GrayedOut, until
    /// the result is run.
    /// </summary>
    public abstract IEnumerator ToggleGrayOut(bool grayOut, bool instant);

    public abstract IEnumerator AttackSequence(
        M3Player player,
        M3Battle? battle,
        Match3Stats stats
    );

    public abstract int GetLastAttackComboCount();

    /// <summary>
    /// In NM3Board the flag becomes true when no move is possible but structures remain; without
    /// structures a reshuffle starts and the flag stays false.
    /// </summary>
    public abstract void ReshuffleIfNeeded(out bool needToStartNewMove);

    public abstract void Reshuffle();

    public abstract void LetTilesFall(float fallingTime);

    public abstract void ColorOrbsAccordingToTutorial(M3TutorialStep? step);

    public abstract IEnumerator PulseOrb(int column, int row);

    public abstract void CollectOrb(int column, int row);

    public abstract void PulseOrbStop();

    public abstract void Save(M3SaveBoard saveBoard);

    public abstract bool Load(M3SaveBoard saveBoard);

    public virtual void CreateFreshBoard() { }

    public abstract M3Orb GetAttackType(int column, int row);

    public abstract void SetMatchTimings(float matchTime, float additionalTime);

    public abstract void SetMatchTimingsBackToNormal();

    public virtual void OnInitialBoardGenerated() { }
}
