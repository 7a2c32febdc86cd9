using System.Runtime.InteropServices;

namespace Marrowick.Desktop.Hosting;

/// <summary>
/// The C library's heap, where the GL driver keeps its buffers (software GL keeps every mesh and texture there)
/// and the sound and window libraries their own. On Linux with glibc only; elsewhere it does nothing.
/// </summary>
/// <remarks>
/// A freed block in the middle of that heap stays resident until the heap is trimmed, so the buffers of a scene
/// that is gone would otherwise stay counted beside the next scene's.
/// </remarks>
static partial class NativeHeap
{
    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Asks the heap to give whole free pages back to the system, and to keep little spare at its top. Called
    /// once a frame's worth of work is done, in a loading frame: it walks the heap's free lists.
    /// </summary>
    /// <returns>True when the library could be asked.</returns>
    public static bool Trim()
    {
        if (missing)
            return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
