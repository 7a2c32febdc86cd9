using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marrowick.Desktop.Launch;
using Marrowick.Engine.Hosting;
using Raylib_cs;

namespace Marrowick.Desktop.Hosting;

/// <summary>Routes raylib's warnings and errors into the game's log instead of the console; its chatter is dropped.</summary>
public static unsafe class RaylibLog
{
    /// <summary>Where lines go while no engine runs yet (while the window opens).</summary>
    public static LogFile? Early { get; set; }

    /// <summary>Set while the window opens: a context that cannot be made then is fatal.</summary>
    public static bool Opening { get; set; }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLine(int level, sbyte* format, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning)
                return;
            string message = "raylib: " + Logging.GetLogMessage((nint)format, (nint)args);
            var entryLevel = level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning;
            if (Runtime.Current != null)
            {
                if (entryLevel == LogLevel.Error)
                    Log.Error(message);
                else
                    Log.Warning(message);
            }
            else
                Early?.Write(new LogEntry(entryLevel, message, null, null));
            if (Opening && NoDisplay(message))
                Stop(
                    $"Marrowick cannot open its window: the window system cannot be reached ({message})",
                    ExitCode.NoDisplay
                );
            if (Opening && NoContext(message))
                Stop(
                    $"Marrowick stopped: GL 3.3 or newer is needed; this driver cannot make such a context ({message})",
                    ExitCode.Crashed
                );
        }
        catch (Exception)
        {
            // Nothing may unwind into native code.
        }
    }

    // GLFW's "version unavailable" and "API unavailable": the driver cannot make the GL 3.3 core context.
    static bool NoContext(string message) =>
        message.Contains("GLFW: Error: 65543", StringComparison.Ordinal)
        || message.Contains("GLFW: Error: 65542", StringComparison.Ordinal)
        || message.Contains("Failed to create context", StringComparison.Ordinal);

    // GLFW's "platform unavailable" (no display server answers) and its failed start, which raylib logs and goes on from.
    static bool NoDisplay(string message) =>
        message.Contains("GLFW: Error: 65550", StringComparison.Ordinal)
        || message.Contains("Failed to initialize GLFW", StringComparison.Ordinal);

    // Raylib goes on without the window and crashes inside InitWindow, so the start ends here, with its reason.
    static void Stop(string reason, int exitCode)
    {
        StartFailure.Report(reason);
        Environment.Exit(exitCode);
    }
}
