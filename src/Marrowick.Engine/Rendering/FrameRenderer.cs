/*
 * Turns the shown cameras, renderers and canvases into one frame's draw commands. Render builds
 * the canvases, then gives each camera a pass: opaque renderers draw at once, while the others
 * join the canvas batches in a shared item list that DrawItems sorts and draws. The overlay goes
 * through the same list with no camera. One context object is refilled for each pass, so its
 * values hold only while that pass draws. A renderer or hook that throws is logged and the frame
 * goes on.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui;

namespace Marrowick.Engine.Rendering;

/// <summary>
/// Draws the frame: each camera by ascending depth, after the before-render calls on its object, clearing as it says,
/// then its opaque content, then its renderers and canvases sorted together by sorting layer, sorting order and depth;
/// screen overlays come last.
/// </summary>
public sealed class FrameRenderer : EngineSystem
{
    readonly RenderContext context = new();
    readonly CanvasDrawer canvasDrawer = new();
    readonly List<Camera> cameras = new(4);
    readonly List<SortItem> items = new(64);

    /// <summary>Before other systems' drawing (debug overlays, say), so that theirs lands on top.</summary>
    public override int Order => -100;

    /// <summary>What the last frame drew.</summary>
    public FrameFigures LastFigures { get; private set; }

    public override void Render(Runtime runtime, DrawList frame)
    {
        GameArt.Glyphs?.TrimToBudget();
        var canvases = CanvasRegistry.Current.Frame;
        canvases.Build();
        // The drawer outlives the frame, so its counter starts again here; otherwise LastFigures
        // would add up over frames.
        canvasDrawer.GraphicsDrawn = 0;
        int renderersDrawn = 0;
        context.List = frame;
        context.ScreenPixelsPerUnit = runtime.Host.PixelsPerUnit;
        CanvasFrame.SortCameras(cameras);
        var registry = RenderRegistry.Current;
        foreach (var camera in cameras)
        {
            // Hooks may change the viewport or projection, so they run before either is read into
            // the context and the pass.
            BeforeRender(camera);
            context.Camera = camera;
            context.ViewProjection = camera.ViewProjection;
            context.Viewport = camera.PixelRect;
            frame.BeginPass(
                new PassInfo
                {
                    ViewProjection = context.ViewProjection,
                    Viewport = context.Viewport,
                    ClearColour = camera.Clear == CameraClear.Colour,
                    ClearDepth = camera.Clear != CameraClear.Nothing,
                    ClearWith = camera.Background,
                    Depth = true,
                }
            );
            // Draw must not show or hide a renderer: that changes this very list, and the foreach
            // would throw outside the try in Draw.
            foreach (var renderer in registry.Renderers)
                if (renderer.Opaque && camera.Draws(renderer.SceneObject.Layer))
                {
                    Draw(renderer);
                    renderersDrawn++;
                }
            items.Clear();
            canvases.AddItems(camera, items);
            AddRenderers(camera, registry.Renderers);
            renderersDrawn += DrawItems(canvases);
        }
        // With no camera, the context's ToScreen returns points unchanged and its scale is the
        // host's pixels per unit.
        context.Camera = null;
        context.ViewProjection = GameScreen.Projection;
        context.Viewport = GameScreen.Rect;
        items.Clear();
        canvases.AddItems(null, items);
        if (items.Count > 0)
        {
            // The clear flags and Depth stay false, so overlays land on the cameras' picture
            // without wiping it.
            frame.BeginPass(
                new PassInfo
                {
                    ViewProjection = context.ViewProjection,
                    Viewport = context.Viewport,
                }
            );
            DrawItems(canvases);
        }
        // Renderers are counted once per camera that draws them: one seen by two cameras adds 2,
        // and a draw that threw still counts.
        LastFigures = new FrameFigures(
            cameras.Count,
            canvases.Batches.Count,
            canvasDrawer.GraphicsDrawn,
            renderersDrawn,
            frame.DrawCalls
        );
    }

    /// <summary>
    /// Depth is the sort point's Z in view space, which grows ahead of the camera. Sequence is the
    /// list index with bit 24 set, so index 3 gives 16777219; the numbers rise with the order of
    /// showing while indices stay below 16777216.
    /// </summary>
    void AddRenderers(Camera camera, List<Renderer> renderers)
    {
        var view = camera.ViewMatrix;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Opaque || !camera.Draws(r.SceneObject.Layer))
                continue;
            items.Add(
                new SortItem
                {
                    Layer = r.SortingLayer,
                    Order = r.SortingOrder,
                    Depth = Vector3.Transform(r.SortPoint, view).Z,
                    Sequence = 1 << 24 | i,
                    Renderer = r,
                }
            );
        }
    }

    /// <summary>
    /// Sorts the shared list in place and returns the number of renderers only; canvas graphics are
    /// counted by the canvas drawer.
    /// </summary>
    int DrawItems(CanvasFrame canvases)
    {
        SortItemOrder.Sort(items);
        int renderers = 0;
        foreach (var item in items)
        {
            if (item.Batch != null)
                canvasDrawer.Draw(canvases, item.Batch, context);
            else if (item.Renderer != null)
            {
                Draw(item.Renderer);
                renderers++;
            }
        }
        return renderers;
    }

    /// <summary>
    /// Commands that a renderer added before it threw stay in the draw list.
    /// </summary>
    void Draw(Renderer renderer)
    {
        try
        {
            renderer.Draw(context);
        }
        catch (Exception e)
        {
            Log.Exception(e, renderer);
        }
    }

    // By index: the components' list is read through an interface, whose enumerator would be boxed every frame.
    static void BeforeRender(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IBeforeCameraRender hook || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                hook.OnBeforeCameraRender(camera);
            }
            catch (Exception e)
            {
                Log.Exception(e, components[i]);
            }
        }
    }
}

/// <summary>Figures of one drawn frame.</summary>
public readonly record struct FrameFigures(
    int Cameras,
    int Canvases,
    int Graphics,
    int Renderers,
    int DrawCalls
);
