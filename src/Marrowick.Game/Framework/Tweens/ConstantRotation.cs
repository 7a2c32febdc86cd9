using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Keeps its object at a fixed orientation in the world, whatever its parents do.</summary>
public sealed class ConstantRotation : Component
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 m_worldRotation;

    protected override void OnFirstFrame() => Apply();

    protected override void OnLateFrame() => Apply();

    void Apply() => Transform.Rotation = Euler.FromDegrees(m_worldRotation);
}
