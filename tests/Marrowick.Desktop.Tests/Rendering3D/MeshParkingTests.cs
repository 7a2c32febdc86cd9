using System.Numerics;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Desktop.Tests.Playtest;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Tests.Rendering3D;

[Collection(WindowTests.Name)]
public sealed class MeshParkingTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("marrowick-parking-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // A window with the shipped shaders, and the pass and pages that draw into it.
    sealed class Rig : IDisposable
    {
        readonly LogFile log;
        readonly DesktopHost window;
        readonly ShaderLibrary shaders;
        public readonly MeshPass Pass;
        public readonly PageTextures Pages = new();
        public readonly Material Material = new("unlit", "test");

        public Rig(string data)
        {
            log = LogFile.Open(data);
            window = new DesktopHost(new DirectoryFileStore(data), log, null);
            string assets = AssetsFolder.Locate(null, AppContext.BaseDirectory, out _)!;
            shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
            Pass = new MeshPass(shaders);
        }

        public void Dispose()
        {
            Pages.Dispose();
            Pass.Dispose();
            shaders.Dispose();
            window.Dispose();
            log.Dispose();
        }
    }

    static Mesh Fan(string name, Colour tint)
    {
        // Values that a float's every bit tells apart, so a lossy round trip would show.
        var m = new Mesh(name);
        m.SetData(
            [
                new(0.1f, 0.2f, 0.3f),
                new(0.1f, 0.7f, 0.3f),
                new(0.6f, 0.2f, 0.3f),
                new(-0.5f, -0.4f, 0.1f),
            ],
            [
                -Vector3.UnitZ,
                Vector3.Normalize(new(0.1f, 0.2f, -1f)),
                -Vector3.UnitZ,
                -Vector3.UnitZ,
            ],
            [tint, Colour.White, new Colour(0, 0, 0, 0), tint],
            [new(0.125f, 0.3f), new(1f / 3f, 0.7f), new(0.9f, 0.01f), new(0.5f, 0.5f)],
            [0, 1, 2, 0, 2, 3]
        );
        return m;
    }

    static void DrawOnce(MeshPass pass, PageTextures pages, Material material, params Mesh[] drawn)
    {
        var info = new PassInfo
        {
            ViewProjection = Matrix4x4.Identity,
            Viewport = new RectF(0, 0, 1, 1),
            Depth = true,
        };
        pass.Begin(info, new PixelRect(0, 0, 64, 64), pages, new MeshRun(false, true, 0));
        foreach (var m in drawn)
            pass.Draw(
                new MeshDraw
                {
                    Mesh = m,
                    Material = material,
                    World = Matrix4x4.Identity,
                }
            );
        pass.End();
    }

    [WindowFact]
    public void A_drawn_rigid_mesh_leaves_its_arrays_to_the_GPU_copy_and_gets_them_back_unchanged()
    {
        using var rig = new Rig(data);
        var (pass, pages, material) = (rig.Pass, rig.Pages, rig.Material);
        // Whole bytes survive the GPU's packing; colours between them come back as the nearest level, as drawn.
        var whole = Fan("whole", new Colour(51 / 255f, 1f, 0f, 128 / 255f));
        var third = Fan("third", new Colour(0.3f, 0.6f, 0.9f, 0.5f));
        var expected = new[]
        {
            Copy(whole),
            Copy(Fan("third", new Colour(77 / 255f, 153 / 255f, 230 / 255f, 128 / 255f))),
        };

        DrawOnce(pass, pages, material, whole, third);

        Assert.False(whole.HoldsArrays);
        Assert.False(third.HoldsArrays);
        Assert.Equal(2, pass.Parked);
        // What the two gave up waits for the collector: four vertices of 48 bytes and six indices each.
        Assert.Equal(2 * (4 * 48 + 6 * sizeof(int)), pass.ParkedSinceCollection);
        Assert.Equal(expected[0], Copy(whole));
        Assert.Equal(expected[1], Copy(third));
        Assert.Equal(2, pass.GivenBack);
        // A mesh once read keeps its arrays: a turntable reads its model every frame.
        int uploads = pass.Uploads;
        whole.MarkChanged();
        DrawOnce(pass, pages, material, whole);
        Assert.Equal(uploads + 1, pass.Uploads);
        Assert.True(whole.HoldsArrays);
    }

    [WindowFact]
    public void A_parked_mesh_let_go_is_drawn_again_from_its_copy_or_after_a_collection_freed_or_given_its_arrays()
    {
        using var rig = new Rig(data);
        var (pass, pages, material) = (rig.Pass, rig.Pages, rig.Material);
        var kept = Fan("kept", Colour.White);
        var expected = Copy(kept);
        DrawOnce(pass, pages, material, kept);
        LetGoOfOne(pass, pages, material);
        int uploads = pass.Uploads;

        Assert.Equal(1, pass.Forget([kept]));
        DrawOnce(pass, pages, material, kept);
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
        DrawOnce(pass, pages, material, kept);
        Assert.Equal(uploads + 1, pass.Uploads);
    }

    // A mesh drawn, let go and no longer reachable: its copy is the last of it.
    static void LetGoOfOne(MeshPass pass, PageTextures pages, Material material)
    {
        var gone = Fan("gone", Colour.White);
        DrawOnce(pass, pages, material, gone);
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
