namespace Marrowick.Desktop.Launch;

/// <summary>
/// Finds the assets folder: the one given, else assets/ beside the executable, else the first assets/ found walking up
/// from it to the repository's root, so that running from a build folder finds the repository's assets.
/// </summary>
public static class AssetsFolder
{
    public const string Name = "assets";

    public static string? Locate(string? given, string startFolder, out string? reason)
    {
        reason = null;
        if (given != null)
        {
            string full = Path.GetFullPath(given);
            if (Directory.Exists(full))
                return full;
            reason = $"The assets folder {full} does not exist.";
            return null;
        }
        for (var folder = new DirectoryInfo(startFolder); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, Name);
            if (Directory.Exists(candidate))
                return candidate;
            if (IsRepositoryRoot(folder.FullName))
                break;
        }
        reason = $"No {Name} folder beside {startFolder} or above it; give one with --assets DIR.";
        return null;
    }

    static bool IsRepositoryRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Marrowick.slnx"))
        || Directory.Exists(Path.Combine(folder, ".git"))
        || File.Exists(Path.Combine(folder, ".git"));
}
