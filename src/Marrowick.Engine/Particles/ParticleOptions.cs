namespace Marrowick.Engine.Particles;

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
