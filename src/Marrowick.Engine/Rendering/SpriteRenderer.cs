using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering;

/// <summary>A sprite standing in the world at its natural size around its pivot, tinted.</summary>
public sealed class SpriteRenderer : Renderer
{
    Sprite? sprite;
    Colour colour = Colour.White;

    [NotCopied]
    readonly Vertex2D[] quad = new Vertex2D[4];

    [NotCopied]
    SpriteFrame? frame;

    [NotCopied]
    bool dirty = true;

    [NotCopied]
    float builtScale;

    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value);
    }

    public Colour Colour
    {
        get => colour;
        set => Change(ref colour, value);
    }

    /// <summary>Shortcut for the alpha of <see cref="Colour"/>, which fades leave the rest of alone.</summary>
    public float Alpha
    {
        get => colour.A;
        set => Colour = colour with { A = value };
    }

    public DrawMaterial Material { get; set; }

    /// <summary>The atlas frame of the last draw, or none.</summary>
    public SpriteFrame? Frame => frame;

    protected internal override void Draw(RenderContext context)
    {
        if (sprite == null || GameArt.Library is not { } library)
            return;
        var world = Transform.WorldMatrix;
        // Off the view, a sprite near a perspective camera would be rasterised at the largest size for nothing.
        if (context.Camera != null && Culling.Outside(WorldBox(world), context.ViewProjection))
            return;
        // A sprite scaled down into a 3D scene is rasterised at the size it shows, not at its own.
        float scale = MathF.Max(
            MathF.Abs(Transform.LossyScale.X),
            MathF.Abs(Transform.LossyScale.Y)
        );
        float ppu = context.PixelsPerWorldUnit(world.Translation) * scale;
        // Art comes in coarse steps, so a small drift in scale (a slow zoom) keeps the frame it has.
        if (dirty || frame == null || !(MathF.Abs(ppu / builtScale - 1f) < 0.04f))
            Build(library, ppu);
        var state = Material.State();
        context.List.AddQuad(
            frame!.Page,
            state,
            Place(quad[0], world),
            Place(quad[1], world),
            Place(quad[2], world),
            Place(quad[3], world)
        );
    }

    Bounds WorldBox(in Matrix4x4 world)
    {
        var size = sprite!.Size;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var a = Vector3.Transform(new Vector3(min.X, min.Y, 0), world);
        var b = Vector3.Transform(new Vector3(max.X, min.Y, 0), world);
        var c = Vector3.Transform(new Vector3(min.X, max.Y, 0), world);
        var d = Vector3.Transform(new Vector3(max.X, max.Y, 0), world);
        return new Bounds(
            Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)),
            Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d))
        );
    }

    void Build(ArtLibrary library, float ppu)
    {
        dirty = false;
        builtScale = ppu;
        frame = library.Resolve(sprite!, ppu);
        var size = sprite!.Size;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var uv = frame.Uv;
        float u0 = uv.X,
            u1 = uv.XMax;
        float vBottom = uv.YMax,
            vTop = uv.Y;
        uint c = colour.ToPremultiplied();
        quad[0] = new Vertex2D(min.X, min.Y, 0, u0, vBottom, c);
        quad[1] = new Vertex2D(min.X, max.Y, 0, u0, vTop, c);
        quad[2] = new Vertex2D(max.X, max.Y, 0, u1, vTop, c);
        quad[3] = new Vertex2D(max.X, min.Y, 0, u1, vBottom, c);
    }

    static Vertex2D Place(in Vertex2D v, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(v.X, v.Y, v.Z), m);
        return new Vertex2D(p.X, p.Y, p.Z, v.U, v.V, v.Colour);
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }
}
