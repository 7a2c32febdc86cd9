using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowick.Desktop.Input;

/// <summary>
/// On Linux and macOS, listens to the bundled window library's own input callbacks, ahead of raylib's and chaining to
/// them. The window library's functions are not exported, so they are found through the library's symbol table.
/// Also swallows F12 (raylib would write a screenshot) and turns the close button into a request the game answers.
/// </summary>
static unsafe class GlfwHooks
{
    const int KeyF12 = 301;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;
    static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibScroll;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    static delegate* unmanaged[Cdecl]<nint, void> raylibClose;
    static delegate* unmanaged[Cdecl]<nint, int, void> setShouldClose;

    internal static readonly string[] Needed =
    [
        "InitWindow",
        "EndDrawing",
        "glfwGetCurrentContext",
        "glfwSetMouseButtonCallback",
        "glfwSetScrollCallback",
        "glfwSetKeyCallback",
        "glfwSetWindowCloseCallback",
        "glfwSetWindowShouldClose",
    ];

    /// <summary>Installs the callbacks on the open window; false and a reason when this raylib build does not allow it.</summary>
    public static bool TryInstall(out string? reason)
    {
        reason = null;
        string? path;
        Dictionary<string, ulong> offsets;
        if (OperatingSystem.IsLinux())
        {
            path = LoadedLibrary.PathOf("libraylib.so");
            offsets = path == null ? new() : ElfSymbols.Find(path, Needed);
        }
        else if (OperatingSystem.IsMacOS())
        {
            path = LoadedLibrary.PathOfExport(typeof(Raylib).Assembly, "raylib", "InitWindow");
            offsets =
                path == null
                    ? new()
                    : MachOSymbols.Find(path, Needed, RuntimeInformation.ProcessArchitecture);
        }
        else
        {
            reason = "not done on this system";
            return false;
        }
        if (path == null)
        {
            reason = "raylib's library is not among the loaded ones";
            return false;
        }
        foreach (var name in Needed)
            if (!offsets.ContainsKey(name))
            {
                reason = $"{Path.GetFileName(path)} has no symbol {name}";
                return false;
            }
        var library = NativeLibrary.Load(path);
        // Two exported functions must agree on where the library was loaded before any hidden one is called.
        nint origin = NativeLibrary.GetExport(library, "InitWindow") - (nint)offsets["InitWindow"];
        if (NativeLibrary.GetExport(library, "EndDrawing") - (nint)offsets["EndDrawing"] != origin)
        {
            reason = "the symbol table does not match the loaded library";
            return false;
        }
        nint At(string name) => origin + (nint)offsets[name];

        var window = ((delegate* unmanaged[Cdecl]<nint>)At("glfwGetCurrentContext"))();
        if (window == 0)
        {
            reason = "no current window";
            return false;
        }
        setShouldClose = (delegate* unmanaged[Cdecl]<nint, int, void>)At(
            "glfwSetWindowShouldClose"
        );
        raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetMouseButtonCallback"))(
                window,
                (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton
            );
        raylibScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetScrollCallback"))(
                window,
                (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll
            );
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetKeyCallback"))(
                window,
                (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey
            );
        raylibClose = (delegate* unmanaged[Cdecl]<nint, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetWindowCloseCallback"))(
                window,
                (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnClose
            );
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibButton != null)
            raylibButton(window, button, action, mods);
        // Raylib's position is the one its latest motion callback gave: where the pointer was at this press.
        if (button == 0 && action is 0 or 1)
            InputHooks.Button(new RawButton(action == 1, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnScroll(nint window, double x, double y)
    {
        if (raylibScroll != null)
            raylibScroll(window, x, y);
        InputHooks.Wheel((float)x, (float)y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == KeyF12)
            return;
        if (raylibKey != null)
            raylibKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClose(nint window)
    {
        if (raylibClose != null)
            raylibClose(window);
        InputHooks.CloseRequested();
        // The game answers the request; raylib must not see it as the end.
        setShouldClose(window, 0);
    }
}
