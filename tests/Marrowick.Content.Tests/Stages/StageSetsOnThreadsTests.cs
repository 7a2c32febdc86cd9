using Marrowick.Content.Models.Scenery;
using Marrowick.Content.Stages;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Tests.Stages;

/// <summary>
/// A fight's set is grown on a worker while the main thread builds the rest of the switch, and games run side by
/// side in tests and tools: every landscape's set grown on several threads at once must be the one grown alone.
/// </summary>
public sealed class StageSetsOnThreadsTests
{
    // Every mesh of a set, to be compared by its vertices and indices.
    static List<(Mesh Mesh, string Where)> MeshesOf(StageSet set)
    {
        var all = new List<(Mesh, string)>
        {
            (set.Path, "path"),
            (set.Far, "far"),
            (set.Sky, "sky"),
        };
        for (int c = 0; c < set.Chunks.Length; c++)
        {
            var chunk = set.Chunks[c];
            all.Add((chunk.Shadows, $"chunk {c} shadows"));
            for (int k = 0; k < chunk.Detailed.Length; k++)
                all.Add((chunk.Detailed[k], $"chunk {c} detailed {k}"));
            for (int k = 0; k < chunk.Simple.Length; k++)
                all.Add((chunk.Simple[k], $"chunk {c} simple {k}"));
        }
        return all;
    }

    static string? Difference(StageSet expected, StageSet actual)
    {
        var a = MeshesOf(expected);
        var b = MeshesOf(actual);
        if (a.Count != b.Count)
            return $"{a.Count} meshes against {b.Count}";
        for (int i = 0; i < a.Count; i++)
            if (
                !a[i].Mesh.Positions.SequenceEqual(b[i].Mesh.Positions)
                || !a[i].Mesh.Normals.SequenceEqual(b[i].Mesh.Normals)
                || !a[i].Mesh.Uvs.SequenceEqual(b[i].Mesh.Uvs)
                || !a[i].Mesh.Colours.SequenceEqual(b[i].Mesh.Colours)
                || !a[i].Mesh.Indices.SequenceEqual(b[i].Mesh.Indices)
            )
                return a[i].Where;
        if (!expected.Lamps.SequenceEqual(actual.Lamps))
            return "lamps";
        return expected.LateLamps.SequenceEqual(actual.LateLamps) ? null : "late lamps";
    }

    [Fact]
    public void Every_landscapes_set_grown_on_four_threads_at_once_is_the_set_grown_alone()
    {
        var landscapes = StageLandscapes.All;
        var alone = landscapes.Select(l => l.Set(l.Seed)).ToArray();

        var grown = new StageSet[4][];
        var threads = Enumerable
            .Range(0, grown.Length)
            .Select(t => new Thread(() =>
            {
                // Each thread starts elsewhere, so that different landscapes are grown side by side.
                var sets = new StageSet[landscapes.Count];
                for (int n = 0; n < landscapes.Count; n++)
                {
                    int i = (n + t * landscapes.Count / grown.Length) % landscapes.Count;
                    sets[i] = landscapes[i].Set(landscapes[i].Seed);
                }
                grown[t] = sets;
            }))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        for (int t = 0; t < grown.Length; t++)
        for (int i = 0; i < landscapes.Count; i++)
        {
            string? where = Difference(alone[i], grown[t][i]);
            Assert.True(where == null, $"thread {t} grew {landscapes[i].Name} otherwise: {where}");
        }
    }
}
