/*
 * Sways the camera head sideways while turning it back toward a point straight ahead. Strafe
 * measures that point and registers the component with the shake manager; UpdateState then eases
 * the offset from strafePrev to strafeDest and writes the resulting pose. While active, each
 * finished leg starts another toward the opposite side. Stop starts a last leg to the middle, and
 * IsIdle turns true once its time has passed.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The camera head's slow swing from side to side across the enemies while the hero walks up to them.</summary>
public class M3HeadStrafer : Component, IM3CameraShaker
{
    public float strafeMax = 0.5f;
    public float strafeTime = 2;

    [NotCopied]
    public M3ShakeManager? shakeManager;

    [NotCopied]
    public float strafe,
        strafeDest,
        strafePrev,
        strafeTimeCurrent,
        strafeTimeDest;

    [NotCopied]
    public Vector3 lookAt;

    [NotCopied]
    public bool active;

    [NotCopied]
    bool paused;

    /// <summary>Freezes the swing where it is.</summary>
    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>Starts swinging while looking at the point straight ahead.</summary>
    public void Strafe(Vector3 lookAtPoint)
    {
        shakeManager ??= CameraRig.FindShakeManager(this);
        active = true;
        var head = Transform.Position;
        // The point is taken at the head's own height, so d is purely horizontal and lookAt adds
        // no pitch.
        float d = Vector3.Distance(head, new Vector3(lookAtPoint.X, head.Y, lookAtPoint.Z));
        lookAt = new Vector3(0, 0, d);
        if (d < 0.5f)
            Log.Info("Suspicious lookAt in HeadStrafer!");
        strafe = 0;
        CalcNextStrafe(strafeDest, strafeTime / 2);
        shakeManager?.StartShake(this);
    }

    /// <summary>Returns to the middle: half a swing from the full offset, less from nearer.</summary>
    public void Stop()
    {
        active = false;
        strafePrev = strafe;
        strafeDest = 0;
        strafeTimeCurrent = 0;
        // With the defaults, an offset of 0.25 takes 2 * 0.25 / (2 * 0.5) = 0.5 seconds. The guard
        // avoids dividing by a zero strafeMax.
        strafeTimeDest = strafeMax > 0 ? strafeTime * MathF.Abs(strafe) / (2 * strafeMax) : 0;
    }

    /// <summary>The next swing: toward 0.75 to 1 times dest over the time.</summary>
    public void CalcNextStrafe(float dest, float timeDest)
    {
        strafePrev = strafe;
        strafeDest = Dice.Decoration.Range(0.75f * dest, dest);
        strafeTimeCurrent = 0;
        strafeTimeDest = timeDest;
    }

    public void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot)
    {
        if (!paused)
        {
            strafeTimeCurrent += deltaTime;
            // A leg without duration goes straight to its end instead of dividing by zero.
            strafe = Helpers.SmoothStep(
                strafePrev,
                strafeDest,
                strafeTimeDest > float.Epsilon ? strafeTimeCurrent / strafeTimeDest : 1
            );
            if (strafeTimeCurrent > strafeTimeDest && active)
            {
                float s = strafe >= 0 ? 1 : -1;
                strafePrev = strafe;
                // From 0.4 with strafeMax 0.5, the next end lies between -0.375 and -0.5.
                strafeDest = Dice.Decoration.Range(-0.75f * s * strafeMax, -s * strafeMax);
                strafeTimeCurrent = 0;
                strafeTimeDest = strafeTime;
            }
        }
        // Written even while paused, so the head holds its offset.
        outPos = new Vector3(strafe, 0, 0);
        var dir = lookAt - outPos;
        outRot =
            dir.LengthSquared() > 0
                ? Euler.LookRotation(Vector3.Normalize(dir), Vector3.UnitY)
                : Quaternion.Identity;
    }

    /// <summary>
    /// Pausing stops the timer, so a return leg paused midway does not become idle until resumed.
    /// </summary>
    public bool IsIdle() => !active && strafeTimeCurrent > strafeTimeDest;

    public int GetPriority() => M3ShakeManager.priorZero;
}
