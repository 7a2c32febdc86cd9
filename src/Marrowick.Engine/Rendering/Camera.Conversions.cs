/*
 * Converts points between world, viewport and screen, and turns viewport points into rays. World
 * to viewport goes through the cached ViewProjection; the way back casts a ray with
 * ViewportPointToRay and follows it to the wanted depth. Rays come from the projection override
 * when it can be inverted, else from the camera's own fields. The screen variants add only the
 * PixelRect mapping.
 */
using System.Numerics;

namespace Marrowick.Engine.Rendering;

// Screen points are game units of the 576 x 1024 screen, origin bottom left; viewport points are fractions of the
// camera's viewport. The z of either is the depth ahead of the camera, in world units. Every conversion gives a
// finite answer, also for degenerate matrices and points on the camera plane.
public sealed partial class Camera
{
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        // Taken from the view matrix because clip z depends on the projection; it is negative
        // behind the camera.
        float depth = Vector3.Transform(world, ViewMatrix).Z;
        float w = clip.W;
        // A point on the camera plane of a perspective view has w near 0; a tiny w of the same
        // sign avoids dividing by zero.
        if (MathF.Abs(w) < 1e-7f)
            w = w < 0 ? -1e-7f : 1e-7f;
        return Finite(new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depth));
    }

    public Vector3 WorldToScreenPoint(Vector3 world) =>
        ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
    {
        var r = PixelRect;
        return new(
            r.X + viewportPoint.X * r.Width,
            r.Y + viewportPoint.Y * r.Height,
            viewportPoint.Z
        );
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new(
            r.Width != 0 ? (screen.X - r.X) / r.Width : 0,
            r.Height != 0 ? (screen.Y - r.Y) / r.Height : 0,
            screen.Z
        );
    }

    /// <summary>The world point at depth z ahead of the camera, under a viewport point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var ray = ViewportPointToRay(new Vector2(viewportPoint.X, viewportPoint.Y));
        var forward = Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        // A ray parallel to the camera plane never changes depth, so no point on it can be solved
        // for.
        if (MathF.Abs(along) < 1e-9f)
            return ray.Origin;
        // The ray starts at a depth of its own and may slant, so the depth still to go is divided
        // by the forward share of its direction: from 0.3 to 10 with a share of 0.8 is 9.7 / 0.8 =
        // 12.125 along the ray.
        float start = Vector3.Dot(ray.Origin - Transform.Position, forward);
        return Finite(ray.GetPoint((viewportPoint.Z - start) / along), ray.Origin);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var ndc = viewportPoint * 2f - Vector2.One;
        if (projectionOverride is { } custom && TryUnproject(custom, ndc, out var o, out var d))
            return ToWorld(o, d);
        float aspect = SafeAspect(Aspect);
        if (orthographic)
        {
            var origin = new Vector3(
                ndc.X * orthographicSize * aspect,
                ndc.Y * orthographicSize,
                nearClip
            );
            return ToWorld(origin, Vector3.UnitZ);
        }
        // Degrees × π / 360 is half the angle in radians: 60 gives tan 30° ≈ 0.577, the half
        // height of the view at depth 1. The vector below has z 1, so scaling it by nearClip puts
        // it on the near plane.
        float t = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var through = new Vector3(ndc.X * t * aspect, ndc.Y * t, 1f);
        return ToWorld(through * nearClip, Vector3.Normalize(through));
    }

    Ray ToWorld(Vector3 viewOrigin, Vector3 viewDirection)
    {
        // Only rotation and position are applied, so the object's scale is left out, as in
        // ViewMatrix.
        var rotation = Transform.Rotation;
        return new Ray(
            Transform.Position + Vector3.Transform(viewOrigin, rotation),
            Vector3.Transform(viewDirection, rotation)
        );
    }

    static bool TryUnproject(
        Matrix4x4 projection,
        Vector2 ndc,
        out Vector3 origin,
        out Vector3 direction
    )
    {
        origin = direction = default;
        if (!Matrix4x4.Invert(projection, out var inverse))
            return false;
        // Depth -1 is the near plane and 1 the far one, as in PerspectiveMatrix; the ray runs from
        // the first unprojected point towards the second.
        var near = Vector4.Transform(new Vector4(ndc, -1, 1), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inverse);
        if (MathF.Abs(near.W) < 1e-12f || MathF.Abs(far.W) < 1e-12f)
            return false;
        origin = new Vector3(near.X, near.Y, near.Z) / near.W;
        var d = new Vector3(far.X, far.Y, far.Z) / far.W - origin;
        // The negated test also catches NaN, and one non-finite component is enough to make the
        // sum non-finite.
        if (
            !(d.LengthSquared() > 1e-20f)
            || !float.IsFinite(d.X + d.Y + d.Z + origin.X + origin.Y + origin.Z)
        )
            return false;
        direction = Vector3.Normalize(d);
        return true;
    }

    static Vector3 Finite(Vector3 v, Vector3 fallback = default) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : fallback;
}
