using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Compiles and links every shader variant as the game's start does. That needs a GL context, so a window opens
/// for a moment; without a display the shaders are left unchecked, and the report says so.
/// </summary>
static class ShaderCheck
{
    public static List<string> Check(string assets, out string outcome)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
        {
            outcome = $"not compiled: {reason}";
            return [];
        }
        string data = Directory.CreateTempSubdirectory("marrowick-check-").FullName;
        try
        {
            using var log = LogFile.Open(data);
            using var window = new DesktopHost(new DirectoryFileStore(data), log, null);
            using var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
            outcome = $"compiled: {shaders.Names.Count} shaders on {shaders.GlRenderer}";
            return [];
        }
        catch (ShaderException e)
        {
            outcome = "failed";
            return [$"shaders: {e.Message}"];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
