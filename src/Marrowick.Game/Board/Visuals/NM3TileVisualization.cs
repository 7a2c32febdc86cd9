/*
 * Routes board, drag, swap and structure events to one active state, chosen by type from those
 * collected at creation. Start calls switch the state first and then pass the event on, so the new
 * state receives it. Cancelled drags and swaps go the other way round: the old state is told, then
 * replaced. Updates go to whichever state is active and do not switch.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Game.Board.Visuals;

/// <summary>A tile's visual state machine: exactly one state active, switched by the board, the drag and the structures.</summary>
public class NM3TileVisualization : Component
{
    [NotCopied]
    NM3TileVisBase[] m_visualizations = [];

    [NotCopied]
    NM3TileVisBase? m_activeVis;

    /// <summary>
    /// Null until creation has run, or when neither the requested state nor Idle was found;
    /// forwarded events then do nothing.
    /// </summary>
    public NM3TileVisBase? ActiveVis => m_activeVis;
    public VisualizationTypes ActiveType => m_activeVis?.Tpe ?? VisualizationTypes.None;

    protected sealed override void OnCreate() => OnCreated();

    public virtual void OnCreated()
    {
        // Inactive objects are included because a state's object may be switched off at this
        // moment.
        m_visualizations = FindAllInChildren<NM3TileVisBase>(includeInactive: true).ToArray();
        foreach (var v in m_visualizations)
            v.Init(this);
        // Comes after the Init loop, so no state is activated before it knows its owner.
        ActivateVisualization(VisualizationTypes.Idle);
    }

    /// <summary>
    /// False without an active state, so a caller waiting on it is not held up.
    /// </summary>
    public bool VisualizationEffectInProgress =>
        m_activeVis != null && !m_activeVis.VisualizationEffectFinished;

    /// <summary>
    /// Linear search: if two states share a type, the first one found wins; null when there is
    /// none.
    /// </summary>
    public NM3TileVisBase? GetVisuazliation(VisualizationTypes tpe)
    {
        foreach (var v in m_visualizations)
            if (v.Tpe == tpe)
                return v;
        return null;
    }

    /// <summary>
    /// Also restarts a state that is already active, since it is deactivated and activated again.
    /// </summary>
    public void ActivateVisualization(VisualizationTypes tpe)
    {
        m_activeVis?.DeactivateVisualization();
        // A missing type falls back to Idle, and ActiveType then reports Idle, not the type asked
        // for.
        m_activeVis = GetVisuazliation(tpe) ?? GetVisuazliation(VisualizationTypes.Idle);
        if (m_activeVis == null)
        {
            Log.Error("Tile without a normal visualization?");
            return;
        }
        m_activeVis.ActivateVisualization();
    }

    public void OnDragStart()
    {
        ActivateVisualization(VisualizationTypes.Dragged);
        m_activeVis?.OnDragStart();
    }

    public void OnDragContinueWithSwapGoal(
        Vector3 realDragPos,
        float swapProgress,
        Vector3 swapGoal
    ) => m_activeVis?.OnDragContinueWithSwapGoal(realDragPos, swapProgress, swapGoal);

    public void OnDragContinueWithoutSwapGoal(Vector3 realDragPos) =>
        m_activeVis?.OnDragContinueWithoutSwapGoal(realDragPos);

    public void OnDragCanceled(bool instant)
    {
        // Must precede the switch, or the new state would get the cancel instead of the dragged
        // one.
        m_activeVis?.OnDragCanceled();
        ActivateVisualization(
            instant ? VisualizationTypes.Idle : VisualizationTypes.GoBackToPosition
        );
    }

    public void OnSwapWithStart(float swapProgress, Vector3 swapGoal)
    {
        ActivateVisualization(VisualizationTypes.SwappingWith);
        m_activeVis?.OnSwapWithStart(swapProgress, swapGoal);
    }

    public void OnSwapWithUpdate(float swapProgress, Vector3 swapGoal) =>
        m_activeVis?.OnSwapWithUpdate(swapProgress, swapGoal);

    public virtual void OnSwapWithCanceled(bool instant)
    {
        m_activeVis?.OnSwapWithCanceled();
        ActivateVisualization(
            instant ? VisualizationTypes.Idle : VisualizationTypes.GoBackToPosition
        );
    }

    public virtual void OnReshuffled(Vector3 fromPosition)
    {
        ActivateVisualization(VisualizationTypes.GoBackToPosition);
        // Without a board the flight lasts 2.
        float duration = NM3Board.instance?.VisParams.ReshuffleDuration ?? 2;
        m_activeVis?.MoveBackToLogicPositionFixedTime(
            duration,
            new Vector2(fromPosition.X, fromPosition.Y)
        );
    }

    bool DraggedOrSwapping =>
        ActiveType is VisualizationTypes.Dragged or VisualizationTypes.SwappingWith;

    public void OnDragWillAddToStructure()
    {
        // A tile being dragged or swapped keeps its state, so the hint does not interrupt its
        // movement; any other tile changes state first.
        if (!DraggedOrSwapping)
            ActivateVisualization(VisualizationTypes.OtherDragWillAddThisToStructure);
        m_activeVis?.OnDragWillAddToStructure();
    }

    public void OnDragWillAddToStructureCanceled()
    {
        if (!DraggedOrSwapping)
            ActivateVisualization(VisualizationTypes.Idle);
        m_activeVis?.OnDragWillAddToStructureCanceled();
    }

    public void CollapseToPosition(Vector2 goal, float time)
    {
        ActivateVisualization(VisualizationTypes.Collapsing);
        m_activeVis?.OnCollapseToPosition(goal, time);
    }

    public void StartFallingDownFrom(int y)
    {
        ActivateVisualization(VisualizationTypes.FallingDown);
        m_activeVis?.StartFallingDownFrom(y);
    }

    public void OnGrayedOutByTutorial()
    {
        // Only an idle tile is grayed, so a running effect is not cut off.
        if (ActiveType == VisualizationTypes.Idle)
            ActivateVisualization(VisualizationTypes.GrayedOutByTutorial);
    }

    public void OnUngrayedOutFromTutorial()
    {
        // Tiles that were never grayed, or have since changed state, are left as they are.
        if (ActiveType == VisualizationTypes.GrayedOutByTutorial)
            ActivateVisualization(VisualizationTypes.UngrayingOut);
    }

    public void BlowUp() => ActivateVisualization(VisualizationTypes.BlowUp);

    public void OnAddedToStructure() => ActivateVisualization(VisualizationTypes.InStructure);

    public void OnPositionChanged() => ActivateVisualization(VisualizationTypes.Idle);

    public void CollectOutsideOfMatching() =>
        ActivateVisualization(VisualizationTypes.CollectingOutsideOfMatch);
}
