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
        }
        catch (Exception)
        {
            // Nothing may unwind into native code.
        }
    }
}
