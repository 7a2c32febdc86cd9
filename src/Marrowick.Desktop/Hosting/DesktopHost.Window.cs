using Marrowick.Desktop.Input;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Hosting;
using Raylib_cs;

namespace Marrowick.Desktop.Hosting;

public sealed partial class DesktopHost
{
    void OpenWindow(Launch.WindowSize? size)
    {
        RaylibLog.Early = log;
        RaylibLog.Install();
        // Hidden until sized and placed, so that it does not jump; always run, so that minimised is our pause.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.VSyncHint
                | ConfigFlags.HiddenWindow
                | ConfigFlags.AlwaysRunWindow
        );
        RaylibLog.Opening = true;
        Raylib.InitWindow(288, 512, "Marrowick");
        RaylibLog.Opening = false;
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window did not open; the log says why.");
        // Escape is the game's back key, and the game asks before quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor),
            monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = size is { } given
            ? (given.Width, given.Height)
            : WindowFit.ForMonitor(monitorWidth, monitorHeight);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)origin.X + Math.Max(0, (monitorWidth - width) / 2),
            (int)origin.Y + Math.Max(0, (monitorHeight - height) / 2)
        );
        Raylib.SetWindowMinSize(144, 256);
        // Vertical sync paces frames where the driver honours it; this cap, a little above the monitor's rate, keeps a
        // driver that does not from spinning through frames nobody sees.
        int hertz = Raylib.GetMonitorRefreshRate(monitor);
        Raylib.SetTargetFPS((hertz is > 0 and < 1000 ? hertz : 60) * 11 / 10 + 1);
        WindowIcon.Apply();
        // MARROWICK_INPUT=poll skips the callbacks, to tell their faults from the game's.
        string? reason = "MARROWICK_INPUT=poll";
        if (
            Environment.GetEnvironmentVariable("MARROWICK_INPUT") != "poll"
            && InputHooks.TryInstall(out reason)
        )
            Early(
                LogLevel.Info,
                "Input: window callbacks installed; quick clicks and every wheel notch arrive"
            );
        else
            Early(
                LogLevel.Warning,
                $"Input: polling once a frame ({reason}); a click within one frame may be lost"
            );
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Lets the new size arrive, so that the first frame is drawn at it.
        Raylib.PollInputEvents();
    }

    DeviceFacts ReadDevice()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor),
            height = Raylib.GetMonitorHeight(monitor);
        int millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        float dpi = millimetres > 0 ? width / (millimetres / 25.4f) : 96f;
        return DeviceFactsReader.Read(
            Files,
            GlStrings.Renderer(),
            width,
            height,
            MathF.Round(dpi, 1)
        );
    }

    // Before the engine runs, lines go straight to the log file.
    void Early(LogLevel level, string message)
    {
        if (Runtime.Current == null)
            log.Write(new LogEntry(level, message, null, null));
        else if (level == LogLevel.Warning)
            Log.Warning(message);
        else
            Log.Info(message);
    }
}
