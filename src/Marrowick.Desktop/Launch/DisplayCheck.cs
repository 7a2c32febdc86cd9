namespace Marrowick.Desktop.Launch;

/// <summary>Tells whether a window can be opened at all, since opening one without a display ends the process.</summary>
public static class DisplayCheck
{
    /// <summary>True when a window can be opened; otherwise a one-line reason.</summary>
    public static bool HasDisplay(Func<string, string?> environment, out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (!string.IsNullOrEmpty(environment("DISPLAY")))
            return true;
        // The window library speaks X11 only; a Wayland desktop serves it through its X11 bridge, which sets DISPLAY.
        reason = string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "Marrowick needs a graphical display, and neither DISPLAY nor WAYLAND_DISPLAY is set."
            : "Marrowick needs an X11 display: WAYLAND_DISPLAY is set but DISPLAY is not (is XWayland running?).";
        return false;
    }
}
