using System.Numerics;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>
/// View and projection matrices for the engine's space (y up, +z forward, +x right), mapping to clip space with
/// x right, y up and depth −1 (near) to 1 (far), as passes carry it.
/// </summary>
public static class Projection
{
    /// <summary>From the world to a camera at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public static Matrix4x4 LookAt(Vector3 eye, Vector3 target, Vector3 up) =>
        Matrix4x4.CreateLookAtLeftHanded(eye, target, up);

    /// <summary>From the world to a camera placed and turned by its world transform (which must not scale).</summary>
    public static Matrix4x4 ViewOf(in Matrix4x4 cameraToWorld) =>
        Matrix4x4.Invert(cameraToWorld, out var view) ? view : Matrix4x4.Identity;

    /// <summary>A perspective projection; the vertical field of view in degrees, aspect width over height.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            fovYDegrees * (MathF.PI / 180f),
            aspect,
            near,
            far
        ) * ZeroToOneDepthToSigned;

    /// <summary>An orthographic projection; size is half the view's height, as cameras state it.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far) =>
        Matrix4x4.CreateOrthographicLeftHanded(2f * size * aspect, 2f * size, near, far)
        * ZeroToOneDepthToSigned;

    /// <summary>Turns depth 0..1 into −1..1 (z' = 2z − w).</summary>
    public static readonly Matrix4x4 ZeroToOneDepthToSigned = new(
        1,
        0,
        0,
        0,
        0,
        1,
        0,
        0,
        0,
        0,
        2,
        0,
        0,
        0,
        -1,
        1
    );
}
