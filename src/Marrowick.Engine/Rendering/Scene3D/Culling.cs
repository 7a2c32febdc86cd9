using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>Tests of boxes against a view's volume, in clip space.</summary>
public static class Culling
{
    /// <summary>True when the whole box lies beyond one side of the view volume (an empty box counts as outside).</summary>
    public static bool Outside(in Bounds worldBox, in Matrix4x4 viewProjection)
    {
        if (worldBox.IsEmpty)
            return true;
        var min = worldBox.Min;
        var max = worldBox.Max;
        int all = 0b111111;
        for (int i = 0; i < 8 && all != 0; i++)
        {
            var c = new Vector4(
                (i & 1) == 0 ? min.X : max.X,
                (i & 2) == 0 ? min.Y : max.Y,
                (i & 4) == 0 ? min.Z : max.Z,
                1f
            );
            var p = Vector4.Transform(c, viewProjection);
            int outside = 0;
            if (p.X < -p.W)
                outside |= 1;
            if (p.X > p.W)
                outside |= 2;
            if (p.Y < -p.W)
                outside |= 4;
            if (p.Y > p.W)
                outside |= 8;
            if (p.Z < -p.W)
                outside |= 16;
            if (p.Z > p.W)
                outside |= 32;
            all &= outside;
        }
        return all != 0;
    }
}
