/*
 * Copies the target's world position and rotation, each behind its own switch, in the late-frame
 * step.
 */
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>Keeps its object on another transform's world position and rotation.</summary>
public class M3TransformFollower : Component
{
    public Transform? followTarget;
    public bool followPosition = true;
    public bool followRotation = true;

    protected override void OnLateFrame()
    {
        // With no target, or one whose object is gone, the last pose is kept.
        if (followTarget == null || !followTarget.SceneObject.Exists())
            return;
        if (followPosition)
            Transform.Position = followTarget.Position;
        if (followRotation)
            Transform.Rotation = followTarget.Rotation;
    }
}
