using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

/// <summary>
/// A graphic's vertices in its own local space, four to a quad (clockwise from bottom left), all on one texture
/// page; kept between frames and filled again only when the graphic changes.
/// </summary>
public sealed class QuadMesh
{
    Vertex2D[] vertices = new Vertex2D[16];

    public int VertexCount { get; private set; }

    public int QuadCount => VertexCount / 4;

    /// <summary>The page every quad samples; null draws plain colour.</summary>
    public TexturePage? Page { get; set; }

    public Span<Vertex2D> Vertices => vertices.AsSpan(0, VertexCount);

    public ref Vertex2D this[int index] => ref vertices[index];

    public void Clear()
    {
        VertexCount = 0;
        Page = null;
    }

    public void AddQuad(in Vertex2D a, in Vertex2D b, in Vertex2D c, in Vertex2D d)
    {
        Reserve(VertexCount + 4);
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
            Array.Copy(vertices, 0, vertices, n * (i + 1), n);
        VertexCount = n * (copies + 1);
        return n;
    }

    public void Reserve(int count)
    {
        if (count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));
    }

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
