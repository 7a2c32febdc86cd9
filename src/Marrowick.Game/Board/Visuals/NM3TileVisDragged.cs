/*
 * Moves the picture with the finger and scales it by swap progress. The scale is set on the tile's
 * picture rather than on this state's object, so every way out of a swap has to put it back to
 * one.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Visuals;

/// <summary>The picture of the tile under the finger: it follows the drag and swells halfway through a swap.</summary>
public class NM3TileVisDragged : NM3TileVisBase
{
    public const float m_resizeMax = 1.3f;

    public SceneObject? m_willAddToStructureFX;

    public override void DeactivateVisualization()
    {
        if (m_visualizationParent != null)
            m_visualizationParent.LocalScale = Vector3.One;
        base.DeactivateVisualization();
    }

    public override void OnDragStart()
    {
        // Clears a highlight that an earlier drag may have left on.
        m_willAddToStructureFX?.SetActive(false);
        SetPosZ(NM3Board.instance?.VisParams.DraggedTileZ ?? -30);
    }

    public override void OnDragContinueWithSwapGoal(
        Vector3 realDragPos,
        float swapProgress,
        Vector3 swapGoal
    )
    {
        SetPosNoZ(realDragPos);
        // Peaks in the middle of the swap: progress 0 and 1 give scale 1, 0.25 gives 1.15 and 0.5
        // gives 1.3.
        float k = (m_resizeMax - 1) * (1 - 2 * MathF.Abs(swapProgress - 0.5f)) + 1;
        if (m_visualizationParent != null)
            m_visualizationParent.LocalScale = new Vector3(k, k, 1);
    }

    public override void OnDragContinueWithoutSwapGoal(Vector3 realDragPos)
    {
        // The swap goal may have just been lost, leaving the picture swollen.
        if (m_visualizationParent != null)
            m_visualizationParent.LocalScale = Vector3.One;
        SetPosNoZ(realDragPos);
    }

    public override void OnDragCanceled()
    {
        if (m_visualizationParent != null)
            m_visualizationParent.LocalScale = Vector3.One;
    }

    public override void OnDragWillAddToStructure() => m_willAddToStructureFX?.SetActive(true);

    public override void OnDragWillAddToStructureCanceled() =>
        m_willAddToStructureFX?.SetActive(false);
}
