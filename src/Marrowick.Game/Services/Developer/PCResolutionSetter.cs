#if DEBUG
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Services.Developer;

/// <summary>The exception overlay: shows in a label the first exception logged since the last frame, from any thread.</summary>
public sealed class PCResolutionSetter : Component
{
    /// <summary>One logged exception.</summary>
    public sealed record ExceptionInfo(float time, string condition, string trace);

    public Label? text;

    [NotCopied]
    volatile bool hasExceptions;

    [NotCopied]
    readonly List<ExceptionInfo> exceptions = new();

    [NotCopied]
    Action<LogEntry>? handler;

    /// <summary>What the overlay shows now; empty until an exception was logged.</summary>
    public string shown => text?.Text ?? "";

    protected override void OnCreate()
    {
        handler = OnLogged;
        Log.Logged += handler;
    }

    // Detached with the overlay, so a destroyed one neither holds the log nor is written to.
    protected override void OnDestroy()
    {
        if (handler != null)
            Log.Logged -= handler;
        handler = null;
    }

    void OnLogged(LogEntry entry)
    {
        if (!IsException(entry))
            return;
        lock (exceptions)
            exceptions.Add(new ExceptionInfo((float)Time.Now, entry.Message, entry.Trace ?? ""));
        hasExceptions = true;
    }

    /// <summary>An exception is logged as an error whose trace is the exception's own text.</summary>
    static bool IsException(LogEntry entry) =>
        entry.Level == LogLevel.Error
        && entry.Trace is { } trace
        && trace.Contains(entry.Message, StringComparison.Ordinal);

    protected override void OnFrame()
    {
        if (!hasExceptions)
            return;
        lock (exceptions)
        {
            hasExceptions = false;
            // A handler that set the flag after the list was emptied leaves nothing to show.
            if (exceptions.Count > 0 && text != null)
                text.Text = "<b>Error</b>\n" + exceptions[0].condition + "\n" + exceptions[0].trace;
            exceptions.Clear();
        }
    }
}
#endif
