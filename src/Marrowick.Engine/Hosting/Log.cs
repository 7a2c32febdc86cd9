using System.Diagnostics;

namespace Marrowick.Engine.Hosting;

/// <summary>The game's log: three levels, listeners, and the host's own output.</summary>
public static class Log
{
    sealed class Listeners
    {
        public Action<LogEntry>? Logged;
    }

    static readonly EngineLocal<Listeners> listeners = new(() => new Listeners());

    /// <summary>
    /// Raised for every line: on the thread that logged it, or, for a line an engine's task or thread logged, on the
    /// engine's thread at its next frame.
    /// </summary>
    public static event Action<LogEntry>? Logged
    {
        add => listeners.Value.Logged += value;
        remove => listeners.Value.Logged -= value;
    }

    public static void Info(string message, object? context = null) =>
        Write(LogLevel.Info, message, null, context);

    public static void Warning(string message, object? context = null) =>
        Write(LogLevel.Warning, message, null, context);

    public static void Error(string message, object? context = null) =>
        Write(LogLevel.Error, message, new StackTrace(1, true).ToString(), context);

    /// <summary>Logs an exception as an error with its trace.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(
            LogLevel.Error,
            $"{exception.GetType().Name}: {exception.Message}",
            exception.ToString(),
            context
        );

    static void Write(LogLevel level, string message, string? trace, object? context)
    {
        var entry = new LogEntry(level, message, trace, context);
        var runtime = Runtime.Ambient;
        if (runtime == null || runtime == Runtime.Current)
            Raise(entry);
        else if (!runtime.Stopped)
            runtime.PostLogLine(entry);
        // The host's log takes lines from any thread.
        if (runtime != null)
            runtime.Host.Write(entry);
        else if (level != LogLevel.Info)
            Console.Error.WriteLine($"[{level}] {message}");
    }

    internal static void Raise(in LogEntry entry)
    {
        try
        {
            listeners.Value.Logged?.Invoke(entry);
        }
        catch (Exception e)
        {
            // A faulty listener must not silence the line, nor loop back into the log.
            Console.Error.WriteLine($"log listener failed: {e.Message}");
        }
    }
}
