using Marrowick.Engine.Ui;

namespace Marrowick.Game.Battle;

// The execution log of the current move.
public partial class M3TileManager
{
    sealed class LogState
    {
        public bool logExecution;
        public readonly List<string> strings = new();
    }

    static readonly Engine.Hosting.EngineLocal<LogState> log = new(() => new());

    /// <summary>Also print execution-log lines to the platform log.</summary>
    public static bool logExecution
    {
        get => log.Value.logExecution;
        set => log.Value.logExecution = value;
    }

    /// <summary>The lines of the current move.</summary>
    public static List<string> strings => log.Value.strings;

    public static void Log(string message)
    {
        strings.Add(message);
        if (logExecution)
            Engine.Hosting.Log.Info(message);
    }

    public static void ClearLog() => strings.Clear();

    public static void ShowLog(Label text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var line in strings)
            sb.Append(line).Append('\n');
        text.Text = sb.ToString();
    }
}
