/*
 * Checks how service settings are put together from a shipped JSON file and an optional local one
 * that overrides it key by key. Damage in either file leaves the time servers and the heartbeat
 * host empty, so no such service is contacted on the strength of a file that could not be read.
 * The tests use both Load overloads: one takes bytes with a name for each source, the other an
 * assets folder and a file store.
 */
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Tests.Hosting;

public class ServiceSettingsTests
{
    const string Shipped = """
        {
          "timeServers": ["a.time.test", "b.time.test"],
          "heartbeatHost": "beat.test",
          "supportAddress": "help@shipped.test",
          "termsPage": "https://shipped.test/terms",
          "tokens": { "analytics": "shipped-token" }
        }
        """;

    [Fact]
    public void The_data_folder_file_overrides_only_the_keys_it_names()
    {
        var local =
            """{ "supportAddress": "help@local.test", "tokens": { "analytics": "local" }, "extra": "x" }""";

        var settings = ServiceSettings.Load(Bytes(Shipped), "shipped", Bytes(local), "local");

        Assert.Equal(["a.time.test", "b.time.test"], settings.TimeServers);
        Assert.Equal("beat.test", settings.HeartbeatHost);
        Assert.Equal("help@local.test", settings.SupportAddress);
        Assert.Equal("https://shipped.test/terms", settings.TermsPage);
        // A dotted name reaches into a nested object, here analytics inside tokens.
        Assert.Equal("local", settings.Get("tokens.analytics"));
        Assert.Equal("x", settings.Get("extra"));
        // A key found in neither file gives empty text, not null.
        Assert.Equal("", settings.Get("absent"));
    }

    [Fact]
    public void A_damaged_override_is_named_and_kept_and_no_time_server_or_heartbeat_is_asked()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(ServiceSettings.FileName), Shipped);
        string assets = folder.Path;
        using var dataFolder = new TempFolder();
        // Well-formed JSON with a value of the wrong type, which must count as damage just as
        // broken syntax does.
        string damaged = """{ "timeServers": "not a list" }""";
        File.WriteAllText(dataFolder.File(ServiceSettings.FileName), damaged);
        var warnings = new List<string>();

        ServiceSettings settings;
        using (SettingsStoreTests.Capture(warnings))
            settings = ServiceSettings.Load(assets, new DirectoryFileStore(dataFolder.Path));

        Assert.Contains(
            warnings,
            w => w.Contains(ServiceSettings.FileName) && w.Contains("damaged")
        );
        // The shipped file does name time servers and a heartbeat host, but the damaged override
        // switches them off; the support address still comes from the shipped file.
        Assert.Empty(settings.TimeServers);
        Assert.Equal("", settings.HeartbeatHost);
        Assert.Equal("help@shipped.test", settings.SupportAddress);
        Assert.Equal(damaged, File.ReadAllText(dataFolder.File(ServiceSettings.FileName)));
    }

    /// <summary>
    /// The cases are broken syntax, a value of the wrong type and a list that holds an empty server
    /// name.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{ "heartbeatHost": 5 }""")]
    [InlineData("""{ "timeServers": [""] }""")]
    public void A_damaged_shipped_file_gives_no_services(string shipped)
    {
        var settings = ServiceSettings.Load(Bytes(shipped), "assets/services.json", null, "local");

        Assert.Empty(settings.TimeServers);
        Assert.Equal("", settings.HeartbeatHost);
    }

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
