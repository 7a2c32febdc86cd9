using System.Numerics;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>A source of camera displacement that the stage camera's shake composer runs by priority.</summary>
public interface IM3CameraShaker
{
    /// <summary>Advances by the frame time and writes the current displacement and rotation.</summary>
    void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot);

    bool IsIdle();

    int GetPriority();
}
