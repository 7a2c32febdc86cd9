using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>Counts of the 3D renderers' work since the last reset, for benches and tests.</summary>
public sealed class Scene3DFigures
{
    static readonly EngineLocal<Scene3DFigures> local = new(() => new Scene3DFigures());

    public static Scene3DFigures Current => local.Value;

    /// <summary>Mesh draws handed to passes.</summary>
    public int Drawn;

    /// <summary>Mesh draws left out because they lay outside the view.</summary>
    public int Culled;

    /// <summary>Skins whose bone matrices were computed.</summary>
    public int Skinned;

    /// <summary>Particle quads handed to passes.</summary>
    public int Particles;

    /// <summary>Triangles of the mesh draws handed to passes (outline hulls not counted).</summary>
    public int Triangles;

    public void Reset() => Drawn = Culled = Skinned = Particles = Triangles = 0;
}
