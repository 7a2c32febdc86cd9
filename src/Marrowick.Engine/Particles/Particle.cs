using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Particles;

/// <summary>One live particle; systems hand out and take back arrays of these.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Colour StartColour;
    public float Rotation;
    public float AngularVelocity;
    public uint Seed;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => StartLifetime <= 0 ? 1 : 1 - RemainingLifetime / StartLifetime;
}
