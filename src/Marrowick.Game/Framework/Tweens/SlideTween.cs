/*
 * Repeats an eased slide from a recorded base position to that base plus an offset, with a partly
 * random pause between slides. OnShown must record the base before the routine starts, because
 * Apply derives each position from it. OnHidden stops the routine and restores the base, so a
 * later showing does not start from a half-finished slide.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Routines;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Slides its object along a movement again and again, each slide starting from where it began.</summary>
public sealed class SlideTween : Component
{
    public Vector3 movement = new(0, 10, 0);
    public float slideTime = 1f;
    public float delayTime = 0.25f;
    public float delayRandom = 0.2f;

    [NotCopied]
    Vector3 basePos;

    protected override void OnShown()
    {
        basePos = Transform.LocalPosition;
        StartRoutine(Slide());
    }

    protected override void OnHidden()
    {
        StopAllRoutines();
        Transform.LocalPosition = basePos;
    }

    IEnumerator Slide()
    {
        while (true)
        {
            yield return RoutineHelper.AnimateInTime(slideTime, Apply);
            // Nothing moves the object back here: it waits where the last Apply left it, and the
            // next slide starts again from the base.
            yield return Wait.Seconds(delayTime + Dice.Decoration.Value() * delayRandom);
        }
    }

    void Apply(float t) =>
        Transform.LocalPosition = Vector3.Lerp(
            basePos,
            basePos + movement,
            Helpers.simple_smooth_step(t)
        );
}
