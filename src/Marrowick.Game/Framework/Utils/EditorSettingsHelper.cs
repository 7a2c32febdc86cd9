/*
 * Answers each read with the caller's own default and drops each write, so code that uses
 * preferences runs without a store behind it.
 */
namespace Marrowick.Game.Framework.Utils;

/// <summary>An authoring-time preference store; in the game it holds nothing and every read gives the default.</summary>
public static class EditorSettingsHelper
{
    public static bool GetBool(string key, bool defaultValue) => defaultValue;

    public static int GetInt(string key, int defaultValue) => defaultValue;

    public static float GetFloat(string key, float defaultValue) => defaultValue;

    public static string GetString(string key, string defaultValue) => defaultValue;

    /// <summary>
    /// Stays false even after a Set call with the same key, so a caller cannot use it to check that
    /// a value was kept.
    /// </summary>
    public static bool HasKey(string key) => false;

    public static void SetBool(string key, bool value) { }

    public static void SetInt(string key, int value) { }

    public static void SetFloat(string key, float value) { }

    public static void SetString(string key, string value) { }

    public static void DeleteKey(string key) { }

    public static void DeleteAll() { }
}
