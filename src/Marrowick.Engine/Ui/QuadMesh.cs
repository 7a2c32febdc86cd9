using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

/// <summary>
/// A graphic's vertices in its own local space, four to a quad (clockwise from bottom left), each quad on the
/// texture page that was current when it was added; kept between frames and filled again only when the graphic changes.
/// </summary>
public sealed class QuadMesh
{
    Vertex2D[] vertices = new Vertex2D[16];
    TexturePage?[] pages = new TexturePage?[4];

    public int VertexCount { get; private set; }

    /// <summary>The page that quads added from now on sample; null draws plain colour.</summary>
    public TexturePage? Page { get; set; }

    /// <summary>Whether the quads sample more than one page (a text spread over two glyph pages, say).</summary>
    public bool MixedPages { get; private set; }

    /// <summary>The page of the first quad, or the current page when there is none.</summary>
    public TexturePage? FirstPage => VertexCount > 0 ? pages[0] : Page;

    public TexturePage? PageOf(int quad) => pages[quad];

    public Span<Vertex2D> Vertices => vertices.AsSpan(0, VertexCount);

    public ref Vertex2D this[int index] => ref vertices[index];

    public void Clear()
    {
        VertexCount = 0;
        Page = null;
        MixedPages = false;
    }

    public void AddQuad(in Vertex2D a, in Vertex2D b, in Vertex2D c, in Vertex2D d)
    {
        Reserve(VertexCount + 4);
        int quad = VertexCount / 4;
        pages[quad] = Page;
        if (quad > 0 && Page != pages[0])
            MixedPages = true;
        vertices[VertexCount++] = a;
        vertices[VertexCount++] = b;
        vertices[VertexCount++] = c;
        vertices[VertexCount++] = d;
    }

    /// <summary>An axis-aligned quad; <paramref name="uv"/> has its top edge at <c>uv.Y</c>, as atlas frames do.</summary>
    public void AddRect(in RectF position, in RectF uv, uint colour)
    {
        float u0 = uv.X,
            u1 = uv.XMax,
            vTop = uv.Y,
            vBottom = uv.YMax;
        AddQuad(
            new Vertex2D(position.X, position.Y, 0, u0, vBottom, colour),
            new Vertex2D(position.X, position.YMax, 0, u0, vTop, colour),
            new Vertex2D(position.XMax, position.YMax, 0, u1, vTop, colour),
            new Vertex2D(position.XMax, position.Y, 0, u1, vBottom, colour)
        );
    }

    /// <summary>Appends <paramref name="copies"/> more copies of the whole mesh; returns the vertex count of one copy.</summary>
    /// <remarks>Effects change the earlier copies and leave the last, drawn on top, as it was.</remarks>
    public int Repeat(int copies)
    {
        int n = VertexCount;
        Reserve(n * (copies + 1));
        for (int i = 0; i < copies; i++)
        {
            Array.Copy(vertices, 0, vertices, n * (i + 1), n);
            Array.Copy(pages, 0, pages, n / 4 * (i + 1), n / 4);
        }
        VertexCount = n * (copies + 1);
        return n;
    }

    public void Reserve(int count)
    {
        if (count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));
        if (count / 4 > pages.Length)
            Array.Resize(ref pages, Math.Max(count / 4, pages.Length * 2));
    }

    /// <summary>Tints a premultiplied RGBA8 colour by a straight colour: channels times its colour, all times its alpha.</summary>
    public static uint Tint(uint premultiplied, Colour tint)
    {
        if (tint == Colour.White)
            return premultiplied;
        float a = Math.Clamp(tint.A, 0f, 1f);
        uint r = Scale(premultiplied, 0, tint.R * a),
            g = Scale(premultiplied, 8, tint.G * a),
            b = Scale(premultiplied, 16, tint.B * a),
            al = Scale(premultiplied, 24, a);
        return r | (g << 8) | (b << 16) | (al << 24);
    }

    static uint Scale(uint packed, int shift, float factor) =>
        (uint)MathF.Round(((packed >> shift) & 0xff) * Math.Clamp(factor, 0f, 1f));

    /// <summary>Multiplies a premultiplied RGBA8 colour by a factor in 0..1.</summary>
    public static uint Fade(uint premultiplied, float factor)
    {
        if (factor >= 1f)
            return premultiplied;
        if (!(factor > 0f))
            return 0;
        uint k = (uint)(factor * 256f + 0.5f);
        uint rb = ((premultiplied & 0x00ff00ffu) * k >> 8) & 0x00ff00ffu;
        uint ga = (((premultiplied >> 8) & 0x00ff00ffu) * k >> 8) & 0x00ff00ffu;
        return rb | (ga << 8);
    }
}
