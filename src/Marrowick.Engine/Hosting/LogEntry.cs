namespace Marrowick.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log: level, message, an optional stack trace and the object it concerns.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Trace, object? Context);
