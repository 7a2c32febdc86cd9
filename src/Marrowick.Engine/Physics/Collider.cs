using System.Numerics;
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
