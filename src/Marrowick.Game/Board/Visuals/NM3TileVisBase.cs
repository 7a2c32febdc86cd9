/*
 * Gives the visual states of a tile their common ground. Init ties a state to its
 * NM3TileVisualization, which it can later ask for another state, and hides it until it is
 * activated. The drag, swap, collapse and fall hooks are empty here, and derived states override
 * those they react to. The helpers move only the picture, m_visualizationParent, while the tile's
 * logic object stays in its cell.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Visuals;

/// <summary>One visual state of a tile: shows its own object while active and moves the tile's picture.</summary>
public class NM3TileVisBase : Component
{
    /// <summary>The visual types a tile can be asked to play.</summary>
    public enum VisualizationTypes
    {
        /// <summary>
        /// Doubles as "no next state" in the states that hand over when their effect ends.
        /// </summary>
        None = -1,
        Idle = 0,
        Dragged = 1,
        SwappingWith = 2,
        GoBackToPosition = 3,
        OtherDragWillAddThisToStructure = 4,
        InStructure = 5,
        Collapsing = 6,
        FallingDown = 7,
        GrayedOutByTutorial = 8,
        UngrayingOut = 9,
        CollectingOutsideOfMatch = 10,
        BlowUp = 11,
    }

    public VisualizationTypes m_tpe = VisualizationTypes.None;
    public Transform? m_visualizationParent;

    [NotCopied]
    NM3TileVisualization? m_viualizationLogic;

    /// <summary>
    /// True from the start, so a state without a timed effect counts as finished. Timed states set
    /// it false when they begin and true when they end or are deactivated.
    /// </summary>
    [NotCopied]
    protected bool m_visualizationEffectFinished = true;

    public VisualizationTypes Tpe => m_tpe;
    public Transform? VisualizationParent => m_visualizationParent;
    protected NM3TileVisualization? Machine => m_viualizationLogic;

    public virtual bool VisualizationEffectFinished => m_visualizationEffectFinished;

    public virtual void Init(NM3TileVisualization visualization)
    {
        m_viualizationLogic = visualization;
        SceneObject.SetActive(false);
        // A type without its own draw order gets Idle's. Without a board the existing order is
        // left as it is.
        if (NM3Board.instance?.VisParams is { } vis)
            NM3BoardTools.ApplyLayerIdx(vis.GetTileVisLayer(m_tpe), Transform);
    }

    public virtual void ActivateVisualization() => SceneObject.SetActive(true);

    public virtual void DeactivateVisualization() => SceneObject.SetActive(false);

    public virtual void OnDragStart() { }

    public virtual void OnDragContinueWithSwapGoal(
        Vector3 realDragPos,
        float swapProgress,
        Vector3 swapGoal
    ) { }

    public virtual void OnDragContinueWithoutSwapGoal(Vector3 realDragPos) { }

    public virtual void OnDragCanceled() { }

    public virtual void OnDragWillAddToStructure() { }

    public virtual void OnDragWillAddToStructureCanceled() { }

    public virtual void OnSwapWithStart(float swapProgress, Vector3 swapGoal) { }

    public virtual void OnSwapWithUpdate(float swapProgress, Vector3 swapGoal) { }

    public virtual void OnSwapWithCanceled() { }

    public virtual void OnCollapseToPosition(Vector2 pos, float time) { }

    public virtual void MoveBackToLogicPositionFixedTime(float time, Vector2 startPos) { }

    public virtual void StartFallingDownFrom(int y) { }

    /// <summary>The world position of the tile's logic, where its own scene object stands on the grid.</summary>
    protected Vector3 LogicPosition => Machine?.Transform.Position ?? Transform.Position;

    /// <summary>
    /// Takes world x and y and ignores p.Z, so a move across the board does not disturb the depth a
    /// state has chosen.
    /// </summary>
    protected void SetPosNoZ(Vector3 p)
    {
        if (m_visualizationParent == null)
            return;
        var world = m_visualizationParent.Position;
        m_visualizationParent.Position = new Vector3(p.X, p.Y, world.Z);
    }

    /// <summary>
    /// Depth is local, unlike the world x and y above, so it counts from the picture's parent.
    /// </summary>
    protected void SetPosZ(float z)
    {
        if (m_visualizationParent == null)
            return;
        var local = m_visualizationParent.LocalPosition;
        m_visualizationParent.LocalPosition = new Vector3(local.X, local.Y, z);
    }

    /// <summary>
    /// Measures from the tile's cell, not from where the picture is now, so repeated calls do not
    /// add up. Progress 0 is the cell and 1 the goal; from x 100 to 258, progress 0.5 gives 179.
    /// </summary>
    protected void SetPositionFromGoal(float progress, Vector3 goal)
    {
        var p = LogicPosition;
        SetPosNoZ(p + (goal - p) * progress);
    }

    /// <summary>Puts the picture on the tile's x and y at local depth 0.</summary>
    protected void SnapPictureHome()
    {
        SetPosNoZ(LogicPosition);
        SetPosZ(0);
    }
}
