using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Hosting;

public sealed partial class Runtime
{
    // The meshes of the scenes unloaded since the last frame, until that frame tells the host which of them no
    // scene draws any more: the host's copies of a whole screen's backdrops would otherwise stay until it noticed
    // them idle, and with them the meshes' own arrays.
    readonly HashSet<Mesh> unloadedMeshes = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> renderers = new();
    readonly List<MeshLod> lods = new();

    void NoteMeshesOf(Scene scene) => GatherMeshes(scene, unloadedMeshes, add: true);

    // Called as the frame's drawing begins, when the scenes loaded in its place exist.
    void HandLeftMeshes()
    {
        if (unloadedMeshes.Count == 0)
            return;
        foreach (var scene in Scenes.All())
            GatherMeshes(scene, unloadedMeshes, add: false);
        foreach (var mesh in unloadedMeshes)
            drawList.AddLeftMesh(mesh);
        unloadedMeshes.Clear();
    }

    void GatherMeshes(Scene scene, HashSet<Mesh> into, bool add)
    {
        foreach (var root in scene.Roots)
        {
            root.FindAllInChildren(renderers, includeInactive: true);
            foreach (var r in renderers)
                Mark(into, r.Mesh, add);
            root.FindAllInChildren(lods, includeInactive: true);
            foreach (var lod in lods)
            {
                Mark(into, lod.Detailed, add);
                Mark(into, lod.Simple, add);
            }
            renderers.Clear();
            lods.Clear();
        }
    }

    static void Mark(HashSet<Mesh> into, Mesh? mesh, bool add)
    {
        if (mesh == null)
            return;
        if (add)
            into.Add(mesh);
        else
            into.Remove(mesh);
    }
}
