using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The pitch of the stage camera's head, tilted to each spot's angle; always registered.</summary>
public class M3HeadUpDown : Component, IM3CameraShaker
{
    [NotCopied]
    public float angleCurr,
        angleSrc,
        angleDest,
        headUpTime,
        headUpTimeCurrent;

    [NotCopied]
    public M3ShakeManager? shakeManager;

    protected override void OnFirstFrame()
    {
        shakeManager ??= CameraRig.FindShakeManager(this);
        shakeManager?.StartShake(this);
    }

    /// <summary>Tilts to the angle over the duration; a tilt still running jumps to its end first.</summary>
    public void HeadUp(float angle, float duration)
    {
        angleSrc = angleCurr = angleDest;
        angleDest = angle;
        headUpTime = duration;
        headUpTimeCurrent = 0;
    }

    public void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot)
    {
        headUpTimeCurrent += deltaTime;
        angleCurr =
            headUpTimeCurrent >= headUpTime
                ? angleDest
                : Helpers.SmoothStep(angleSrc, angleDest, headUpTimeCurrent / headUpTime);
        outPos = Vector3.Zero;
        outRot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angleCurr * MathF.PI / 180f);
    }

    public bool IsIdle() => false;

    public int GetPriority() => M3ShakeManager.priorZero;
}
