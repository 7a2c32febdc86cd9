using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Physics;

/// <summary>What a ray cast hit: the collider, the point and normal there, and the distance from the origin.</summary>
public readonly record struct RaycastHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance
)
{
    public Transform Transform => Collider.Transform;
}

/// <summary>The colliders of the loaded scenes, and ray casts against them.</summary>
public static class Colliders
{
    public const int AllLayers = -1;

    static readonly EngineLocal<List<Collider>> live = new(() => new List<Collider>());

    internal static List<Collider> Live => live.Value;

    /// <summary>The nearest collider along the ray within the distance, on a layer of the mask.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || float.IsNaN(direction.X))
            return false;
        direction = Vector3.Normalize(direction);
        bool found = false;
        foreach (var c in Live)
        {
            if (!c.IsActiveAndEnabled || (layerMask & (1 << c.SceneObject.Layer)) == 0)
                continue;
            if (
                c.Hit(origin, direction, maxDistance, out var h)
                && (!found || h.Distance < hit.Distance)
            )
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }
}
