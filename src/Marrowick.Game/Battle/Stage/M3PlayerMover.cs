/*
 * Moves the hero by time and distance along an M3SmartPath. GoToBattle plans one leg (its duration
 * and speed ramps) and then waits, while OnFrame carries the leg out by adding speed to distance,
 * placing the hero at the path's point and clearing movingTowardsBattle on arrival. The heading
 * trails the path's heading through a damped turn that may outlast the walk. Init has to run
 * first, since it finds the path, camera and head movers the rest relies on.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Save;

namespace Marrowick.Game.Battle.Stage;

/// <summary>Walks the hero along the stage path from spot to spot, with ramped speed and a smooth turn.</summary>
public partial class M3PlayerMover : Component
{
    public float moveSpeed = 4;
    public float moveSpeedDampTime = 1;

    [NotCopied]
    public float moveTime;

    [NotCopied]
    public float moveTimeFull;

    /// <summary>
    /// Ramp length of the current leg in seconds: moveSpeedDampTime, cut down to the leg's undamped
    /// duration when that is shorter.
    /// </summary>
    [NotCopied]
    public float moveSpeedDampTimeActual;

    [NotCopied]
    public bool dampBeginning;

    [NotCopied]
    public bool dampEnding;

    /// <summary>
    /// Shared between the two halves of a walk: GoToBattle sets it and waits on it, and OnFrame
    /// clears it when the time is up.
    /// </summary>
    [NotCopied]
    public bool movingTowardsBattle;

    [NotCopied]
    public float distance;

    [NotCopied]
    public float angle;

    [NotCopied]
    public float angleDest;

    [NotCopied]
    public float angleVel;

    /// <summary>
    /// Speed of the previous walking frame. It carries over between legs, so a leg that follows an
    /// undamped end begins at full speed.
    /// </summary>
    [NotCopied]
    public float speedPrev;

    /// <summary>
    /// True while the heading is still away from angleDest, which keeps OnFrame turning the hero
    /// after the walk has ended.
    /// </summary>
    [NotCopied]
    public bool endingTurn;

    [NotCopied]
    public M3SmartPath? path;

    [NotCopied]
    public M3StageAnimator? anim;

    [NotCopied]
    public M3StageCamera? stageCamera;

    [NotCopied]
    public M3HeadStrafer? headStrafer;

    [NotCopied]
    public M3HeadUpDown? headUpDown;

    public void Init(M3Stage stage)
    {
        stageCamera = SceneObject.FindInChildren<M3StageCamera>(true);
        if (stageCamera == null)
            Log.Warning("No M3StageCamera found, cannot visualize Stage!", this);
        path = stage.SceneObject.Get<M3SmartPath>();
        distance = 0;
        if (path?.Evaluate(0) is { } start)
        {
            Transform.Position = start.position;
            Transform.Rotation = start.Rotation;
            angle = angleDest = start.pitch;
        }
        headStrafer = World.Find<M3HeadStrafer>();
        headUpDown = World.Find<M3HeadUpDown>();
        anim = World.Find<M3StageAnimator>();
    }

    /// <summary>
    /// Routine for one leg. A navpoint is passed without slowing and spawns nothing; at other spots
    /// the spawn sequence runs alongside the walk, and the routine ends only once the hero has
    /// arrived and the battle is spawned.
    /// </summary>
    public IEnumerator GoToBattle(M3Battle battle, bool slowStart, bool immediatelyArrive)
    {
        if (immediatelyArrive)
        {
            movingTowardsBattle = false;
            // The hero stays where he stands; only distance is brought into line with the path, so
            // that the next leg is measured from here.
            if (path?.WorldPosToPath(Transform.Position) is { } nearest)
                distance = nearest.distance;
            if (!battle.IsNavpoint())
                StartRoutine(battle.SpawnSequence(moveTimeFull));
        }
        else
        {
            if (slowStart)
                headStrafer?.Stop();
            // The speed divides both the leg's duration and the camera damping, so it must be
            // positive.
            if (moveSpeed <= 0)
                moveSpeed = 1;
            dampBeginning = slowStart;
            dampEnding = !battle.IsNavpoint();
            // A ramp covers half the ground that full speed would, so each one adds half its
            // length to the time. For 20 units at speed 4 with a ramp of 1 s at both ends: 5 + 0.5
            // + 0.5 = 6 s, covering 2 + 16 + 2 units.
            moveTimeFull = (battle.distance - distance) / moveSpeed;
            moveSpeedDampTimeActual = Math.Min(moveSpeedDampTime, moveTimeFull);
            if (dampBeginning)
                moveTimeFull += moveSpeedDampTimeActual / 2;
            if (dampEnding)
                moveTimeFull += moveSpeedDampTimeActual / 2;
            moveTime = 0;
            if (headUpDown != null)
                StartRoutine(RunHeadUpDown(0, moveTimeFull, battle.cameraXAngle));
            if (!battle.IsNavpoint())
                StartRoutine(battle.SpawnSequence(moveTimeFull));
            movingTowardsBattle = true;
            stageCamera?.Walk();
        }
        while (movingTowardsBattle || (!battle.IsNavpoint() && !battle.IsSpawned()))
            yield return null;
        if (!battle.IsNavpoint() && headStrafer != null)
            RunHeadStrafer(battle);
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (movingTowardsBattle)
        {
            moveTime += dt;
            // Clamping to the full time makes CalcActualSpeed return its end value on the arrival
            // frame: 0 with a damped end, otherwise full speed.
            if (moveTime >= moveTimeFull)
            {
                moveTime = moveTimeFull;
                movingTowardsBattle = false;
            }
            float v = CalcActualSpeed(
                moveTimeFull,
                moveTime,
                moveSpeedDampTimeActual,
                moveSpeed,
                dampBeginning,
                dampEnding
            );
            // Uses the mean of the old and new speed, which follows a linear ramp closely at any
            // frame rate: from 1 to 2 over 0.1 s adds 0.15.
            distance += dt * (v + speedPrev) / 2;
            speedPrev = v;
            if (path?.Evaluate(distance) is { } point)
            {
                Transform.Position = point.position;
                angleDest = point.pitch;
            }
            UpdateStageAnim();
            if (stageCamera != null)
            {
                if (movingTowardsBattle)
                    stageCamera.SetDamping(v / moveSpeed);
                else
                    stageCamera.Stop();
            }
            // Returning here keeps the turn to one update per frame; on the arrival frame control
            // falls through to the endingTurn check instead.
            if (movingTowardsBattle)
            {
                UpdateRotationDuringMovement();
                return;
            }
        }
        if (endingTurn)
            UpdateRotationDuringMovement();
    }

    /// <summary>
    /// Speed at time t of a leg. With full 6, ramp 1, speed 4 and both ends damped, t = 0.5 gives
    /// 2, t = 3 gives 4, t = 5.5 gives 2 and t = 6 gives 0.
    /// </summary>
    public static float CalcActualSpeed(
        float full,
        float t,
        float ramp,
        float speed,
        bool startDamped,
        bool endDamped
    )
    {
        if (t < full)
        {
            if (ramp <= 0)
                return speed;
            if (t < ramp && startDamped)
                return speed * t / ramp;
            if (t > full - ramp && endDamped)
                return Math.Max(0, speed * (1 - (t - (full - ramp)) / ramp));
            return speed;
        }
        return endDamped ? 0 : speed;
    }

    public void UpdateRotationDuringMovement()
    {
        angle = SmoothDampAngle(angle, angleDest, ref angleVel, 0.3f, Time.Delta);
        Transform.Rotation = M3PathPoint.Heading(angle);
        // Within 0.001 degrees the turn counts as done, and the velocity is cleared so that the
        // next turn starts from rest.
        endingTurn = MathF.Abs(M3SmartPath.DeltaAngle(angle, angleDest)) > 0.001f;
        if (!endingTurn)
            angleVel = 0;
    }

    // Critically damped, along the shorter way around the circle.
    static float SmoothDampAngle(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float dt
    )
    {
        // Moves the target to within half a circle of current: from 170 to -170 the target becomes
        // 190, a turn of 20 degrees rather than 340.
        target = current + M3SmartPath.DeltaAngle(current, target);
        if (dt <= 0)
            return current;
        float omega = 2 / Math.Max(0.0001f, smoothTime);
        float x = omega * dt;
        // A polynomial approximation of e^-x, the decay of the remaining angle over this frame.
        float exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reached or passed the target, whichever side it came from; the result
        // then snaps to the target so the heading cannot swing past it.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    public void UpdateStageAnim()
    {
        if (anim != null && path != null && path.Length > 0)
            anim.SetDistance(distance / path.Length);
    }

    /// <summary>
    /// Jumps to a distance without walking. Only angleDest takes the new heading; angle and the
    /// visible rotation are left to UpdateRotationDuringMovement.
    /// </summary>
    public virtual void SetPositionFromDistanceImmidiate(float wantedDist)
    {
        distance = wantedDist;
        if (path?.Evaluate(wantedDist) is { } point)
        {
            Transform.Position = point.position;
            angleDest = point.pitch;
        }
    }

    public void RunHeadStrafer(M3Battle battle)
    {
        var mobs = battle.Mobs;
        if (headStrafer == null || mobs.Count == 0)
            return;
        // An odd number of enemies centres on the first one, an even number on the midpoint
        // between the first two.
        var target =
            mobs.Count % 2 == 1 || mobs.Count < 2
                ? mobs[0].Transform.Position
                : (mobs[0].Transform.Position + mobs[1].Transform.Position) / 2;
        headStrafer.Strafe(target);
    }

    /// <summary>
    /// The angle parameter hides the field of the same name: it is the head's tilt, not the hero's
    /// heading.
    /// </summary>
    public IEnumerator RunHeadUpDown(float delay, float moveDuration, float angle)
    {
        if (delay > 0)
            yield return Engine.Routines.Wait.Seconds(delay);
        headUpDown?.HeadUp(angle, moveDuration);
    }

    public void Save(M3SavePlayer save)
    {
        save.distance = distance;
        var p = Transform.Position;
        save.position = [p.X, p.Y, p.Z];
        save.angle = angle;
    }

    /// <summary>
    /// Expects Init to have found the path and animator, otherwise the stage animation is not
    /// updated. A position with fewer than three values leaves the hero in place.
    /// </summary>
    public bool Load(M3SavePlayer save)
    {
        distance = save.distance;
        if (save.position.Length >= 3)
            Transform.Position = new Vector3(save.position[0], save.position[1], save.position[2]);
        // With both angles equal and no turning velocity, the update below applies the saved
        // heading at once instead of easing toward it.
        angle = angleDest = save.angle;
        UpdateRotationDuringMovement();
        UpdateStageAnim();
        return true;
    }
}
