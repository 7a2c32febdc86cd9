using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Windows.Notices;

/// <summary>
/// What the player must be told about their progress and its files: each text once a run, in a window, as soon as
/// one can open. Logged as it is raised, so the log says it too.
/// </summary>
public static class Notices
{
    static readonly EngineLocal<State> state = new(() => new State());

    sealed class State
    {
        public readonly List<string> waiting = new();
        public readonly HashSet<string> told = new(StringComparer.Ordinal);
    }

    /// <summary>Texts raised and not yet shown, oldest first.</summary>
    public static IReadOnlyList<string> pending => state.Value.waiting;

    /// <summary>Raises a text, unless it was already raised this run.</summary>
    public static void Tell(string text)
    {
        var s = state.Value;
        if (!s.told.Add(text))
            return;
        Log.Info($"Told the player: {text}");
        s.waiting.Add(text);
    }

    /// <summary>Lets a text be raised again, once what it said is no longer true.</summary>
    public static void Forget(string text)
    {
        var s = state.Value;
        s.told.Remove(text);
        s.waiting.Remove(text);
    }

    /// <summary>The oldest text not yet shown, taken off the list.</summary>
    public static string? Take()
    {
        var list = state.Value.waiting;
        if (list.Count == 0)
            return null;
        var text = list[0];
        list.RemoveAt(0);
        return text;
    }
}
