namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>
/// Holds the arrays of meshes it was handed (<see cref="Mesh.Park"/>), as a host that keeps its own copy of
/// them does, and gives them back on the first read: positions, normals, uvs and indices exactly, the colours as
/// finely as the copy keeps them (a GPU copy draws them at 8 bits a channel, and gives them back so).
/// </summary>
public interface IMeshKeeper
{
    /// <summary>Hands the mesh its arrays again through <see cref="Mesh.Restore"/>; called on the first read.</summary>
    void GiveBack(Mesh mesh);
}
