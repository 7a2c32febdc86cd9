using System.Numerics;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

public sealed unsafe partial class MeshPass
{
    EdgeSmoothing? edges;

    /// <summary>Whether mesh runs smooth their edges (on unless switched off to compare).</summary>
    public bool Smoothing { get; set; } = true;

    // Over a pass that held nothing before this run, every pixel is the run's or the clear's: the whole viewport is
    // smoothed. Over one that did (a model on a panel), only the pixels meshes covered within their screen box are,
    // found by their depth, so that what lay under them stays as it was; a pass without depth cannot tell them apart,
    // and is left alone.
    void SmoothEdges()
    {
        if (!Smoothing || (!fresh && !pass.Depth))
            return;
        var region = fresh ? viewport : viewport.Intersect(OpaqueBox());
        if (region.Width < 2 || region.Height < 2)
            return;
        edges ??= new EdgeSmoothing(shaders.Edges);
        bool scissored = region != viewport;
        if (scissored)
            Gl.Scissor(region.X, region.Y, region.Width, region.Height);
        edges.Apply(region, masked: !fresh);
        if (scissored)
            Gl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        blend = (MaterialBlend)255;
        DrawCalls++;
    }

    // The window pixels the opaque entries may cover, a pixel wider all round; the whole viewport when one reaches
    // behind the eye. A skinned vertex is a blend of its bones' placements, so it lies in the box of its bind box
    // under each bone.
    PixelRect OpaqueBox()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Transparent)
                continue;
            var bounds = e.Mesh.Bounds;
            if (!Grow(bounds, e.Draw.World, ref min, ref max))
                return viewport;
            if (!e.Gpu.Skinned || e.Draw.Bones is not { } bones)
                continue;
            int n = Math.Min(e.Draw.BoneCount, Math.Min(bones.Length, Skinning.MaxBones));
            for (int b = 0; b < n; b++)
                if (!Grow(bounds, bones[b], ref min, ref max))
                    return viewport;
        }
        return ToPixels(min, max);
    }

    // Normalised device coordinates to window pixels, a pixel wider all round; nothing for an empty box.
    PixelRect ToPixels(Vector2 min, Vector2 max)
    {
        if (min.X > max.X)
            return default;
        float w = viewport.Width * 0.5f,
            h = viewport.Height * 0.5f;
        int x0 = viewport.X + (int)MathF.Floor((min.X + 1f) * w) - 1,
            x1 = viewport.X + (int)MathF.Ceiling((max.X + 1f) * w) + 1;
        int y0 = viewport.Y + (int)MathF.Floor((min.Y + 1f) * h) - 1,
            y1 = viewport.Y + (int)MathF.Ceiling((max.Y + 1f) * h) + 1;
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // Adds a box's corners in normalised device coordinates; false when one lies at or behind the eye.
    bool Grow(in Bounds box, in Matrix4x4 world, ref Vector2 min, ref Vector2 max)
    {
        if (box.IsEmpty)
            return true;
        var m = world * pass.ViewProjection;
        for (int i = 0; i < 8; i++)
        {
            var p = Vector4.Transform(
                new Vector4(
                    (i & 1) == 0 ? box.Min.X : box.Max.X,
                    (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (i & 4) == 0 ? box.Min.Z : box.Max.Z,
                    1f
                ),
                m
            );
            if (!(p.W > 1e-6f) || !float.IsFinite(p.X) || !float.IsFinite(p.Y))
                return false;
            var ndc = new Vector2(p.X / p.W, p.Y / p.W);
            min = Vector2.Min(min, ndc);
            max = Vector2.Max(max, ndc);
        }
        return true;
    }
}
