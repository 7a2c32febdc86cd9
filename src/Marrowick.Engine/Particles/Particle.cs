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

public enum SimulationSpace : byte
{
    Local,
    World,

    /// <summary>In the space of the system's <see cref="ParticleSystem.CustomSpace"/> transform.</summary>
    Custom,
}

/// <summary>How a texture sheet's frames are played: across the whole sheet, or along one row of it.</summary>
public enum SheetAnimation : byte
{
    WholeSheet,
    SingleRow,
}

/// <summary>Which scale a system takes from its objects: the whole hierarchy's, its own, or only its emitter shape's.</summary>
public enum ParticleScaling : byte
{
    Hierarchy,
    Local,
    Shape,
}

public enum EmitShape : byte
{
    Point,
    Sphere,
    Hemisphere,
    Cone,
    Circle,
    Box,
}

/// <summary>A burst of particles at a moment of each cycle.</summary>
public readonly record struct Burst(float Time, int Count);
