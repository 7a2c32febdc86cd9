using System.Runtime.InteropServices;

namespace Marrowick.Desktop.Rendering;

/// <summary>Asks the GL driver what it is; rlgl does not pass this on.</summary>
public static unsafe class GlStrings
{
    const uint RendererName = 0x1F01;

    /// <summary>The GL renderer of the current context, or "Unknown".</summary>
    public static string Renderer()
    {
        string library =
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (
            !NativeLibrary.TryLoad(library, out var handle)
            || !NativeLibrary.TryGetExport(handle, "glGetString", out var function)
        )
            return "Unknown";
        byte* text = ((delegate* unmanaged<uint, byte*>)function)(RendererName);
        return text == null ? "Unknown" : Marshal.PtrToStringUTF8((nint)text) ?? "Unknown";
    }
}
