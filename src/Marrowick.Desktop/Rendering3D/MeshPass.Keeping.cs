using System.Runtime.InteropServices;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

// Software GL keeps every buffer in main memory, so a rigid mesh's own arrays would hold each vertex twice once it
// is uploaded. The pass parks them: the GPU copy is the only one, and the first read through the mesh (a writer,
// an icon drawn from it on the processor) gets them back from the buffers. A parked mesh's copy is therefore
// freed only when the mesh is released or collected; one that goes idle, or that a left scene drew, is held
// weakly until the host's next reclaim, taken up again if it is drawn first, and handed its arrays back there if
// it is still alive.
public sealed partial class MeshPass : IMeshKeeper
{
    struct Orphan
    {
        public GCHandle Mesh;
        public GpuMesh Gpu;
    }

    readonly int glThread = Environment.CurrentManagedThreadId;
    readonly List<Orphan> orphans = new(1024);

    /// <summary>Meshes whose arrays only the GPU copy holds now.</summary>
    public int Parked { get; private set; }

    /// <summary>
    /// Bytes of arrays that meshes gave up to their copies since the last collection: garbage the collector has not
    /// taken yet, resident beside the copies until it does.
    /// </summary>
    public long ParkedSinceCollection { get; private set; }

    /// <summary>The bytes of every GPU copy held, those of meshes let go included.</summary>
    public long GpuBytes
    {
        get
        {
            long bytes = 0;
            foreach (var gpu in meshes.Values)
                bytes += gpu.Bytes;
            foreach (var orphan in orphans)
                bytes += orphan.Gpu.Bytes;
            return bytes;
        }
    }

    /// <summary>Parked meshes that a read took back from the GPU copy since the pass was made.</summary>
    public int GivenBack { get; private set; }

    public void GiveBack(Mesh mesh)
    {
        if (Environment.CurrentManagedThreadId != glThread)
            throw new InvalidOperationException(
                $"Mesh '{mesh.Name}' was read off the drawing thread while only its GPU copy held it"
            );
        GpuMesh? gpu = meshes.GetValueOrDefault(mesh);
        int orphan = gpu == null ? OrphanOf(mesh) : -1;
        if (orphan >= 0)
            gpu = orphans[orphan].Gpu;
        if (gpu == null)
            throw new InvalidOperationException(
                $"Mesh '{mesh.Name}' was parked, but no GPU copy of it is left"
            );
        gpu.ReadBack(mesh);
        // A mesh that is read is read again, often every frame (a turntable lighting its model): it keeps its
        // arrays from now on.
        gpu.Read = true;
        Parked--;
        GivenBack++;
        if (orphan >= 0)
        {
            DropOrphan(orphan);
            gpu.Delete();
        }
    }

    /// <summary>
    /// After a collection: frees the GPU copies of parked meshes that were let go and have since been collected,
    /// and hands those still alive their arrays back, so that their copies go too, as an unparked mesh's would.
    /// </summary>
    public int FreeCollected(out int givenBack)
    {
        ParkedSinceCollection = 0;
        int freed = FreeDead();
        givenBack = 0;
        // Each read below takes its orphan out of the list, the last one first.
        for (int i = orphans.Count - 1; i >= 0; i--)
            if (orphans[i].Mesh.Target is Mesh alive)
            {
                _ = alive.Positions;
                givenBack++;
            }
        return freed;
    }

    // Cheap enough for the steady frame the sweep falls in: no read back, no allocation.
    int FreeDead()
    {
        int freed = 0;
        for (int i = orphans.Count - 1; i >= 0; i--)
            if (orphans[i].Mesh.Target is not Mesh { Released: false })
            {
                orphans[i].Gpu.Delete();
                DropOrphan(i);
                Parked--;
                freed++;
            }
        return freed;
    }

    void ParkIfRigid(Mesh mesh, GpuMesh gpu)
    {
        if (gpu.Skinned || gpu.Read || gpu.IndexCount == 0 || !mesh.HoldsArrays)
            return;
        mesh.Park(this);
        if (mesh.HoldsArrays)
            return;
        Parked++;
        ParkedSinceCollection += mesh.ArrayBytes;
    }

    // Lets go of a GPU copy that is no longer drawn: freed when the mesh holds its own arrays, held weakly when the
    // copy is all there is of them.
    void LetGo(Mesh mesh, GpuMesh gpu)
    {
        if (mesh.HoldsArrays || mesh.Released)
        {
            if (!mesh.HoldsArrays)
                Parked--;
            gpu.Delete();
            return;
        }
        orphans.Add(new Orphan { Mesh = GCHandle.Alloc(mesh, GCHandleType.Weak), Gpu = gpu });
    }

    // An orphan drawn again goes back into the map as it was: its copy is still the mesh's data.
    GpuMesh? Adopt(Mesh mesh)
    {
        int i = OrphanOf(mesh);
        if (i < 0)
            return null;
        var gpu = orphans[i].Gpu;
        DropOrphan(i);
        return gpu;
    }

    int OrphanOf(Mesh mesh)
    {
        for (int i = 0; i < orphans.Count; i++)
            if (ReferenceEquals(orphans[i].Mesh.Target, mesh))
                return i;
        return -1;
    }

    void DropOrphan(int i)
    {
        orphans[i].Mesh.Free();
        orphans[i] = orphans[^1];
        orphans.RemoveAt(orphans.Count - 1);
    }

    void DisposeOrphans()
    {
        foreach (var o in orphans)
        {
            o.Gpu.Delete();
            o.Mesh.Free();
        }
        orphans.Clear();
    }
}
