using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Ui;

/// <summary>
/// A text in a rectangle, set by <see cref="TextLayout"/> and drawn from the glyph atlas. The rectangle, pivot and
/// colour come from the label; everything else from <see cref="Style"/>. An empty text still takes hits.
/// </summary>
public partial class Label : Graphic
{
    string text = "";
    TextSettings style = new(null, 24);

    [NotCopied]
    readonly TextLayout layout = new();

    [NotCopied]
    int builtGeneration;

    [NotCopied]
    GlyphAtlas? builtGlyphs;

    [NotCopied]
    FontFamily? builtFont;

    /// <summary>The raw text, tags included; subclasses that read the text's mark-up override it and call the base.</summary>
    public virtual string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            SetDirty();
            LayoutChanged();
        }
    }

    /// <summary>How the text is set; its width, height, pivot and colour are the label's own and are ignored here.</summary>
    public TextSettings Style
    {
        get => style;
        set
        {
            if (style == value)
                return;
            style = value;
            SetDirty();
            LayoutChanged();
        }
    }

    /// <summary>The typeface; none takes the game's (<see cref="GameArt.Font"/>).</summary>
    public FontFamily? Font
    {
        get => style.Family;
        set => Style = style with { Family = value };
    }

    public float FontSize
    {
        get => style.Size;
        set => Style = style with { Size = value };
    }

    public Alignment Anchor
    {
        get => style.Anchor;
        set => Style = style with { Anchor = value };
    }

    /// <summary>The last layout: characters, glyph quads and quad-tag boxes in local units.</summary>
    public TextLayout Layout => layout;

    /// <summary>The size the text would like at its font size: its widest line, and its height wrapped at the label's width.</summary>
    public Vector2 PreferredSize => layout.Measure(text, Settings());

    /// <summary>The settings the text is set with now; its colour is left white, as the label tints the laid-out quads.</summary>
    public TextSettings Settings()
    {
        var rect = SceneObject.Rect;
        var size = rect?.Rect.Size ?? Vector2.Zero;
        return style with
        {
            Family = style.Family ?? GameArt.Font,
            // A change of colour (a fade, a tint) then needs no new layout.
            Colour = Maths.Colour.White,
            Width = size.X,
            Height = size.Y,
            Pivot = rect?.Pivot ?? new Vector2(0.5f),
        };
    }

    protected override void FillMesh(QuadMesh mesh)
    {
        builtGlyphs = GameArt.Glyphs;
        builtFont = GameArt.Font;
        if (builtGlyphs is not { } glyphs)
            return;
        layout.Build(text, Settings(), glyphs, PixelsPerUnit);
        builtGeneration = glyphs.Generation;
        AddQuads(mesh, layout.Quads);
    }

    /// <summary>Adds laid-out glyph quads in the label's colour, for subclasses that pick among them.</summary>
    protected void AddQuads(QuadMesh mesh, ReadOnlySpan<GlyphQuad> quads)
    {
        var tint = Colour * Tint;
        foreach (ref readonly var q in quads)
        {
            mesh.Page = q.Page;
            uint colour = QuadMesh.Tint(q.Colour, tint);
            mesh.AddQuad(
                new Vertex2D(q.X0, q.Y0, 0, q.U0, q.V1, colour),
                new Vertex2D(q.X0, q.Y1, 0, q.U0, q.V0, colour),
                new Vertex2D(q.X1, q.Y1, 0, q.U1, q.V0, colour),
                new Vertex2D(q.X1, q.Y0, 0, q.U1, q.V1, colour)
            );
        }
    }

    // Glyphs thrown away, or the game's atlas or typeface set since the last fill.
    protected override bool Stale =>
        GameArt.Glyphs != builtGlyphs
        || (builtGlyphs != null && builtGlyphs.Generation != builtGeneration)
        || (style.Family == null && GameArt.Font != builtFont);
}
