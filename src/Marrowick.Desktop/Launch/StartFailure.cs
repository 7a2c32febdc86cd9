using System.Runtime.InteropServices;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Launch;

/// <summary>
/// Tells why the game could not start or go on: on the error stream, in log.txt once it is open, and on Windows in a
/// message box, since a windowed program there has no console to read.
/// </summary>
public static partial class StartFailure
{
    const uint ErrorIcon = 0x10;

    /// <summary>Where the reason is written besides the error stream; none until log.txt is open.</summary>
    public static LogFile? Log { get; set; }

    /// <summary>Tells <paramref name="message"/> everywhere it can be read, with its details in the log only.</summary>
    public static void Report(string message, string? details = null)
    {
        Log?.Write(new LogEntry(LogLevel.Error, message, details, null));
        Console.Error.WriteLine(Log == null ? message : $"{message} (details in {Log.Path})");
        if (OperatingSystem.IsWindows())
            try
            {
                MessageBoxW(
                    0,
                    Log == null ? message : $"{message}\n\nDetails are in {Log.Path}.",
                    "Marrowick",
                    ErrorIcon
                );
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No window system to ask: the error stream and the log have it.
            }
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
