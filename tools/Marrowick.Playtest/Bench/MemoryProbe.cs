/*
 * Builds one JSON snapshot of memory use from two viewpoints. Take reads the resident size and the
 * mappings through /proc for the pid it is given, while the heap, atlas and mesh figures come from
 * the process running this code, so they describe one program together when the pid is its own.
 * The GPU figures are handed in by the caller and passed through to the report. Sizes are shifted
 * down to whole megabytes, so anything smaller than one reads as 0.
 */
using System.Globalization;
using System.Runtime;
using System.Text.Json.Nodes;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Mesh = Marrowick.Engine.Rendering.ThreeD.Mesh;

namespace Marrowick.Playtest.Bench;

/// <summary>
/// Where a process's resident memory goes, as far as the game can tell it: the managed heap, the atlas pages, the
/// meshes of the loaded scenes and their GPU copies (software GL keeps them in main memory), and the mappings of
/// the process by library.
/// </summary>
static class MemoryProbe
{
    public static JsonObject Take(int pid, int gpuTextures, long gpuMeshBytes)
    {
        // Describes the last collection, so the heap, committed and fragmented sizes can lag
        // behind; liveMB is asked for now, without forcing a collection.
        var gc = GC.GetGCMemoryInfo();
        var o = new JsonObject
        {
            ["residentMB"] = StartBench.ResidentBytes(pid) >> 20,
            ["gc"] = new JsonObject
            {
                ["server"] = GCSettings.IsServerGC,
                ["concurrent"] = AppContext.GetData("System.GC.Concurrent") is not false,
                ["conserve"] = AppContext.GetData("System.GC.ConserveMemory")?.ToString() ?? "",
                ["heapMB"] = gc.HeapSizeBytes >> 20,
                ["committedMB"] = gc.TotalCommittedBytes >> 20,
                ["fragmentedMB"] = gc.FragmentedBytes >> 20,
                ["liveMB"] = GC.GetTotalMemory(false) >> 20,
            },
        };
        // With no art library loaded, the report has no "atlas" entry at all, rather than one of
        // zeros.
        if (GameArt.Library is { } art)
        {
            long bytes = 0;
            var sizes = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (var page in art.Atlas.Pages)
            {
                bytes += page.Pixels.LongLength;
                string key = $"{page.Width}x{page.Height}";
                sizes[key] = sizes.GetValueOrDefault(key) + 1;
            }
            var bySize = new JsonObject();
            foreach (var (key, n) in sizes)
                bySize[key] = n;
            o["atlas"] = new JsonObject
            {
                ["pages"] = art.Atlas.Pages.Count,
                ["bySize"] = bySize,
                ["liveRegions"] = art.Atlas.LiveRegions,
                ["frames"] = art.FrameCount,
                ["cpuMB"] = bytes >> 20,
                ["gpuTextures"] = gpuTextures,
            };
        }
        o["meshes"] = Meshes(gpuMeshBytes);
        o["mappings"] = Mappings(pid);
        return o;
    }

    static JsonObject Meshes(long gpuBytes)
    {
        // Renderers can share a mesh; comparing by reference counts its arrays once however many
        // draw it. Inactive renderers are searched too, since their meshes still take memory.
        var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var r in World.FindAll<MeshRenderer>(includeInactive: true))
            if (r.Mesh is { } m)
                seen.Add(m);
        long vertices = 0,
            cpuBytes = 0;
        int parked = 0;
        foreach (var m in seen)
        {
            vertices += m.VertexCount;
            // A parked mesh's arrays are only in its GPU copy.
            if (m.HoldsArrays)
                cpuBytes += m.ArrayBytes;
            else
                parked++;
        }
        return new JsonObject
        {
            ["count"] = seen.Count,
            ["parked"] = parked,
            ["vertices"] = vertices,
            ["cpuMB"] = cpuBytes >> 20,
            ["gpuMB"] = gpuBytes >> 20,
        };
    }

    // Resident kilobytes by mapping name, the largest first; anonymous memory holds the managed heap and most of
    // what native libraries allocate.
    static JsonObject Mappings(int pid)
    {
        var kb = new Dictionary<string, long>(StringComparer.Ordinal);
        string name = "";
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
            {
                // A mapping's header starts with a hex address range, and the Rss line below it
                // belongs to that name. The dash is needed because a field such as
                // "AnonHugePages:" also starts with a hex digit.
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    // At most six parts keeps a path with spaces whole. A header with five has no
                    // path and counts as "[anon]"; segments of one library share a file name, so
                    // their sizes add up.
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    name = parts.Length > 5 ? Path.GetFileName(parts[5].Trim()) : "[anon]";
                    if (name.Length == 0)
                        name = "[anon]";
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                    kb[name] =
                        kb.GetValueOrDefault(name)
                        + long.Parse(
                            line.AsSpan(4).Trim().TrimEnd("kB").Trim(),
                            CultureInfo.InvariantCulture
                        );
            }
        }
        catch (IOException) { }
        var o = new JsonObject();
        // Kilobytes become megabytes here, 3000 giving 2. Mappings past the eighth are dropped, so
        // the figures need not add up to residentMB.
        foreach (var (key, v) in kb.OrderByDescending(p => p.Value).Take(8))
            o[key] = v >> 10;
        return o;
    }
}
