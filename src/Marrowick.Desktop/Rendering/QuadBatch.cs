using Marrowick.Engine.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering;

/// <summary>
/// The frame's 2D vertices in one GL buffer, uploaded once a frame, drawn in runs through a shared index buffer of
/// quads. The vertex attributes point at the start of a window of 16,384 quads, so 16-bit indices serve any frame.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    const int MaxQuadsPerDraw = 16384;
    const int PositionLocation = 0,
        TexCoordLocation = 1,
        ColourLocation = 3;

    static readonly int Stride = sizeof(Vertex2D);

    readonly uint vao,
        indices;
    uint vertices;
    int capacity = 16384;
    int pointedAt = -1;

    public QuadBatch()
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vertices = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        var quadIndices = new ushort[MaxQuadsPerDraw * 6];
        for (int q = 0; q < MaxQuadsPerDraw; q++)
        {
            // Vertices run clockwise from bottom left: a b c d make the triangles a-b-c and a-c-d.
            int v = q * 4,
                i = q * 6;
            quadIndices[i] = (ushort)v;
            quadIndices[i + 1] = (ushort)(v + 1);
            quadIndices[i + 2] = (ushort)(v + 2);
            quadIndices[i + 3] = (ushort)v;
            quadIndices[i + 4] = (ushort)(v + 2);
            quadIndices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = quadIndices)
            indices = Rlgl.LoadVertexBufferElement(p, quadIndices.Length * sizeof(ushort), false);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.EnableVertexAttribute(ColourLocation);
        Rlgl.DisableVertexArray();
    }

    public void Upload(ReadOnlySpan<Vertex2D> frame)
    {
        if (frame.Length == 0)
            return;
        if (frame.Length > capacity)
        {
            while (capacity < frame.Length)
                capacity *= 2;
            Rlgl.UnloadVertexBuffer(vertices);
            vertices = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        }
        fixed (Vertex2D* p = frame)
            Rlgl.UpdateVertexBuffer(vertices, p, frame.Length * Stride, 0);
        pointedAt = -1;
    }

    /// <summary>Binds the batch's buffers; call before <see cref="Draw"/> after anything else drew.</summary>
    public void Bind()
    {
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(vertices);
    }

    /// <summary>Draws <paramref name="count"/> vertices (whole quads) from <paramref name="first"/>.</summary>
    public void Draw(int first, int count)
    {
        int quad = first / 4,
            quads = count / 4;
        while (quads > 0)
        {
            // The attributes point at a window of quads that 16-bit indices reach; most frames need one window.
            int windowStart = quad / MaxQuadsPerDraw * MaxQuadsPerDraw;
            if (windowStart != pointedAt)
                PointAt(windowStart);
            int inWindow = quad - windowStart;
            int run = Math.Min(quads, MaxQuadsPerDraw - inWindow);
            Rlgl.DrawVertexArrayElements(inWindow * 6, run * 6, null);
            quad += run;
            quads -= run;
        }
    }

    void PointAt(int firstQuad)
    {
        int offset = firstQuad * 4 * Stride;
        Rlgl.SetVertexAttribute(PositionLocation, 3, Rlgl.FLOAT, false, Stride, offset);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, Rlgl.FLOAT, false, Stride, offset + 12);
        Rlgl.SetVertexAttribute(ColourLocation, 4, Rlgl.UNSIGNED_BYTE, true, Stride, offset + 20);
        pointedAt = firstQuad;
    }

    public void Unbind()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
    }
}
