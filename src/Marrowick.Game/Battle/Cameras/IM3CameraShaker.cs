using System.Numerics;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>A camera shake source with a priority; the stage camera runs the sources of the highest one.</summary>
public interface IM3CameraShaker
{
    /// <summary>Advances by deltaTime and writes the current displacement and rotation.</summary>
    void UpdateState(float deltaTime, ref Vector3 outPos, ref Quaternion outRot);

    bool IsIdle();

    int GetPriority();
}
