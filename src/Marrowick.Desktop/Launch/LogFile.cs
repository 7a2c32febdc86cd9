using System.Globalization;
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Launch;

/// <summary>
/// log.txt in the data folder: every log line with its time and level. The previous run's log is kept beside it.
/// A run that logs without end would fill the disk: past <see cref="Limit"/> only errors are written, and past an
/// eighth more nothing.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt",
        PreviousName = "log.previous.txt";

    /// <summary>The size in bytes after which only errors are written.</summary>
    public const long Limit = 16 << 20;

    readonly StreamWriter writer;
    readonly Lock gate = new();
    readonly long limit;
    bool limitTold;

    LogFile(StreamWriter writer, string path, long limit)
    {
        this.writer = writer;
        this.limit = limit;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens log.txt anew, the last one kept as the previous; null and the reason when it cannot be written.</summary>
    public static LogFile? TryOpen(string folder, out string? reason)
    {
        try
        {
            reason = null;
            return Open(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    public static LogFile Open(string folder) => Open(folder, Limit);

    internal static LogFile Open(string folder, long limit)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        Stream stream;
        try
        {
            if (File.Exists(path))
                File.Move(path, System.IO.Path.Combine(folder, PreviousName), overwrite: true);
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no writes takes no log either; the game still starts.
            stream = Stream.Null;
        }
        // Flushed line by line, so that a crash leaves its last words on disk.
        return new LogFile(
            new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true },
            path,
            limit
        );
    }

    public void Write(in LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Info => "INFO ",
            LogLevel.Warning => "WARN ",
            _ => "ERROR",
        };
        string time = DateTime.Now.ToString(
            "yyyy-MM-dd HH:mm:ss.fff",
            CultureInfo.InvariantCulture
        );
        // One write a line, so that a full disk loses whole lines rather than leaving their starts.
        var line = new StringBuilder(time)
            .Append(' ')
            .Append(level)
            .Append(' ')
            .AppendLine(entry.Message);
        if (entry.Trace != null)
            foreach (var part in entry.Trace.Split('\n'))
                if (part.Length > 0)
                    line.Append("    ").AppendLine(part.TrimEnd('\r'));
        lock (gate)
        {
            try
            {
                long size = writer.BaseStream.Position;
                if (size >= limit + limit / 8 || (size >= limit && entry.Level != LogLevel.Error))
                {
                    if (!limitTold)
                        writer.WriteLine(
                            $"{time} WARN  The log reached its size limit; from here on only errors are written."
                        );
                    limitTold = true;
                    return;
                }
                writer.Write(line.ToString());
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the line is lost.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
