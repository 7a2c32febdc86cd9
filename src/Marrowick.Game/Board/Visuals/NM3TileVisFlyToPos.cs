/*
 * Flies the tile's picture from where it is to a goal. StartFlight records both ends and a rate,
 * OnFrame advances the progress and places the picture, and on arrival the machine is asked for
 * m_nextVisState. Derived states choose the goal and can react to each step through
 * AfterFlightStep.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Visuals;

/// <summary>A state that flies the picture to a point, then hands over to its next state.</summary>
public class NM3TileVisFlyToPos : NM3TileVisBase
{
    public const float m_speed = 300;

    public Curve? m_moveCurve;
    public VisualizationTypes m_nextVisState = VisualizationTypes.Idle;

    [NotCopied]
    protected Vector2 m_startPos,
        m_endPos;

    [NotCopied]
    float m_speedNormalized;

    [NotCopied]
    float m_moveProgress;

    [NotCopied]
    bool m_flying;

    public override void DeactivateVisualization()
    {
        // A flight cut short still lands on its goal, so the picture is not left halfway.
        if (m_flying)
            SetPosNoZ(new Vector3(m_endPos, 0));
        m_flying = false;
        m_visualizationEffectFinished = true;
        base.DeactivateVisualization();
    }

    protected Vector2 PictureXY =>
        m_visualizationParent is { } p ? new Vector2(p.Position.X, p.Position.Y) : Vector2.Zero;

    protected void StartFlight(Vector2 goal, float speedNormalized)
    {
        m_startPos = PictureXY;
        m_endPos = goal;
        m_moveProgress = 0;
        // Share of the flight covered per second: a flight of 0.25 s has rate 4.
        m_speedNormalized = speedNormalized;
        m_visualizationEffectFinished = false;
        m_flying = true;
    }

    /// <summary>
    /// Zero time would divide by zero; the large finite rate ends the flight within a frame of
    /// ordinary length.
    /// </summary>
    protected void StartFlightOverTime(Vector2 goal, float time) =>
        StartFlight(goal, time == 0 ? 999.99994f : 1 / time);

    /// <summary>A flight at constant speed.</summary>
    public void Initialize(Vector2 goal)
    {
        float d = Vector2.Distance(PictureXY, goal);
        // At speed 300, a distance of 600 gives rate 0.5, a flight of two seconds.
        StartFlight(goal, d < 1e-5f ? 3e7f : m_speed / d);
    }

    protected override void OnFrame()
    {
        if (!m_flying)
            return;
        float uncapped = m_moveProgress + m_speedNormalized * Time.Delta;
        m_moveProgress = Math.Min(1, uncapped);
        float share = Math.Clamp(m_moveCurve?.Evaluate(m_moveProgress) ?? m_moveProgress, 0, 1);
        SetPosNoZ(new Vector3(Vector2.Lerp(m_startPos, m_endPos, share), 0));
        AfterFlightStep();
        if (uncapped < 1)
            return;
        // Cleared before the handover, so that deactivating this state does not snap the picture
        // to the goal again.
        m_flying = false;
        m_visualizationEffectFinished = true;
        if (m_nextVisState != VisualizationTypes.None)
            Machine?.ActivateVisualization(m_nextVisState);
    }

    protected virtual void AfterFlightStep() { }
}
