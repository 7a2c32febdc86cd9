/*
 * Looks the stage camera up once on the first frame and turns this object every frame, doing
 * nothing while no camera exists.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>A billboard: turns to the stage camera about the vertical axis, or takes its rotation.</summary>
public sealed class M3FaceStageCamera : Component
{
    public bool lookAtCamera;

    [NotCopied]
    M3StageCamera? stageCamera;

    protected override void OnFirstFrame() => stageCamera = World.Find<M3StageCamera>();

    protected override void OnFrame()
    {
        if (!stageCamera.Exists())
            return;
        var camera = stageCamera!.Transform;
        if (!lookAtCamera)
        {
            Transform.Rotation = camera.Rotation;
            return;
        }
        var to = camera.Position - Transform.Position;
        // Dropping the height difference keeps the object upright. With the camera straight above
        // or below, no direction is left to normalise, so the last rotation stays.
        to.Y = 0;
        if (to.LengthSquared() > 1e-8f)
            Transform.Rotation = Euler.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
