using System.Globalization;
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Launch;

/// <summary>log.txt in the data folder: every log line with its time and level. The previous run's log is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt",
        PreviousName = "log.previous.txt";

    readonly StreamWriter writer;
    readonly Lock gate = new();

    LogFile(StreamWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

    public string Path { get; }

    public static LogFile Open(string folder)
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
            path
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
