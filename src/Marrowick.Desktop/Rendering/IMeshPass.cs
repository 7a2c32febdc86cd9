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
    /// <param name="run">What the executor knows of the run: whether the pass is fresh, whether its depth is read later.</param>
    void Begin(in PassInfo pass, in PixelRect viewport, IPageTextures textures, in MeshRun run);

    void Draw(in MeshDraw draw);

    void End();

    /// <summary>
    /// A scene switch is done: lets go of the GPU copies of the meshes the last runs did not draw, which the old
    /// scene owned, and answers how many. A mesh drawn again later is uploaded again; one whose arrays only its copy
    /// holds keeps the copy until the next collection (see <see cref="FreeCollected"/>).
    /// </summary>
    int ForgetIdle();

    /// <summary>Lets go of the GPU copies of meshes no scene draws any more, as <see cref="ForgetIdle"/> does.</summary>
    int Forget(IReadOnlyList<Marrowick.Engine.Rendering.ThreeD.Mesh> left);

    /// <summary>
    /// After a collection: frees the GPU copies that were all that was left of meshes let go since and taken by
    /// the collector, and hands the meshes still alive their arrays back so that their copies go too; answers how
    /// many were freed, and in <paramref name="givenBack"/> how many were handed back.
    /// </summary>
    int FreeCollected(out int givenBack);

    /// <summary>Bytes of arrays that meshes gave up to their copies since the last collection.</summary>
    long ParkedSinceCollection { get; }
}
