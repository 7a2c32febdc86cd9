using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Utils;

/// <summary>The key-value settings store of the few user settings and markers.</summary>
public static class Prefs
{
    sealed class Values
    {
        public readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    }

    static readonly EngineLocal<Values> values = new(() => new Values());

    public static int GetInt(string key, int fallback = 0) =>
        values.Value.ints.TryGetValue(key, out int v) ? v : fallback;

    public static void SetInt(string key, int value)
    {
        values.Value.strings.Remove(key);
        values.Value.ints[key] = value;
    }

    public static string? GetString(string key) =>
        values.Value.strings.TryGetValue(key, out var v) ? v : null;

    public static void SetString(string key, string? value)
    {
        values.Value.ints.Remove(key);
        if (value == null)
            values.Value.strings.Remove(key);
        else
            values.Value.strings[key] = value;
    }

    public static bool HasKey(string key) =>
        values.Value.ints.ContainsKey(key) || values.Value.strings.ContainsKey(key);
}
