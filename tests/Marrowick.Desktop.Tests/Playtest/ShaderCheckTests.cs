using Marrowick.Desktop.Launch;
using Marrowick.Playtest.Verbs;

namespace Marrowick.Desktop.Tests.Playtest;

/// <summary>A test that opens a window: it runs under the display the test host has, and is skipped without one.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
            Skip = $"It opens a window, and there is no display: {reason}";
    }
}

/// <summary>The window library keeps one window for the process: tests that open one take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTests
{
    public const string Name = "Window";
}

[Collection(WindowTests.Name)]
public sealed class ShaderCheckTests : IDisposable
{
    readonly string copy = Directory.CreateTempSubdirectory("marrowick-shaders-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [WindowFact]
    public void The_content_check_compiles_the_shipped_shaders_and_names_a_broken_one_with_the_compilers_message()
    {
        string shipped = Path.Combine(
            AssetsFolder.Locate(null, AppContext.BaseDirectory, out _)!,
            "shaders"
        );
        string shaders = Path.Combine(copy, "shaders");
        CopyFolder(shipped, shaders);

        Assert.Empty(ShaderCheck.Check(copy, out string outcome));
        Assert.StartsWith("compiled: ", outcome);

        // A stray word where a statement belongs.
        File.AppendAllText(Path.Combine(shaders, "blob.frag"), "\nvoid broken() { nonsense }\n");
        var faults = ShaderCheck.Check(copy, out outcome);

        Assert.Equal("failed", outcome);
        string fault = Assert.Single(faults);
        Assert.Contains("'blob'", fault);
        // The driver's own words say where it stopped.
        Assert.Matches("(?i)error|syntax|undeclared", fault);
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
