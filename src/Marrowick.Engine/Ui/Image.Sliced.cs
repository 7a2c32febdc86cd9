using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Ui;

public partial class Image
{
    void FillSliced(QuadMesh mesh, RectF rect, SpriteFrame frame, uint colour)
    {
        var border = sprite!.Border;
        var uvBorder = frame.BorderUv;
        var uv = frame.Uv;
        // A rectangle narrower than both borders together shrinks them in proportion rather than overlapping them.
        float kx = Shrink(border.Left + border.Right, rect.Width);
        float ky = Shrink(border.Bottom + border.Top, rect.Height);
        Span<float> xs =
        [
            rect.X,
            rect.X + border.Left * kx,
            rect.XMax - border.Right * kx,
            rect.XMax,
        ];
        Span<float> ys =
        [
            rect.Y,
            rect.Y + border.Bottom * ky,
            rect.YMax - border.Top * ky,
            rect.YMax,
        ];
        Span<float> us = [uv.X, uv.X + uvBorder.Left, uv.XMax - uvBorder.Right, uv.XMax];
        // v grows downward on the page, so the bottom row of the picture has the largest v.
        Span<float> vs = [uv.YMax, uv.YMax - uvBorder.Bottom, uv.Y + uvBorder.Top, uv.Y];
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            float x0 = xs[column],
                x1 = xs[column + 1],
                y0 = ys[row],
                y1 = ys[row + 1];
            if (!(x1 > x0 && y1 > y0))
                continue;
            float u0 = us[column],
                u1 = us[column + 1],
                v0 = vs[row],
                v1 = vs[row + 1];
            mesh.AddQuad(
                new Vertex2D(x0, y0, 0, u0, v0, colour),
                new Vertex2D(x0, y1, 0, u0, v1, colour),
                new Vertex2D(x1, y1, 0, u1, v1, colour),
                new Vertex2D(x1, y0, 0, u1, v0, colour)
            );
        }
    }

    static float Shrink(float borders, float size) =>
        borders > size && borders > 0 ? size / borders : 1f;

    void FillTiled(QuadMesh mesh, RectF rect, SpriteFrame frame, uint colour)
    {
        var tile = sprite!.Size;
        var uv = frame.Uv;
        // A tiny tile over a large rectangle would make more quads than a frame should hold.
        if (rect.Width / tile.X * (rect.Height / tile.Y) > 4096)
        {
            mesh.AddRect(rect, uv, colour);
            return;
        }
        for (float y = rect.Y; y < rect.YMax - 1e-4f; y += tile.Y)
        for (float x = rect.X; x < rect.XMax - 1e-4f; x += tile.X)
        {
            float w = MathF.Min(tile.X, rect.XMax - x),
                h = MathF.Min(tile.Y, rect.YMax - y);
            // The cut tile shows the bottom left part of the picture.
            var part = new RectF(
                uv.X,
                uv.YMax - uv.Height * h / tile.Y,
                uv.Width * w / tile.X,
                uv.Height * h / tile.Y
            );
            mesh.AddRect(new RectF(x, y, w, h), part, colour);
        }
    }
}
