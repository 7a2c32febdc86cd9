using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Holds the mesh that a graphic on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh;
}
