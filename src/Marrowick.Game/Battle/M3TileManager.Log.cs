using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle;

// The execution log of the current move: the presentation routines' begin and end lines.
public partial class M3TileManager
{
    /// <summary>Also print the execution log to the platform log.</summary>
    public bool logExecution;

    [NotCopied]
    public List<string> strings = new();

    public static void Log(string message)
    {
        var manager = instance;
        if (manager == null)
            return;
        manager.strings.Add(message);
        if (manager.logExecution)
            Engine.Hosting.Log.Info(message);
    }
}
