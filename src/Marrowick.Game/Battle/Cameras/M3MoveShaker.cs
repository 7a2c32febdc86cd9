/*
 * Plays one shake at a time. TriggerShake marks it as moving, draws a noise start and, after any
 * delay, registers it with the M3ShakeManager. The manager then calls UpdateState to advance it
 * and collect its pose, until normalised time reaches 1 and IsIdle lets the manager drop it.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>A shake of curves and noise over a normalised time, started by effects and enemies.</summary>
public sealed class M3MoveShaker : Component, IM3CameraShaker
{
    public Curve amplitudeX = Curve.Constant(0);
    public Curve amplitudeY = Curve.Constant(0);
    public Curve amplitudeZ = Curve.Constant(0);
    public Curve pitch = Curve.Constant(0);
    public Curve yaw = Curve.Constant(0);
    public Curve roll = Curve.Constant(0);
    public Curve posX = Curve.Constant(0);
    public Curve posY = Curve.Constant(0);
    public Curve posZ = Curve.Constant(0);
    public float shakePowerMultiplier = 1;
    public float perlinNoiseSampleFrequency = 10;

    /// <summary>Seconds of the shake at speed 1; 0 runs it on raw time × speed.</summary>
    public float movementTime = 1;
    public float shakeDelay;

    [NotCopied]
    public float movementSpeed = 1;

    [NotCopied]
    public bool moving;

    [NotCopied]
    public float triggerTime;

    [NotCopied]
    public Vector3 perlinNoiseBase;

    [NotCopied]
    M3ShakeManager? shakeManager;

    /// <summary>
    /// Searches again when the cached manager has been destroyed.
    /// </summary>
    public M3ShakeManager? ShakeManager =>
        shakeManager.Exists() ? shakeManager : (shakeManager = World.Find<M3ShakeManager>());

    /// <summary>Starts a shake unless one is pending or running, or no composer is there to run it.</summary>
    public void TriggerShake(float speed)
    {
        if (ShakeManager == null || moving)
            return;
        triggerTime = 0;
        movementSpeed = speed;
        // Set before the delay, so a second trigger during the wait is refused too.
        moving = true;
        var dice = Dice.Decoration;
        perlinNoiseBase =
            new Vector3(dice.Value(), dice.Value(), dice.Value()) * perlinNoiseSampleFrequency;
        if (shakeDelay > 0)
            StartRoutine(DelayedStart());
        else
            TriggerShakeDelayed();
    }

    IEnumerator DelayedStart()
    {
        yield return Wait.Seconds(shakeDelay);
        TriggerShakeDelayed();
    }

    /// <summary>
    /// Only registers: moving must already be set, or the manager removes the shake as idle on its
    /// next update.
    /// </summary>
    public void TriggerShakeDelayed() => ShakeManager?.StartShake(this);

    public void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot)
    {
        if (!moving)
            return;
        // The manager passes 0 while a source of higher priority runs, so this shake freezes at
        // its current pose and resumes from there.
        triggerTime += deltaTime;
        // With movementTime 3 and speed 2 the shake lasts 1.5 seconds, since t = 1.5 × 2 / 3 = 1.
        float t = triggerTime * movementSpeed;
        if (movementTime > 0)
            t /= movementTime;
        var noise = new Vector3(
            Noise(amplitudeX, perlinNoiseBase.X, t),
            Noise(amplitudeY, perlinNoiseBase.Y, t),
            Noise(amplitudeZ, perlinNoiseBase.Z, t)
        );
        outPos = new Vector3(posX.Evaluate(t), posY.Evaluate(t), posZ.Evaluate(t)) + noise;
        outRot = Euler.FromDegrees(
            new Vector3(pitch.Evaluate(t), yaw.Evaluate(t), roll.Evaluate(t))
        );
        // The pose at the end time is still written above; the manager removes the source on its
        // next pass.
        if (t >= 1)
            moving = false;
    }

    /// <summary>
    /// Subtracting 0.5 and doubling turns the 0..1 sample into -1..1, so the amplitude curve gives
    /// the largest swing either way. Time moves only the x coordinate: at frequency 10, one shake
    /// crosses ten noise cells, along a row chosen by the axis's own base.
    /// </summary>
    float Noise(Curve amplitude, float b, float t) =>
        shakePowerMultiplier
        * 2
        * amplitude.Evaluate(t)
        * (GradientNoise.Sample(b + t * perlinNoiseSampleFrequency, b) - 0.5f);

    public bool IsIdle() => !moving;

    /// <summary>
    /// The lowest of the manager's priority constants, so a source registered with any of the
    /// others holds this one still.
    /// </summary>
    public int GetPriority() => M3ShakeManager.priorZero;
}
