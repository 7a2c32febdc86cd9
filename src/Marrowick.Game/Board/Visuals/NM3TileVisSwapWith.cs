/*
 * Lifts the swapped tile's picture to its own depth when a swap starts, places it from progress
 * and goal on every update, and returns the depth to 0 on cancel.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Visuals;

/// <summary>The picture of a tile moving aside for the dragged one.</summary>
public class NM3TileVisSwapWith : NM3TileVisBase
{
    public SceneObject? m_willAddToStructureFX;

    public override void OnSwapWithStart(float swapProgress, Vector3 swapGoal)
    {
        // Hidden first, so an effect left on by an earlier swap does not show.
        m_willAddToStructureFX?.SetActive(false);
        SetPosZ(NM3Board.instance?.VisParams.SwappedTileZ ?? -40);
        SetPositionFromGoal(swapProgress, swapGoal);
    }

    public override void OnSwapWithUpdate(float swapProgress, Vector3 swapGoal) =>
        SetPositionFromGoal(swapProgress, swapGoal);

    public override void OnSwapWithCanceled() => SetPosZ(0);

    public override void OnDragWillAddToStructure() => m_willAddToStructureFX?.SetActive(true);

    public override void OnDragWillAddToStructureCanceled() =>
        m_willAddToStructureFX?.SetActive(false);
}
