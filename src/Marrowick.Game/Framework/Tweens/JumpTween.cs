/*
 * Loops a jump for as long as the object is shown, by sampling three fixed curves over the same 0
 * to 1 progress. OnShown records the resting pose and starts the Jump routine, which hands Apply
 * to the animation helper and then waits a partly random delay. Apply computes each pose from the
 * recorded one, never from the previous frame, and OnHidden stops the routine and puts the
 * position back.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils.Routines;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Makes its object jump again and again: a crouch, a stretched take-off, a squashed landing and a small rebound.</summary>
public sealed class JumpTween : Component
{
    // Key times are 5, 11, 20, 32, 35 and 39 forty-fifths of the jump; flat tangents give a cubic ease per segment.
    static readonly Curve PosYCurve = new(
        new CurveKey(0f, 0f),
        new CurveKey(0.1111111f, 0f),
        new CurveKey(0.4444444f, 1f),
        new CurveKey(0.7111111f, 0f),
        new CurveKey(0.8666667f, 0.1666667f),
        new CurveKey(1f, 0f)
    );

    /// <summary>
    /// Works against the height curve at the same key times: 1.1 wide while the height is 0.85,
    /// then 0.9 wide while it is 1.2.
    /// </summary>
    static readonly Curve ScaleXCurve = new(
        new CurveKey(0f, 1f),
        new CurveKey(0.1111111f, 1.1f),
        new CurveKey(0.2444444f, 0.9f),
        new CurveKey(0.7111111f, 1f),
        new CurveKey(1f, 1f)
    );

    static readonly Curve ScaleYCurve = new(
        new CurveKey(0f, 1f),
        new CurveKey(0.1111111f, 0.85f),
        new CurveKey(0.2444444f, 1.2f),
        new CurveKey(0.7111111f, 1f),
        new CurveKey(0.7777778f, 0.95f),
        new CurveKey(0.8666667f, 1f),
        new CurveKey(1f, 1f)
    );

    /// <summary>
    /// Height of the peak above the resting position; at 60 the rebound, a sixth of it, rises about
    /// 10.
    /// </summary>
    public float movement = 60f;
    public float scaling = 1f;
    public float jumpTime = 0.75f;
    public float delayTime = 0.25f;
    public float delayRandom = 0.2f;

    [NotCopied]
    Vector3 basePos;

    [NotCopied]
    Vector2 baseScale;

    protected override void OnShown()
    {
        basePos = Transform.LocalPosition;
        var s = Transform.LocalScale;
        baseScale = new Vector2(s.X, s.Y);
        StartRoutine(Jump());
    }

    protected override void OnHidden()
    {
        StopAllRoutines();
        // The next OnShown takes whatever position it finds as the base, so an object hidden in
        // mid-air would otherwise jump from that height afterwards.
        Transform.LocalPosition = basePos;
        Transform.LocalScale = new Vector3(baseScale.X, baseScale.Y, 0);
    }

    IEnumerator Jump()
    {
        while (true)
        {
            yield return RoutineHelper.AnimateInTime(jumpTime, Apply);
            // Decoration draws from its own generator, so it never shifts the rules' numbers.
            yield return Wait.Seconds(delayTime + Dice.Decoration.Value() * delayRandom);
        }
    }

    void Apply(float t)
    {
        Transform.LocalPosition = new Vector3(
            basePos.X,
            basePos.Y + PosYCurve.Evaluate(t) * movement,
            basePos.Z
        );
        // The factor scales only the curve's distance from 1: a curve value of 1.2 with scaling
        // 0.5 gives 1.1 times the base height, and scaling 0 leaves width and height at their
        // base.
        Transform.LocalScale = new Vector3(
            ((ScaleXCurve.Evaluate(t) - 1f) * scaling + 1f) * baseScale.X,
            ((ScaleYCurve.Evaluate(t) - 1f) * scaling + 1f) * baseScale.Y,
            0
        );
    }
}
