/*
 * Checks two facts read about the device: a language tag made from the locale variables, and an id
 * that persists in a file store. Both take their source as an argument, so neither the real
 * environment nor the disk is touched.
 */
using Marrowick.Desktop.Hosting;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Tests.Hosting;

public class DeviceFactsReaderTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", null, "en-GB")]
    [InlineData("de_DE@euro", null, "de-DE")]
    [InlineData("C", "fr_FR.UTF-8", "fr-FR")]
    [InlineData(null, null, "en")]
    [InlineData("POSIX", null, "en")]
    public void The_language_comes_from_the_locale(string? all, string? lang, string expected)
    {
        // LC_ALL goes before LANG, but "C" names no language, so the second of these is asked;
        // with nothing usable left, the answer is "en".
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LANG"] = lang };

        Assert.Equal(
            expected,
            DeviceFactsReader.Language(name => environment.GetValueOrDefault(name))
        );
    }

    [Fact]
    public void The_unique_id_is_made_once_and_kept()
    {
        var files = new MemoryFileStore();

        string id = DeviceFactsReader.UniqueId(files);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceFactsReader.UniqueId(files));
        Assert.NotEqual(id, DeviceFactsReader.UniqueId(new MemoryFileStore()));
    }
}
