using System.Numerics;
using Marrowick.Desktop.Rendering;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Desktop.Tests.Playtest;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Tests.Rendering3D;

[Collection(WindowTests.Name)]
public sealed class MeshParkingTests
{
    [WindowFact]
    public void A_drawn_rigid_mesh_leaves_its_arrays_to_the_GPU_copy_and_gets_them_back_as_drawn()
    {
        using var rig = new MeshPassRig();
        var (pass, pages, material) = (rig.Pass, rig.Pages, rig.Material);
        // Whole bytes survive the GPU's packing; colours between them come back as the nearest level, and
        // normals as the nearest 511th an axis, as drawn.
        var whole = MeshPassRig.Fan("whole", new Colour(51 / 255f, 1f, 0f, 128 / 255f));
        var third = MeshPassRig.Fan("third", new Colour(0.3f, 0.6f, 0.9f, 0.5f));
        var faceted = Faceted();
        var expected = new[]
        {
            Copy(AsDrawn(MeshPassRig.Fan("whole", new Colour(51 / 255f, 1f, 0f, 128 / 255f)))),
            Copy(
                AsDrawn(
                    MeshPassRig.Fan(
                        "third",
                        new Colour(77 / 255f, 153 / 255f, 230 / 255f, 128 / 255f)
                    )
                )
            ),
            Copy(AsDrawn(Faceted())),
        };

        MeshPassRig.DrawOnce(pass, pages, material, false, whole, third, faceted);

        Assert.False(whole.HoldsArrays);
        Assert.False(third.HoldsArrays);
        Assert.False(faceted.HoldsArrays);
        Assert.Equal(3, pass.Parked);
        // What they gave up waits for the collector: four vertices of 48 bytes and six indices each, and six
        // vertices and indices. On the GPU a vertex is 32 bytes, and the faceted mesh keeps no indices there.
        Assert.Equal(
            2 * (4 * 48 + 6 * sizeof(int)) + 6 * (48 + sizeof(int)),
            pass.ParkedSinceCollection
        );
        Assert.Equal(2 * (4 * 32 + 6 * sizeof(int)) + 6 * 32, pass.GpuBytes);
        Assert.Equal(expected[0], Copy(whole));
        Assert.Equal(expected[1], Copy(third));
        Assert.Equal(expected[2], Copy(faceted));
        Assert.Equal(3, pass.GivenBack);
        // A mesh once read keeps its arrays: a turntable reads its model every frame.
        int uploads = pass.Uploads;
        whole.MarkChanged();
        MeshPassRig.DrawOnce(pass, pages, material, false, whole);
        Assert.Equal(uploads + 1, pass.Uploads);
        Assert.True(whole.HoldsArrays);
    }

    // Two triangles whose every corner is listed once, in order, as faceted scenery is built.
    static Mesh Faceted()
    {
        var m = new Mesh("faceted");
        var up = Vector3.Normalize(new(0.3f, 0.1f, -1f));
        m.SetData(
            [
                new(0.1f, 0.2f, 0.3f),
                new(0.1f, 0.7f, 0.3f),
                new(0.6f, 0.2f, 0.3f),
                new(-0.5f, -0.4f, 0.1f),
                new(-0.1f, -0.4f, 0.1f),
                new(-0.5f, 0.1f, 0.1f),
            ],
            [up, up, up, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Colour.White, Colour.White, Colour.White, Colour.Black, Colour.Black, Colour.Black],
            [default, default, default, new(0.25f, 0.5f), default, default],
            [0, 1, 2, 3, 4, 5]
        );
        return m;
    }

    // The normals as the GPU copy holds them: signed 10-bit fractions.
    static Mesh AsDrawn(Mesh m)
    {
        var normals = m.Normals;
        for (int i = 0; i < normals.Length; i++)
            normals[i] = new Vector3(Step(normals[i].X), Step(normals[i].Y), Step(normals[i].Z));
        return m;

        static float Step(float v) => MathF.Round(v * 511f) / 511f + 0f;
    }

    [WindowFact]
    public void A_parked_mesh_let_go_is_drawn_again_from_its_copy_or_after_a_collection_freed_or_given_its_arrays()
    {
        using var rig = new MeshPassRig();
        var (pass, pages, material) = (rig.Pass, rig.Pages, rig.Material);
        var kept = MeshPassRig.Fan("kept", Colour.White);
        var expected = Copy(AsDrawn(MeshPassRig.Fan("kept", Colour.White)));
        MeshPassRig.DrawOnce(pass, pages, material, false, kept);
        LetGoOfOne(pass, pages, material);
        int uploads = pass.Uploads;

        Assert.Equal(1, pass.Forget([kept]));
        MeshPassRig.DrawOnce(pass, pages, material, false, kept);
        Assert.Equal(uploads, pass.Uploads);
        Assert.False(kept.HoldsArrays);

        // Let go again and still held when the collection comes: its arrays come back, and its copy goes.
        pass.Forget([kept]);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(1, pass.FreeCollected(out int givenBack));
        Assert.Equal(0, pass.ParkedSinceCollection);
        Assert.Equal(1, givenBack);
        Assert.True(kept.HoldsArrays);
        Assert.Equal(0, pass.Parked);
        Assert.Equal(expected, Copy(kept));
        MeshPassRig.DrawOnce(pass, pages, material, false, kept);
        Assert.Equal(uploads + 1, pass.Uploads);
    }

    // A mesh drawn, let go and no longer reachable: its copy is the last of it.
    static void LetGoOfOne(MeshPass pass, PageTextures pages, Material material)
    {
        var gone = MeshPassRig.Fan("gone", Colour.White);
        MeshPassRig.DrawOnce(pass, pages, material, false, gone);
        pass.Forget([gone]);
    }

    static string Copy(Mesh m) =>
        string.Join(
            ";",
            string.Join(" ", m.Positions.ToArray().Select(p => $"{p.X:R},{p.Y:R},{p.Z:R}")),
            string.Join(" ", m.Normals.ToArray().Select(p => $"{p.X:R},{p.Y:R},{p.Z:R}")),
            string.Join(" ", m.Colours.ToArray().Select(c => $"{c.R:R},{c.G:R},{c.B:R},{c.A:R}")),
            string.Join(" ", m.Uvs.ToArray().Select(u => $"{u.X:R},{u.Y:R}")),
            string.Join(" ", m.Indices.ToArray())
        );
}
