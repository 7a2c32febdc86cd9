using System.Numerics;

namespace Marrowick.Engine.Ui;

/// <summary>Draws four moved copies of the graphic behind it, one to each diagonal, as an outline.</summary>
public sealed class Outline : Shadow
{
    public override void Modify(QuadMesh mesh)
    {
        int n = mesh.Repeat(4);
        var d = Distance;
        Shade(mesh, 0, n, new Vector2(d.X, d.Y));
        Shade(mesh, n, n, new Vector2(-d.X, d.Y));
        Shade(mesh, 2 * n, n, new Vector2(d.X, -d.Y));
        Shade(mesh, 3 * n, n, new Vector2(-d.X, -d.Y));
    }
}
