namespace Marrowick.Desktop.Input;

/// <summary>Finds the file of a shared library that this process has loaded.</summary>
public static class LoadedLibrary
{
    /// <summary>The full path of the loaded library whose file name is <paramref name="fileName"/>, or null.</summary>
    public static string? PathOf(string fileName)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0)
                    continue;
                string path = line[slash..];
                if (Path.GetFileName(path) == fileName)
                    return path;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
