using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// Every shader of the assets folder, each keyword variant built at start: a GL older than 3.3, a stage that does
/// not compile or a program that does not link stops the start with the shader's name and the compiler's message.
/// </summary>
public sealed class ShaderLibrary : IDisposable
{
    readonly Dictionary<int, ShaderFamily> byShader = new();
    ShaderFamily?[] lookup = [];

    ShaderLibrary() { }

    public string GlRenderer { get; private init; } = "";

    /// <summary>The uniform components the driver gives a vertex stage (GL 3.3 promises 1,024).</summary>
    public int VertexUniformLimit { get; private init; }

    /// <summary>The most uniform components any checked variant uses, skinned ones included.</summary>
    public int MostComponentsUsed { get; private set; }

    /// <summary>The edge smoothing drawn over mesh runs (the post folder's shader, outside the material shaders).</summary>
    internal GpuProgram Edges { get; private set; } = null!;

    public IReadOnlyCollection<string> Names => [.. byShader.Values.Select(f => f.Source.Name)];

    /// <summary>Loads and checks the shaders; needs the window's GL context to exist.</summary>
    public static ShaderLibrary Load(string directory)
    {
        Gl.Load();
        int major = Gl.Integer(Gl.MajorVersion),
            minor = Gl.Integer(Gl.MinorVersion);
        string version = Gl.Text(Gl.Version);
        if (major < 3 || (major == 3 && minor < 3))
            throw new ShaderException(
                "(all)",
                $"GL 3.3 or newer is needed; this driver offers {version}"
            );
        var lib = new ShaderLibrary
        {
            GlRenderer = Gl.Text(Gl.Renderer),
            VertexUniformLimit = Gl.Integer(Gl.MaxVertexUniformComponents),
        };
        if (!Directory.Exists(directory))
            throw new ShaderException("(all)", $"no shader folder at {directory}");
        foreach (var file in Directory.GetFiles(directory, "*.vert").Order(StringComparer.Ordinal))
        {
            var source = ShaderSource.Load(directory, Path.GetFileNameWithoutExtension(file));
            var family = new ShaderFamily(source, Skinning.MaxBones);
            // Every variant is built now: a keyword combination that does not compile stops the start rather
            // than blanking a creature mid-fight, and no frame pays for a compile (about 12 ms each in software).
            for (int v = 0; v < source.VariantCount; v++)
            {
                var program = family.Require(v);
                lib.MostComponentsUsed = Math.Max(lib.MostComponentsUsed, program.Components);
                if (program.Components > 1024)
                    throw new ShaderException(
                        source.Describe(v),
                        $"uses {program.Components} uniform components, more than the 1,024 that GL 3.3 promises"
                    );
            }
            lib.byShader[Material.ShaderIdOf(source.Name)] = family;
        }
        foreach (var family in lib.byShader.Values)
            if (family.Source.Outline is { } outline)
                family.Outline =
                    lib.byShader.GetValueOrDefault(Material.ShaderIdOf(outline))
                    ?? throw new ShaderException(
                        family.Source.Name,
                        $"its outline shader '{outline}' is missing"
                    );
        lib.Edges = GpuProgram.Build(
            ShaderSource.Load(Path.Combine(directory, "post"), "edges"),
            0,
            Skinning.MaxBones
        );
        Log.Info(
            $"GL {version} on {lib.GlRenderer}: {lib.byShader.Count} shaders, at most {lib.MostComponentsUsed} of "
                + $"{lib.VertexUniformLimit} uniform components"
        );
        return lib;
    }

    internal ShaderFamily? Find(int shaderId)
    {
        if ((uint)shaderId < (uint)lookup.Length)
            return lookup[shaderId];
        if (shaderId < 0)
            return null;
        // Materials may name shaders after the load; grow the table, not per draw.
        Array.Resize(ref lookup, Math.Max(shaderId + 1, lookup.Length * 2));
        foreach (var (id, family) in byShader)
            if (id < lookup.Length)
                lookup[id] = family;
        return lookup[shaderId];
    }

    public void Dispose()
    {
        foreach (var f in byShader.Values)
            f.Delete();
        byShader.Clear();
        Edges?.Delete();
        lookup = [];
    }
}
