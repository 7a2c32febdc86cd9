/*
 * Moves a chart between its home position and a destination, setting its scale and its
 * background's alpha from the share of the way travelled. OnButtonPressed starts the way out,
 * which pauses at the far end and then starts the way back by itself. m_scalingRoutine holds
 * whichever routine is under way and decides what a tap does; the way back clears it at home. Home
 * has to record the position before the first move.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The corner chart of element weaknesses: a tap brings it forward enlarged for a moment, a tap while it moves sends it home.</summary>
public class ElementsSchemeEnlarger : Component
{
    public SceneObject? m_destination;
    public Image? m_background;

    /// <summary>Background alpha by the travelled share, 0 at home and 1 at the destination.</summary>
    public Curve? m_alphaOverDistanceCurve;

    /// <summary>Uniform scale by the travelled share.</summary>
    public Curve? m_sizeOverDistanceCurve;
    /// <summary>
    /// Speed in units per second; the field below is the pause at the destination in seconds.
    /// </summary>
    public float m_animationSpeed = 1;
    public float m_maxSizeTime = 1;

    [NotCopied]
    public Vector3 baseposition;

    [NotCopied]
    Routine? m_scalingRoutine;

    [NotCopied]
    bool m_homeKnown;

    /// <summary>Whether the chart is on its way out or back.</summary>
    public bool IsMoving => m_scalingRoutine != null;

    protected override void OnFirstFrame() => Home();

    /// <summary>
    /// Records the position once, on the first frame or at a tap that comes sooner. A later reading
    /// could catch the chart away from home and make that its resting place.
    /// </summary>
    void Home()
    {
        if (m_homeKnown)
            return;
        baseposition = Transform.Position;
        m_homeKnown = true;
    }

    public void OnButtonPressed()
    {
        Home();
        M3TileManager.instance?.TutorialActivityFinished(M3TutorialActivity.ElementsPreview);
        // The field stays set through the pause at the destination too, so a tap then also sends
        // the chart home. The old routine is stopped first, or both would move the transform.
        if (m_scalingRoutine != null)
        {
            StopRoutine(m_scalingRoutine);
            m_scalingRoutine = null;
            m_scalingRoutine = StartRoutine(DownScaleAnimationRoutine());
        }
        else
            m_scalingRoutine = StartRoutine(UpscaleAnimationRoutine());
    }

    public IEnumerator UpscaleAnimationRoutine()
    {
        var destination = m_destination?.Transform.Position ?? Transform.Position;
        Log.Info("Element chart goes to " + destination.ToString());
        float distance = Vector3.Distance(Transform.Position, destination);
        float full = distance;
        Log.Info("Element chart distance " + Helpers.Number(distance));
        // Without a destination the distance is 0 and the loop is skipped, leaving just the pause.
        // Inside the loop full is above 1, so the division holds: with 25 of 100 units left the
        // share is 0.75.
        while (distance > 1)
        {
            MoveTowards(destination);
            float f = 1 - distance / full;
            SetAlphaOverDistance(f);
            SetSizeOverDistance(f);
            distance = Vector3.Distance(Transform.Position, destination);
            yield return null;
        }
        yield return Wait.Seconds(m_maxSizeTime);
        m_scalingRoutine = StartRoutine(DownScaleAnimationRoutine());
    }

    public IEnumerator DownScaleAnimationRoutine()
    {
        var destination = baseposition;
        float distance = Vector3.Distance(Transform.Position, destination);
        // The share on the way back is what remains of this run's own starting distance, so it
        // falls towards 0 at home.
        float full = distance;
        while (distance > 1)
        {
            MoveTowards(destination);
            distance = Vector3.Distance(Transform.Position, destination);
            SetAlphaOverDistance(distance / full);
            SetSizeOverDistance(distance / full);
            yield return null;
        }
        // The loop ends up to one unit short of home, so position, scale and alpha are set
        // outright here. Clearing the field lets the next tap start the way out again.
        Transform.LocalScale = Vector3.One;
        Transform.Position = baseposition;
        SetAlphaOverDistance(0);
        m_scalingRoutine = null;
    }

    void MoveTowards(Vector3 destination)
    {
        float step = Time.Delta * m_animationSpeed;
        var now = Transform.Position;
        var to = destination - now;
        float length = to.Length();
        // A step that would reach or pass the destination lands on it, and a zero length is never
        // divided by. At speed 500 a frame of 0.02 seconds moves the chart 10 units.
        Transform.Position = length <= step || length <= 0 ? destination : now + to / length * step;
    }

    public void SetAlphaOverDistance(float distanceFraction)
    {
        if (m_background.Exists())
            m_background!.Alpha =
                m_alphaOverDistanceCurve?.Evaluate(distanceFraction) ?? distanceFraction;
    }

    public void SetSizeOverDistance(float distanceFraction)
    {
        float s = m_sizeOverDistanceCurve?.Evaluate(distanceFraction) ?? 1;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
