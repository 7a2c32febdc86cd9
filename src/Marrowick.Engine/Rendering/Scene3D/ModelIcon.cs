using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>
/// A model drawn into a sprite's pixels on the processor: faceted and lit like the stage, fitted to the picture, with
/// an ink rim so it reads on any panel. Hand it to <see cref="Sprite.FromPixels"/> for item and enemy icons; it needs
/// no GPU, so icons are made the same way in tests and on any host.
/// </summary>
/// <remarks>
/// A skinned mesh is drawn in the pose of the bone matrices given (bind space to the model's space), or at rest.
/// Vertices whose first texture coordinate is 1 light themselves, as on the stage. Drawn at twice the size and
/// averaged down, so edges are smooth.
/// </remarks>
public sealed class ModelIcon(string name, Mesh mesh, Matrix4x4[]? pose = null) : IPixelSource
{
    public string Describe => $"icon of {name}";

    /// <summary>Turn about the vertical axis, degrees; 0 looks at the model's front (its −z side).</summary>
    public float Yaw { get; init; } = 25f;

    /// <summary>Looking down at the model, degrees.</summary>
    public float Pitch { get; init; } = 12f;

    /// <summary>Towards the key light, in view space (x right, y up, z away from the viewer).</summary>
    public Vector3 Light { get; init; } = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.6f));

    public Colour KeyColour { get; init; } = new(1f, 0.95f, 0.85f);
    public Colour Ambient { get; init; } = new(0.45f, 0.45f, 0.55f);

    /// <summary>The rim's colour; its alpha 0 for none.</summary>
    public Colour Rim { get; init; } = Colour.Hex("#14101f");

    /// <summary>The rim's width in pixels of the finished picture.</summary>
    public float RimPixels { get; init; } = 2f;

    /// <summary>Empty border around the model, as a fraction of the picture.</summary>
    public float Padding { get; init; } = 0.06f;

    public bool Render(int width, int height, Span<byte> pixels)
    {
        if (mesh.IsEmpty || width <= 0 || height <= 0)
            return false;
        const int ss = 2;
        int w = width * ss,
            h = height * ss;
        var view = Placed(out var min, out var max);
        var size = max - min;
        if (!(size.X > 0 && size.Y > 0))
            return false;
        float usable = 1f - 2f * Padding;
        float scale = MathF.Min(w * usable / size.X, h * usable / size.Y);
        var centre = (min + max) * 0.5f;
        var colour = new Vector4[w * h];
        var depth = new float[w * h];
        Array.Fill(depth, float.PositiveInfinity);
        var screen = new Vector3[view.Length];
        for (int i = 0; i < view.Length; i++)
        {
            var p = view[i] - centre;
            // Rows run top first: up in the model is up in the picture.
            screen[i] = new Vector3(w * 0.5f + p.X * scale, h * 0.5f - p.Y * scale, p.Z);
        }
        var idx = mesh.Indices;
        var colours = mesh.Colours;
        var uvs = mesh.Uvs;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t],
                b = idx[t + 1],
                c = idx[t + 2];
            var normal = Vector3.Cross(view[b] - view[a], view[c] - view[a]);
            if (normal.LengthSquared() < 1e-20f)
                continue;
            normal = Vector3.Normalize(normal);
            Fill(
                screen[a],
                screen[b],
                screen[c],
                Shade(normal, a, b, c, colours, uvs),
                colour,
                depth,
                w,
                h
            );
        }
        Finish(colour, w, h, width, height, ss, pixels);
        return true;
    }

    // The model's vertices in view space, posed, and the box around them.
    Vector3[] Placed(out Vector3 min, out Vector3 max)
    {
        var turn =
            Matrix4x4.CreateRotationY(Yaw * MathF.PI / 180f)
            * Matrix4x4.CreateRotationX(Pitch * MathF.PI / 180f);
        var positions = mesh.Positions;
        var result = new Vector3[positions.Length];
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        bool skinned = mesh.IsSkinned && pose is { Length: > 0 };
        for (int i = 0; i < positions.Length; i++)
        {
            var p = skinned
                ? Skinning.Apply(positions[i], mesh.BoneWeights[i], pose)
                : positions[i];
            // The model faces −z; the viewer stands on that side, so view depth runs along +z.
            var v = Vector3.Transform(p, turn);
            result[i] = v;
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return result;
    }

    Vector4 Shade(
        Vector3 n,
        int a,
        int b,
        int c,
        ReadOnlySpan<Colour> colours,
        ReadOnlySpan<Vector2> uvs
    )
    {
        var ca = colours[a];
        var cb = colours[b];
        var cc = colours[c];
        var albedo = new Vector3(ca.R + cb.R + cc.R, ca.G + cb.G + cc.G, ca.B + cb.B + cc.B) / 3f;
        float glow = Math.Clamp((uvs[a].X + uvs[b].X + uvs[c].X) / 3f, 0f, 1f);
        // Faces towards the viewer have normals pointing at −z in view space.
        float lit = MathF.Max(0f, Vector3.Dot(n, Light));
        float up = n.Y * 0.5f + 0.5f;
        var light =
            new Vector3(Ambient.R, Ambient.G, Ambient.B) * (0.7f + 0.3f * up)
            + new Vector3(KeyColour.R, KeyColour.G, KeyColour.B) * lit;
        var rgb = Vector3.Lerp(albedo * light, albedo * 1.2f, glow);
        return new Vector4(Vector3.Clamp(rgb, Vector3.Zero, Vector3.One), 1f);
    }

    static void Fill(
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector4 shade,
        Vector4[] colour,
        float[] depth,
        int w,
        int h
    )
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-8f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float px = x + 0.5f,
                py = y + 0.5f;
            float wa = Edge(b, c, px, py) / area,
                wb = Edge(c, a, px, py) / area,
                wc = 1f - wa - wb;
            if (wa < 0 || wb < 0 || wc < 0)
                continue;
            float z = wa * a.Z + wb * b.Z + wc * c.Z;
            int o = y * w + x;
            if (z >= depth[o])
                continue;
            depth[o] = z;
            colour[o] = shade;
        }
    }

    static float Edge(Vector3 a, Vector3 b, float x, float y) =>
        (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    // The rim around what was drawn, then every block of ss × ss samples averaged into one premultiplied pixel.
    void Finish(Vector4[] colour, int w, int h, int width, int height, int ss, Span<byte> pixels)
    {
        int r = (int)MathF.Ceiling(RimPixels * ss);
        if (Rim.A > 0 && r > 0)
        {
            var rim = new Vector4(Rim.R, Rim.G, Rim.B, 1f) * Rim.A;
            var covered = new bool[w * h];
            for (int i = 0; i < covered.Length; i++)
                covered[i] = colour[i].W > 0;
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (covered[y * w + x])
                    continue;
                bool near = false;
                for (int dy = -r; dy <= r && !near; dy++)
                for (int dx = -r; dx <= r && !near; dx++)
                {
                    int nx = x + dx,
                        ny = y + dy;
                    near =
                        dx * dx + dy * dy <= r * r
                        && nx >= 0
                        && ny >= 0
                        && nx < w
                        && ny < h
                        && covered[ny * w + nx];
                }
                if (near)
                    colour[y * w + x] = rim;
            }
        }
        float k = 1f / (ss * ss);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < ss; sy++)
            for (int sx = 0; sx < ss; sx++)
                sum += colour[(y * ss + sy) * w + x * ss + sx];
            sum *= k;
            int o = (y * width + x) * 4;
            // Samples hold straight colour with alpha 1 or nothing, so the average is premultiplied already.
            pixels[o] = (byte)(Math.Clamp(sum.X, 0f, 1f) * 255f + 0.5f);
            pixels[o + 1] = (byte)(Math.Clamp(sum.Y, 0f, 1f) * 255f + 0.5f);
            pixels[o + 2] = (byte)(Math.Clamp(sum.Z, 0f, 1f) * 255f + 0.5f);
            pixels[o + 3] = (byte)(Math.Clamp(sum.W, 0f, 1f) * 255f + 0.5f);
        }
    }
}
