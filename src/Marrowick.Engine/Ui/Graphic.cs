using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// Something drawn on a canvas in its rectangle: it fills its own vertices, which are kept until its colour, size,
/// art or effects change, and by default it takes pointer hits anywhere in its rectangle.
/// </summary>
public abstract partial class Graphic : Component
{
    Colour colour = Colour.White;
    Colour tint = Colour.White;

    [NotCopied]
    internal readonly QuadMesh mesh = new();

    [NotCopied]
    internal bool meshDirty = true;

    [NotCopied]
    RectF meshRect;

    [NotCopied]
    float meshScale;

    public Colour Colour
    {
        get => colour;
        set
        {
            if (colour == value)
                return;
            colour = value;
            SetDirty();
        }
    }

    /// <summary>Multiplies <see cref="Colour"/>; controls tint their target graphics through it.</summary>
    public Colour Tint
    {
        get => tint;
        set
        {
            if (tint == value)
                return;
            tint = value;
            SetDirty();
        }
    }

    /// <summary>Shortcut for the alpha of <see cref="Colour"/>.</summary>
    public float Alpha
    {
        get => colour.A;
        set => Colour = colour with { A = value };
    }

    public DrawMaterial Material { get; set; }

    /// <summary>Whether pointer hits stop here; false lets them pass to what lies behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        SceneObject.Rect
        ?? throw new InvalidOperationException(
            $"Graphic '{SceneObject.Path}' needs a rectangle object."
        );

    /// <summary>The nearest canvas on this object or above.</summary>
    public Canvas? Canvas => SceneObject.FindInParents<Canvas>(includeInactive: true);

    /// <summary>The colour vertices are filled with: colour times tint, premultiplied.</summary>
    protected uint VertexColour => (colour * tint).ToPremultiplied();

    /// <summary>Real pixels per local unit that the current fill is made for; art is rasterised at it.</summary>
    protected float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Asks for the vertices to be filled again before the next draw.</summary>
    public void SetDirty() => meshDirty = true;

    /// <summary>Fills the vertices in local space; the default is the rectangle in plain colour.</summary>
    protected virtual void FillMesh(QuadMesh mesh) =>
        mesh.AddRect(RectTransform.Rect, default, VertexColour);

    /// <summary>Whether the last fill no longer holds for reasons the graphic alone knows (its glyphs were dropped, say).</summary>
    protected virtual bool Stale => false;

    /// <summary>Whether a point of the rectangle, in local space, takes a hit; the default is all of it.</summary>
    public virtual bool HitsAt(Vector2 local) => true;

    /// <summary>A local point moved onto the real pixel grid where the canvas snaps, else the point itself.</summary>
    public Vector2 PixelAdjustPoint(Vector2 local)
    {
        var canvas = Canvas?.RootCanvas;
        if (canvas is not { PixelPerfect: true } || !canvas.DrawsOverScreen)
            return local;
        float ppu = CanvasFrame.ScreenPixelsPerUnit;
        var world = Transform.TransformPoint(new Vector3(local, 0));
        var snapped = new Vector3(
            MathF.Round(world.X * ppu) / ppu,
            MathF.Round(world.Y * ppu) / ppu,
            world.Z
        );
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse))
            return local;
        var back = Vector3.Transform(snapped, inverse);
        return new Vector2(back.X, back.Y);
    }

    /// <summary>Fills the mesh again when something it depends on changed since the last fill.</summary>
    internal void EnsureMesh(float pixelsPerUnit)
    {
        var rect = SceneObject.Rect?.Rect ?? default;
        if (!meshDirty && rect == meshRect && SameScale(pixelsPerUnit, meshScale) && !Stale)
            return;
        meshDirty = false;
        meshRect = rect;
        meshScale = pixelsPerUnit;
        PixelsPerUnit = pixelsPerUnit;
        mesh.Clear();
        try
        {
            FillMesh(mesh);
            ApplyEffects();
        }
        catch (Exception e)
        {
            Hosting.Log.Exception(e, this);
            mesh.Clear();
        }
    }

    void ApplyEffects()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IMeshEffect effect && components[i].Enabled)
                effect.Modify(mesh);
    }

    // Art comes in coarse scale steps, so a drift of a few percent (a slow zoom) need not fill again.
    static bool SameScale(float a, float b) => b > 0 && MathF.Abs(a / b - 1f) < 0.04f;

    protected override void OnShown() => meshDirty = true;
}
