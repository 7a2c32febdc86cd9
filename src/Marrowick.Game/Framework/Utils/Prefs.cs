using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Utils;

/// <summary>The key-value settings store of the few user settings and markers; every change is written at once.</summary>
public static class Prefs
{
    public static int GetInt(string key, int fallback = 0) => Settings.GetInt(key, fallback);

    public static void SetInt(string key, int value)
    {
        Settings.SetInt(key, value);
        Settings.Save();
    }

    /// <summary>The text under the key, or none when there is none.</summary>
    public static string? GetString(string key) =>
        Settings.HasKey(key) ? Settings.GetString(key) : null;

    /// <summary>Stores a text; none removes the key.</summary>
    public static void SetString(string key, string? value)
    {
        if (value == null)
            Settings.DeleteKey(key);
        else
            Settings.SetString(key, value);
        Settings.Save();
    }

    public static bool HasKey(string key) => Settings.HasKey(key);
}
