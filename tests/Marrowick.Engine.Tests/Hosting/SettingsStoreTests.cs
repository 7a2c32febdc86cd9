/*
 * Checks the settings store and the static Settings facade over it: values last through Save and a
 * fresh load, and a damaged file is never lost. The store reads its file on first use, not in its
 * constructor, so what surrounds the first Get or Set decides how loading goes. Tests that use the
 * facade build engines on a thread of their own, because it works on the current engine's files.
 */
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Tests.Hosting;

public class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_a_fresh_load()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(new DirectoryFileStore(folder.Path));
        store.SetInt("volume", 7);
        store.SetString("name", "Ädel \"quoted\"");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.SetString("retyped", "text");
        // The later type wins: the key then reads as 3, and asking for it as a string gives the
        // fallback.
        store.SetInt("retyped", 3);
        Assert.True(store.Save());

        var again = new SettingsStore(new DirectoryFileStore(folder.Path));
        Assert.Equal(7, again.GetInt("volume", -1));
        Assert.Equal("Ädel \"quoted\"", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(3, again.GetInt("retyped"));
        Assert.Equal("fallback", again.GetString("retyped", "fallback"));
        Assert.Equal(-1, again.GetInt("missing", -1));
    }

    /// <summary>
    /// The cases are broken syntax, a list instead of an object, an empty file, and a byte invalid
    /// in UTF-8 in a value and in a key.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"volume\": 1, \"name\": \"\u00ff\"}")]
    [InlineData("{\"\u00ff\": 1}")]
    public void A_damaged_file_gives_defaults_a_warning_and_is_kept_aside(string damaged)
    {
        var files = new MemoryFileStore();
        // Latin-1, so that a case can hold a byte that is not UTF-8.
        files.Write(SettingsStore.FileName, Encoding.Latin1.GetBytes(damaged));
        // The first name for a kept file is already taken, so the damaged one must go to
        // settings.json.damaged.1 and leave this one alone.
        files.Write("settings.json.damaged", "earlier"u8);
        var warnings = new List<string>();
        var store = new SettingsStore(files);

        // This first read loads the file, so the capture must be open around it to hear the
        // warning.
        using (Capture(warnings))
            Assert.Equal(5, store.GetInt("volume", 5));
        store.SetInt("volume", 2);
        Assert.True(store.Save());

        Assert.Contains(
            warnings,
            w => w.Contains(SettingsStore.FileName) && w.Contains("settings.json.damaged.1")
        );
        Assert.Equal(Encoding.Latin1.GetBytes(damaged), files.Read("settings.json.damaged.1"));
        Assert.Equal("earlier"u8.ToArray(), files.Read("settings.json.damaged"));
        Assert.Equal(2, new SettingsStore(files).GetInt("volume"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_overwritten()
    {
        var files = new MemoryFileStore();
        files.Write(SettingsStore.FileName, "{{{"u8);
        files.FailWrites = true;
        var store = new SettingsStore(files);
        // The first use loads the damaged file while writes fail, so no copy can be kept aside.
        store.SetInt("volume", 2);
        files.FailWrites = false;

        // Writes work again by now, so the refusal comes from the store protecting the only copy,
        // not from the file store.
        Assert.False(store.Save());
        Assert.Equal("{{{"u8.ToArray(), files.Read(SettingsStore.FileName));
    }

    [Fact]
    public void The_facade_belongs_to_the_running_engine()
    {
        var first = new MemoryFileStore();
        StubHost.OnOwnThread(() =>
        {
            new Runtime(new StubHost(first));
            Settings.SetInt("level", 4);
            Settings.Save();
            // A second engine on the same thread becomes the current one, and its empty file store
            // knows no level.
            new Runtime(new StubHost(new MemoryFileStore()));
            Assert.False(Settings.HasKey("level"));
        });
        Assert.Equal(4, new SettingsStore(first).GetInt("level"));
    }

    [Fact]
    public void Facades_of_one_engine_keep_apart()
    {
        StubHost.OnOwnThread(() =>
        {
            var host = new StubHost(new MemoryFileStore());
            new Runtime(host);
            var lines = new List<string>();
            // Settings and ServiceSettings are both changed while a log listener is attached, to
            // show that neither disturbs the other or the listener.
            using (Capture(lines))
            {
                Settings.SetInt("a", 1);
                ServiceSettings.Current = ServiceSettings.Empty;
                Log.Warning("still heard");
            }
            Assert.Equal(1, Settings.GetInt("a"));
            Assert.Same(ServiceSettings.Empty, ServiceSettings.Current);
            Assert.Contains("still heard", lines);
        });
    }

    /// <summary>
    /// Adds the text of each warning to the list until the result is disposed; other levels are
    /// ignored. Callers must dispose it, or the handler stays subscribed and goes on filling the
    /// list.
    /// </summary>
    internal static IDisposable Capture(List<string> warnings)
    {
        void OnLogged(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        Log.Logged += OnLogged;
        return new Unsubscribe(() => Log.Logged -= OnLogged);
    }

    sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
