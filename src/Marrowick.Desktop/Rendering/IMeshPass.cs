using Marrowick.Engine.Rendering;

namespace Marrowick.Desktop.Rendering;

/// <summary>
/// Draws the draw list's 3D commands. The executor calls <see cref="Begin"/> before a run of mesh commands within a
/// pass, <see cref="Draw"/> for each, and <see cref="End"/> when the run ends; between them the mesh pass owns the GL
/// state (shader, buffers, blending, depth) and the executor sets its own again afterwards.
/// </summary>
public interface IMeshPass
{
    /// <param name="pass">The pass the meshes draw in; its view-projection and depth flag apply.</param>
    /// <param name="viewport">The pass's viewport in window pixels; GL viewport and scissor are already set to it.</param>
    /// <param name="textures">The draw list's texture pages as GL textures.</param>
    /// <param name="fresh">The pass cleared its colour and nothing has been drawn in it since.</param>
    void Begin(in PassInfo pass, in PixelRect viewport, IPageTextures textures, bool fresh);

    void Draw(in MeshDraw draw);

    void End();
}
