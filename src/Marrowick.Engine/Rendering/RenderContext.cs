using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering;

/// <summary>The pass being drawn: its camera (none for the screen overlay), its draw list and its view.</summary>
public sealed class RenderContext
{
    internal RenderContext() { }

    /// <summary>The camera whose pass this is; null while screen overlays draw.</summary>
    public Camera? Camera { get; internal set; }

    public DrawList List { get; internal set; } = null!;

    public Matrix4x4 ViewProjection { get; internal set; } = GameScreen.Projection;

    /// <summary>The pass's viewport in game units of the screen.</summary>
    public RectF Viewport { get; internal set; } = GameScreen.Rect;

    /// <summary>Real pixels per game unit of the screen, as the host reports them.</summary>
    public float ScreenPixelsPerUnit { get; internal set; } = 1f;

    /// <summary>Real pixels that one world unit covers at a point, for rasterising art at the size it shows.</summary>
    public float PixelsPerWorldUnit(Vector3 at)
    {
        if (Camera is not { } camera)
            return ScreenPixelsPerUnit;
        float height = camera.PixelRect.Height * ScreenPixelsPerUnit;
        if (camera.Orthographic || camera.ProjectionOverride != null)
        {
            float size = camera.OrthographicSize;
            return size > 0 ? height / (2f * size) : ScreenPixelsPerUnit;
        }
        float depth = MathF.Max(camera.NearClip, Vector3.Transform(at, camera.ViewMatrix).Z);
        float span = 2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return span > 0 && float.IsFinite(span) ? height / span : ScreenPixelsPerUnit;
    }

    /// <summary>A world point in game units of the screen (origin bottom left); the screen point itself when no camera.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        if (Camera is not { } camera)
            return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
