/*
 * Runs AssetFilesCheck over the shipped assets, where it must find nothing, and over a temporary
 * folder laid out like them with three faults planted, one of each kind. The second test compares
 * the texts as well, so a fault has to name its file or speaker.
 */
using Marrowick.Content.Art;
using Marrowick.Content.Dialogue;
using Marrowick.Content.Workbook.Rules;

namespace Marrowick.Content.Tests.Workbook;

public sealed class AssetFilesCheckTests : IDisposable
{
    readonly string assets = Directory.CreateTempSubdirectory("assets-").FullName;

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void The_shipped_assets_hold_only_utf8_text_pictures_that_draw_and_every_speakers_figure()
    {
        Assert.Empty(AssetFilesCheck.Check(ArtSetup.FindAssets()));
    }

    [Fact]
    public void Text_that_is_not_utf8_a_picture_that_does_not_parse_and_a_missing_speaker_are_each_named()
    {
        // Creates both levels at once and keeps the upper one, art, to which the speakers' picture
        // names are joined.
        var art = Directory
            .CreateDirectory(Path.Combine(assets, "art", "speakers"))
            .Parent!.FullName;
        var speakers = Speakers.Figures;
        // Every speaker but the first has its picture.
        foreach (var (_, picture) in speakers.Skip(1))
            File.WriteAllText(
                Path.Combine(art, picture + ".svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#fff"/></svg>"""
            );
        File.WriteAllText(Path.Combine(art, "broken.svg"), "<svg><rect");
        Directory.CreateDirectory(Path.Combine(assets, "locales"));
        // 0xC3 opens a two-byte UTF-8 character, and the brace after it cannot be its second byte,
        // so decoding fails at index 1, counted from zero.
        File.WriteAllBytes(
            Path.Combine(assets, "locales", "en.json"),
            [(byte)'{', 0xC3, (byte)'}']
        );

        var faults = AssetFilesCheck.Check(assets);

        // The exact count also shows that the valid pictures raise no fault.
        Assert.Equal(3, faults.Count);
        Assert.Contains("assets/locales/en.json: not UTF-8 text at byte 1", faults);
        Assert.Contains(
            faults,
            f => f.StartsWith("assets/art/broken.svg:", StringComparison.Ordinal)
        );
        Assert.Contains(
            $"speaker {speakers[0].Name}: its picture art/{speakers[0].Picture}.svg is missing",
            faults
        );
    }
}
