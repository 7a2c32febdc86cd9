using System.Numerics;

namespace Marrowick.Engine.Rendering;

/// <summary>A half line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="point"/> with <paramref name="normal"/>; false when parallel or behind.</summary>
    public bool IntersectPlane(Vector3 point, Vector3 normal, out float distance)
    {
        float denominator = Vector3.Dot(normal, Direction);
        distance = 0;
        if (MathF.Abs(denominator) < 1e-9f)
            return false;
        distance = Vector3.Dot(point - Origin, normal) / denominator;
        return distance >= 0 && float.IsFinite(distance);
    }
}
