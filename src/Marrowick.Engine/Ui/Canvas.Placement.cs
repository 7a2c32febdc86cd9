using System.Numerics;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

public sealed partial class Canvas
{
    /// <summary>The camera a root canvas draws with, or null when it draws over the screen.</summary>
    internal Camera? DrawingCamera =>
        Mode == CanvasMode.Camera && Camera is { } c && c.IsActiveAndEnabled ? c : null;

    /// <summary>Whether the canvas draws as a screen overlay (camera mode without a live camera does too).</summary>
    internal bool DrawsOverScreen =>
        Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && DrawingCamera == null);

    /// <summary>The camera through which the pointer meets this root canvas; null for the screen.</summary>
    internal Camera? PointerCamera =>
        Mode switch
        {
            CanvasMode.World => Camera is { } c && c.IsActiveAndEnabled ? c : Rendering.Camera.Main,
            CanvasMode.Camera => DrawingCamera,
            _ => null,
        };

    /// <summary>Fits a root canvas to the screen or to its camera's view; world canvases stay where they are.</summary>
    internal void Place()
    {
        if (SceneObject.Rect is not { } rect || Mode == CanvasMode.World)
            return;
        if (DrawingCamera is { } camera)
            PlaceBefore(rect, camera);
        else
            Put(
                rect,
                GameScreen.Size,
                new Vector3(GameScreen.Size / 2, 0),
                Quaternion.Identity,
                1f
            );
    }

    void PlaceBefore(RectTransform rect, Camera camera)
    {
        var size = camera.PixelRect.Size;
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, PlaneDistance));
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, PlaneDistance));
        float height = 2f * Vector3.Distance(top, centre);
        float scale = size.Y > 0 && height > 0 ? height / size.Y : 1f;
        Put(rect, size, centre, camera.Transform.Rotation, scale);
    }

    static void Put(
        RectTransform rect,
        Vector2 size,
        Vector3 position,
        Quaternion rotation,
        float scale
    )
    {
        var half = new Vector2(0.5f);
        rect.AnchorMin = half;
        rect.AnchorMax = half;
        rect.Pivot = half;
        rect.SizeDelta = size;
        if (rect.Parent == null)
        {
            if (rect.LocalPosition != position)
                rect.LocalPosition = position;
            if (rect.LocalRotation != rotation)
                rect.LocalRotation = rotation;
            if (rect.LocalScale != new Vector3(scale))
                rect.LocalScale = new Vector3(scale);
            return;
        }
        if (Vector3.DistanceSquared(rect.Position, position) > 1e-8f)
            rect.Position = position;
        if (rect.Rotation != rotation)
            rect.Rotation = rotation;
        var parentScale = rect.Parent.LossyScale;
        var local = new Vector3(
            Divide(scale, parentScale.X),
            Divide(scale, parentScale.Y),
            Divide(scale, parentScale.Z)
        );
        if (rect.LocalScale != local)
            rect.LocalScale = local;
    }

    static float Divide(float a, float b) => b == 0 ? a : a / b;
}
