using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Theme;

/// <summary>
/// Boots the interface on an engine: the canvas systems, the art library over the assets' art folder, glyphs on the
/// same atlas (so a panel and its label batch together), the typeface, and the press sound.
/// </summary>
public static class UiTheme
{
    /// <summary>The typeface's files, copied beside the game at build.</summary>
    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    // Reading the three files takes a while and they never change, so every engine of the process shares them.
    static readonly Lazy<FontFamily?> family = new(LoadFamily);

    /// <summary>The game's typeface, or none when its files are missing (logged once).</summary>
    public static FontFamily? Family => family.Value;

    public static void Install(Runtime runtime, string assetsFolder, bool sound = true)
    {
        runtime.MakeCurrent();
        runtime.AddCanvasSystems();
        var atlas = new Atlas();
        GameArt.Library = new ArtLibrary(Path.Combine(assetsFolder, "art"), atlas);
        GameArt.Glyphs = new GlyphAtlas(atlas);
        GameArt.Font = Family;
        if (Family == null)
            Log.Error($"The typeface is missing from {FontFolder}; texts stay empty.");
        if (sound)
        {
            var obj = new SceneObject("Press sound");
            obj.KeepAcrossScenes();
            obj.Add<PressSound>();
        }
    }

    static FontFamily? LoadFamily()
    {
        try
        {
            return FontFamily.FromFiles(
                "Open Sans",
                Path.Combine(FontFolder, "OpenSans-Regular.ttf"),
                Path.Combine(FontFolder, "OpenSans-Bold.ttf"),
                Path.Combine(FontFolder, "OpenSans-ExtraBold.ttf")
            );
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return null;
        }
    }
}
