using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// The root of a tree of graphics, drawn together at one sorting order. A canvas under another is part of it
/// unless it overrides sorting. A disabled canvas shows nothing and takes no hits; its objects run on.
/// </summary>
public sealed partial class Canvas : Component, IDrawOrder
{
    int sortingLayer,
        sortingOrder;

    [NotCopied]
    internal CanvasBatch? batch;

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    /// <summary>In camera mode the camera it fills; in world mode the camera that takes its pointer input (none: the main camera).</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far ahead of its camera a camera-mode canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>A nested canvas that overrides sorting is drawn and hit at its own sorting layer and order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Snaps drawn vertices to the real pixel grid (screen overlays only).</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>The own layer when root or overriding, else the parent canvas's.</summary>
    public int SortingLayer
    {
        get => SortsItself || Parent is not { } p ? sortingLayer : p.SortingLayer;
        set => sortingLayer = value;
    }

    /// <summary>The own order when root or overriding, else the parent canvas's.</summary>
    public int SortingOrder
    {
        get => SortsItself || Parent is not { } p ? sortingOrder : p.SortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The nearest canvas above this one, enabled or not.</summary>
    public Canvas? Parent
    {
        get
        {
            for (var at = SceneObject.Parent; at != null; at = at.Parent)
                if (at.Get<Canvas>() is { } c)
                    return c;
            return null;
        }
    }

    public bool IsRoot => Parent == null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var p = Parent; p != null; p = p.Parent)
                root = p;
            return root;
        }
    }

    /// <summary>Root canvases and overriding ones sort by their own layer and order.</summary>
    public bool SortsItself => OverrideSorting || IsRoot;

    /// <summary>The canvas's rectangle; a canvas always sits on a rectangle object.</summary>
    public RectTransform RectTransform =>
        SceneObject.Rect
        ?? throw new InvalidOperationException(
            $"Canvas '{SceneObject.Path}' needs a rectangle object."
        );

    protected override void OnShown()
    {
        if (SceneObject.Rect == null)
            Hosting.Log.Warning(
                $"Canvas '{SceneObject.Path}' is not on a rectangle object and draws nothing.",
                this
            );
        CanvasRegistry.Current.Canvases.Add(this);
        if (IsRoot)
            Place();
    }

    protected override void OnHidden() => CanvasRegistry.Current.Canvases.Remove(this);
}
