/*
 * Blends a camera offset between rest and a close-up of one enemy. ZoomIn and ZoomOut only set the
 * end poses and restart the clock; UpdateState advances the blend and hands out the pose. ZoomIn
 * also registers with the shake manager, which ZoomOut does not do, so it relies on an earlier
 * ZoomIn. Poses are relative to this component's transform, so a zero position with identity
 * rotation means no offset.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The stage camera's zoom onto one enemy while its info window is open, over every other shake.</summary>
public class M3MobZoomer : Component, IM3CameraShaker
{
    [NotCopied]
    public bool zooming;

    [NotCopied]
    public float zoomTime,
        zoomTimeMax;

    /// <summary>
    /// Changes only when a blend ends, so it stays false throughout a first zoom in.
    /// </summary>
    [NotCopied]
    public bool zoomed;

    [NotCopied]
    public Vector3 srcPos,
        destPos,
        currPos;

    [NotCopied]
    public Quaternion srcRot = Quaternion.Identity,
        destRot = Quaternion.Identity,
        currRot = Quaternion.Identity;

    [NotCopied]
    public M3ShakeManager? shakeManager;

    /// <summary>Moves the camera over the time to the target's zoom pose.</summary>
    public void ZoomIn(M3Mob? zoomTarget, float zoomInTime)
    {
        shakeManager ??= CameraRig.FindShakeManager(this);
        if (zoomTarget == null)
            return;
        var p = Transform.Position;
        var q = Transform.Rotation;
        // Undoing this transform's position and rotation gives the enemy's place in local axes,
        // the space the offset is expressed in.
        var v = Vector3.Transform(zoomTarget.Transform.Position - p, Quaternion.Inverse(q));
        var zoom = zoomTarget.zoom;
        destPos = new Vector3(
            v.X,
            v.Y + zoom.yPos,
            zoomTarget.Transform.LocalPosition.Z - zoom.distance
        );
        // The tangent turns the angle into a height: distance 3 at 45 degrees looks 3 units above
        // destPos, and 0 degrees looks level.
        var look = new Vector3(
            v.X,
            v.Y + zoom.yPos + zoom.distance * MathF.Tan(zoom.yAngle * MathF.PI / 180f),
            v.Z
        );
        var dir = look - destPos;
        // Normalizing a zero-length direction would give NaN, hence the identity fallback.
        destRot =
            dir.LengthSquared() > 0
                ? Euler.LookRotation(Vector3.Normalize(dir), Vector3.UnitY)
                : Quaternion.Identity;
        srcPos = Vector3.Zero;
        srcRot = Quaternion.Identity;
        zoomTime = 0;
        zoomTimeMax = zoomInTime;
        zooming = true;
        shakeManager?.StartShake(this);
    }

    /// <summary>Returns the camera over the time from the pose reached so far.</summary>
    public void ZoomOut(float zoomOutTime)
    {
        srcPos = currPos;
        srcRot = currRot;
        destPos = Vector3.Zero;
        destRot = Quaternion.Identity;
        // A zoom in still running counts as arrived, so that the end of this zoom leaves the camera unzoomed.
        if (zooming)
            zoomed = true;
        zoomTime = 0;
        zoomTimeMax = zoomOutTime;
        zooming = true;
    }

    public void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot)
    {
        if (zooming)
        {
            zoomTime += deltaTime;
            // A zero duration skips the division and lands on the end pose at the first update.
            float s = Helpers.SmoothStep(
                0,
                1,
                zoomTimeMax > 0 ? MathF.Min(1, zoomTime / zoomTimeMax) : 1
            );
            currPos = Vector3.Lerp(srcPos, destPos, s);
            currRot = Quaternion.Slerp(srcRot, destRot, s);
            if (zoomTime >= zoomTimeMax)
            {
                zooming = false;
                // One toggle serves both directions: false becomes true after zooming in, true
                // becomes false after zooming out.
                zoomed = !zoomed;
            }
        }
        else if (zoomed)
        {
            currPos = destPos;
            currRot = destRot;
        }
        outPos = currPos;
        outRot = currRot;
    }

    public bool IsIdle() => !zoomed && !zooming;

    public int GetPriority() => M3ShakeManager.priorHigh;
}
