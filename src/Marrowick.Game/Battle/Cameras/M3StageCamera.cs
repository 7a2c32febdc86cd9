using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>The stage camera on the hero: its base pose and the bob of the walk.</summary>
public partial class M3StageCamera : Component
{
    [NotCopied]
    public bool walking;

    [NotCopied]
    public float walkTime;

    [NotCopied]
    public float dampFactor = 1;

    public Vector3 basePos;
    public Quaternion baseRot = Quaternion.Identity;

    public void Walk()
    {
        walking = true;
        walkTime = 0;
    }

    public void Stop() => walking = false;

    public void SetDamping(float damping) => dampFactor = damping;

    public void SetBaseLocalTransform(Vector3 locPos, Quaternion locRot)
    {
        basePos = locPos;
        baseRot = locRot;
    }
}
