using System.Diagnostics;
using System.Runtime;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Hosting;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Collects the old scene's garbage and hands the freed memory back to the system. A steady frame allocates
    /// nothing, so without this the collector would not run again for minutes and what the last scene and its
    /// loading left would stay resident beside the new scene.
    /// </summary>
    /// <remarks>
    /// Only the aggressive mode gives the memory back; a plain full collection frees it for the heap's own use and
    /// the resident figure does not move.
    /// </remarks>
    int leftMeshesLogged;

    // Below this much allocated since the last collection a build's garbage is left to the switch's end: a
    // fight's build makes about 120 MB and its switch is timed; the hub's makes over 300 MB, most of it the
    // backdrops' builders, which would otherwise stay resident under the warming's uploads.
    const long BuildGarbageWorthCollecting = 256L << 20;

    long allocatedAtLastReclaim;
    int collectedMeshes,
        meshesGivenBack;

    // The warming's uploads leave each mesh's arrays to its GPU copy, as garbage that would stay resident beside
    // the copies to the switch's end: the hub's 40 MB of copies came with some 36 MB of it on the way back, above
    // the budget. Collected whenever this much is waiting, a frame of the warming is longer by the collection; near
    // the budget, as on the way back from a fight, far less is left waiting.
    const long ParkedWorthCollecting = 12L << 20;
    const long ParkedWorthCollectingNearBudget = 2L << 20;
    const long ResidentBudget = 400L << 20;
    const long NearBudget = ResidentBudget - ParkedWorthCollecting;

    bool WorthCollecting(long parked) =>
        parked >= ParkedWorthCollecting
        || parked >= ParkedWorthCollectingNearBudget && Environment.WorkingSet >= NearBudget;

    public void ReclaimBuildGarbage()
    {
        long parked = executor.MeshPass?.ParkedSinceCollection ?? 0;
        if (
            GC.GetTotalAllocatedBytes() - allocatedAtLastReclaim < BuildGarbageWorthCollecting
            && !WorthCollecting(parked)
        )
            return;
        long before = Environment.WorkingSet;
        var watch = Stopwatch.StartNew();
        Collect();
        Log.Info(
            $"Build garbage reclaimed in {watch.Elapsed.TotalMilliseconds:0} ms, {parked >> 20} MB of it meshes' arrays given to their copies: resident {before >> 20} MB -> {Environment.WorkingSet >> 20} MB"
        );
    }

    void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The GPU copies of meshes let go, whose arrays only the copies held: freed, or read back first for a mesh
        // something still holds.
        if (executor.MeshPass is { } pass)
        {
            collectedMeshes += pass.FreeCollected(out int givenBack);
            meshesGivenBack += givenBack;
        }
        // The GL copies of the old scene's meshes were freed into the C heap, which keeps them resident unless trimmed.
        NativeHeap.Trim();
        allocatedAtLastReclaim = GC.GetTotalAllocatedBytes();
    }

    /// <summary>
    /// Starts a background collection of the whole heap. The switch's collection moved all that was alive then into
    /// the oldest generation, which nothing else collects before the fight's end, so what the fight held at its
    /// start and has let go since, and what its turns made and kept a while, would stay resident to the end. This
    /// frees it beside the frames, and the collector gives the emptied regions back to the system.
    /// </summary>
    public void CollectBesidePlay()
    {
        // Without the concurrent collector the same call would stop every frame for a whole collection.
        if (GCSettings.LatencyMode == GCLatencyMode.Batch)
            return;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    public void ReclaimMemory()
    {
        long before = Environment.WorkingSet;
        var watch = Stopwatch.StartNew();
        // First the GPU copies of the old scene's meshes, whose keys would keep the meshes from the collector.
        int meshes = executor.MeshPass?.ForgetIdle() ?? 0;
        int left = executor.LeftMeshesFreed - leftMeshesLogged;
        leftMeshesLogged = executor.LeftMeshesFreed;
        collectedMeshes = meshesGivenBack = 0;
        Collect();
        if (EdgeGuard?.TakeNews() is { } news)
            Log.Info(news);
        Log.Info(
            $"Memory reclaimed in {watch.Elapsed.TotalMilliseconds:0} ms: resident {before >> 20} MB -> {Environment.WorkingSet >> 20} MB, {left} meshes of unloaded scenes and {meshes} idle ones let go, {collectedMeshes} collected ones freed and {meshesGivenBack} still held read back"
        );
    }
}
