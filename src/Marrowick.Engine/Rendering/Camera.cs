using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering;

/// <summary>
/// A view of the world: perspective or orthographic, looking along its object's +z, drawing the layers of its
/// culling mask into a viewport of the game screen (fractions, origin bottom left), after cameras of lower depth.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainTag = "MainCamera";

    bool orthographic;
    float orthographicSize = GameScreen.Height / 2;
    float fieldOfView = 60f;
    float nearClip = 0.3f;
    float farClip = 1000f;
    RectF viewport = new(0, 0, 1, 1);
    Matrix4x4? projectionOverride;
    int settingsVersion;

    public bool Orthographic
    {
        get => orthographic;
        set => Set(ref orthographic, value);
    }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => Set(ref orthographicSize, value);
    }

    /// <summary>Vertical field of view of a perspective camera, in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => Set(ref fieldOfView, Math.Clamp(value, 0.01f, 179f));
    }

    public float NearClip
    {
        get => nearClip;
        set => Set(ref nearClip, value);
    }

    public float FarClip
    {
        get => farClip;
        set => Set(ref farClip, value);
    }

    /// <summary>The part of the screen drawn into, in fractions of it, origin bottom left.</summary>
    public RectF Viewport
    {
        get => viewport;
        set => Set(ref viewport, value);
    }

    /// <summary>Cameras draw in ascending depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Colour;

    public Colour Background { get; set; } = new(0.08f, 0.06f, 0.12f);

    /// <summary>Bit n set: objects of layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>A projection that replaces the one made from the fields above; null for none.</summary>
    public Matrix4x4? ProjectionOverride
    {
        get => projectionOverride;
        set
        {
            projectionOverride = value;
            settingsVersion++;
        }
    }

    /// <summary>Whether this camera draws objects of the given layer.</summary>
    public bool Draws(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The viewport in game units of the screen.</summary>
    public RectF PixelRect =>
        new(
            viewport.X * GameScreen.Width,
            viewport.Y * GameScreen.Height,
            viewport.Width * GameScreen.Width,
            viewport.Height * GameScreen.Height
        );

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The main camera: the first shown camera tagged <see cref="MainTag"/>, or none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in RenderRegistry.Current.Cameras)
                if (c.SceneObject.Tag == MainTag)
                    return c;
            return null;
        }
    }

    /// <summary>Every shown camera, in the order they were shown.</summary>
    public static IReadOnlyList<Camera> All => RenderRegistry.Current.Cameras;

    protected override void OnShown()
    {
        var registry = RenderRegistry.Current;
        registry.Cameras.Add(this);
        registry.CameraVersion++;
    }

    protected override void OnHidden()
    {
        var registry = RenderRegistry.Current;
        registry.Cameras.Remove(this);
        registry.CameraVersion++;
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        settingsVersion++;
    }
}
