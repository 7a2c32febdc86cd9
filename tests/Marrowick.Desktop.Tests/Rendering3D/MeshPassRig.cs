using System.Numerics;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Tests.Rendering3D;

/// <summary>A window with the shipped shaders, and the pass and pages that draw into it, over a data folder of its own.</summary>
sealed class MeshPassRig : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("marrowick-pass-").FullName;
    readonly LogFile log;
    readonly DesktopHost window;
    readonly ShaderLibrary shaders;
    public readonly MeshPass Pass;
    public readonly PageTextures Pages = new();
    public readonly Material Material = new("unlit", "test");

    /// <summary>The mesh that <see cref="DrawShape"/> draws.</summary>
    public readonly Mesh Shape = Fan("fan", Colour.White);

    public MeshPassRig()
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
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// One run of <see cref="Shape"/> in the material, under a cover or not; a still run goes into a cleared pass
    /// whose depth nothing reads later, as a backdrop's does, so that it may be kept and put back.
    /// </summary>
    public int DrawShape(Material material, bool covered, bool still = false) =>
        Draw(Pass, Pages, material, new MeshRun(still, !still, 0, covered), Shape);

    /// <summary>One run of the meshes in one material, under a cover or not; answers the run's draw calls.</summary>
    public static int DrawOnce(
        MeshPass pass,
        PageTextures pages,
        Material material,
        bool covered,
        params Mesh[] drawn
    ) => Draw(pass, pages, material, new MeshRun(false, true, 0, covered), drawn);

    /// <summary>One run of the meshes in one material, as the executor describes it; answers its draw calls.</summary>
    public static int Draw(
        MeshPass pass,
        PageTextures pages,
        Material material,
        in MeshRun run,
        params Mesh[] drawn
    )
    {
        var info = new PassInfo
        {
            ViewProjection = Matrix4x4.Identity,
            Viewport = new RectF(0, 0, 1, 1),
            Depth = true,
        };
        pass.Begin(info, new PixelRect(0, 0, 64, 64), pages, run);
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
        return pass.DrawCalls;
    }

    public static Mesh Fan(string name, Colour tint)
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
}
