using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Art;

/// <summary>Gives a running game its pictures, glyphs and typeface; each game has its own, as glyph caches are not shared between threads.</summary>
public static class ArtSetup
{
    public static void Install(string assetsFolder)
    {
        var library = new ArtLibrary(Path.Combine(assetsFolder, "art"));
        GameArt.Library = library;
        InstallType(library);
    }

    /// <summary>The glyph atlas, sharing the pictures' atlas so that a panel and its label batch together, and the typeface.</summary>
    public static void InstallType(ArtLibrary library)
    {
        GameArt.Glyphs = new GlyphAtlas(library.Atlas);
        string fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        GameArt.Font = FontFamily.FromFiles(
            "Open Sans",
            Path.Combine(fonts, "OpenSans-Regular.ttf"),
            Path.Combine(fonts, "OpenSans-Bold.ttf"),
            Path.Combine(fonts, "OpenSans-ExtraBold.ttf")
        );
    }

    /// <summary>The assets folder beside the game, or the first one found above it (a build inside the repository).</summary>
#pragma warning disable RS0030 // the assets folder is the game's own read-only content, read before the first frame, not the player's data
    public static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        throw new DirectoryNotFoundException("No assets folder beside the game or above it.");
    }
#pragma warning restore RS0030
}
