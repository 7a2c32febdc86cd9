using System.Reflection;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// The file of the library that <paramref name="assembly"/>'s calls into <paramref name="library"/> reach, found
    /// from one of its exported functions (where the system has no list of loaded files to read); null if not loaded.
    /// </summary>
    public static unsafe string? PathOfExport(Assembly assembly, string library, string export)
    {
        if (
            !NativeLibrary.TryLoad(library, assembly, null, out var handle)
            || !NativeLibrary.TryGetExport(handle, export, out var address)
            || dladdr(address, out var info) == 0
            || info.FileName == 0
        )
            return null;
        return Marshal.PtrToStringUTF8(info.FileName);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct SymbolInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libSystem.dylib")]
    static extern int dladdr(nint address, out SymbolInfo info);
}
