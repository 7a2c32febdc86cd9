using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering;

public sealed partial class Camera
{
    [NotCopied]
    Matrix4x4 view,
        viewProjection;

    [NotCopied]
    int cachedTransform = -1,
        cachedSettings = -1;

    [NotCopied]
    float cachedAspect;

    /// <summary>World to camera space: x right, y up, +z ahead. Scale of the camera's object is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Refresh();
            return view;
        }
    }

    /// <summary>World to clip space, as a pass takes it.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            Refresh();
            return viewProjection;
        }
    }

    /// <summary>The projection made from the camera's own fields, ignoring any override.</summary>
    public Matrix4x4 OwnProjection =>
        orthographic
            ? OrthographicMatrix(orthographicSize, Aspect, nearClip, farClip)
            : PerspectiveMatrix(fieldOfView, Aspect, nearClip, farClip);

    void Refresh()
    {
        int version = Transform.Version;
        float aspect = Aspect;
        if (
            version == cachedTransform
            && settingsVersion == cachedSettings
            && aspect == cachedAspect
        )
            return;
        cachedTransform = version;
        cachedSettings = settingsVersion;
        cachedAspect = aspect;
        view =
            Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
        viewProjection = view * (projectionOverride ?? OwnProjection);
    }

    /// <summary>A left-handed perspective (+z ahead) with depth -1 at <paramref name="near"/> and 1 at <paramref name="far"/>.</summary>
    public static Matrix4x4 PerspectiveMatrix(
        float fieldOfView,
        float aspect,
        float near,
        float far
    )
    {
        float f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        float range = SafeRange(near, far);
        return new(
            f / SafeAspect(aspect),
            0,
            0,
            0,
            0,
            f,
            0,
            0,
            0,
            0,
            (far + near) / range,
            1,
            0,
            0,
            -2f * far * near / range,
            0
        );
    }

    /// <summary>A left-handed orthographic projection of half height <paramref name="size"/>.</summary>
    public static Matrix4x4 OrthographicMatrix(float size, float aspect, float near, float far)
    {
        float h = size == 0 ? 1e-6f : size;
        float range = SafeRange(near, far);
        return new(
            1f / (h * SafeAspect(aspect)),
            0,
            0,
            0,
            0,
            1f / h,
            0,
            0,
            0,
            0,
            2f / range,
            0,
            0,
            0,
            -(far + near) / range,
            1
        );
    }

    static float SafeRange(float near, float far) => far - near == 0 ? 1e-6f : far - near;

    static float SafeAspect(float aspect) => aspect > 0 && float.IsFinite(aspect) ? aspect : 1f;
}
