using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Turning an object by Euler angles about its own axes.</summary>
static class Spin
{
    public static void Turn(Transform transform, Vector3 degrees) =>
        transform.LocalRotation = Quaternion.Normalize(
            transform.LocalRotation * Euler.FromDegrees(degrees)
        );
}
