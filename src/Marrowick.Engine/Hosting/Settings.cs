namespace Marrowick.Engine.Hosting;

/// <summary>The running engine's settings store: ints and strings by key, saved to the data folder on <see cref="Save"/>.</summary>
public static class Settings
{
    sealed class Holder
    {
        public SettingsStore Store = new(Runtime.Current?.Host.Files ?? new MemoryFileStore());
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    /// <summary>The store behind the facade; a host or test may replace it before first use.</summary>
    public static SettingsStore Store
    {
        get => holder.Value.Store;
        set => holder.Value.Store = value;
    }

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string fallback = "") =>
        Store.GetString(key, fallback);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();
}
