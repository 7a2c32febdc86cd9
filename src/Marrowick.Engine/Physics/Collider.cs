using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Physics;

/// <summary>A shape that ray casts can hit. Disabled colliders and those on inactive objects are not hit.</summary>
public abstract class Collider : Component
{
    public Vector3 Centre;

    protected override void OnShown() => Colliders.Live.Add(this);

    protected override void OnHidden() => Colliders.Live.Remove(this);

    /// <summary>Distance along a local-space ray (unit length not required) to the surface, or false.</summary>
    protected abstract bool HitLocal(
        Vector3 origin,
        Vector3 direction,
        out float t,
        out Vector3 normal
    );

    internal bool Hit(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var world = Transform.WorldMatrix;
        // A collapsed transform (a zero scale) has no surface to hit.
        if (!Matrix4x4.Invert(world, out var inverse))
            return false;
        var localOrigin = Vector3.Transform(origin, inverse);
        var localDirection = Vector3.TransformNormal(direction, inverse);
        if (!HitLocal(localOrigin - Centre, localDirection, out float t, out var normal) || t < 0)
            return false;
        var point = Vector3.Transform(localOrigin + localDirection * t, world);
        float distance = Vector3.Distance(origin, point);
        if (distance > maxDistance)
            return false;
        var worldNormal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse));
        hit = new RaycastHit(
            this,
            point,
            worldNormal.LengthSquared() > 0 ? Vector3.Normalize(worldNormal) : normal,
            distance
        );
        return true;
    }
}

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
