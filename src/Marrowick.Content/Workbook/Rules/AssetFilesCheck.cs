using System.Text;
using Marrowick.Content.Dialogue;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Content.Workbook.Rules;

/// <summary>The asset files the workbook does not name: their text, their pictures and the speakers' figures.</summary>
#pragma warning disable RS0030 // the assets folder is the game's own read-only content, read by the content check
public static class AssetFilesCheck
{
    static readonly UTF8Encoding Strict = new(false, throwOnInvalidBytes: true);

    static readonly string[] TextFiles = ["*.csv", "*.json", "*.svg", "*.glsl", "*.vert", "*.frag"];

    /// <summary>Every fault, each naming its file under the assets folder.</summary>
    public static List<string> Check(string assets)
    {
        var faults = new List<string>();
        foreach (var pattern in TextFiles)
        foreach (var file in Directory.EnumerateFiles(assets, pattern, SearchOption.AllDirectories))
            if (NotUtf8(File.ReadAllBytes(file)) is { } at)
                faults.Add($"{Shown(assets, file)}: not UTF-8 text at byte {at}");
        string art = Path.Combine(assets, "art");
        foreach (var (name, picture) in Speakers.Figures)
            if (!File.Exists(Path.Combine(art, picture + ".svg")))
                faults.Add($"speaker {name}: its picture art/{picture}.svg is missing");
        faults.AddRange(PicturesThatDoNotDraw(art));
        return faults;
    }

    /// <summary>The offset of the first byte that is no UTF-8, or none.</summary>
    static long? NotUtf8(byte[] bytes)
    {
        try
        {
            Strict.GetCharCount(bytes);
            return null;
        }
        catch (DecoderFallbackException e)
        {
            return e.Index;
        }
    }

    /// <summary>Parses and draws every picture, as the game does at its first use, and names those that fail.</summary>
    static List<string> PicturesThatDoNotDraw(string art)
    {
        var faults = new List<string>();
        using var library = new ArtLibrary(art) { ParsesAhead = false };
        foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(art, file).Replace('\\', '/');
            if (library.Resolve(library.LoadSvgSprite(path), 1f).IsPlaceholder)
                faults.Add($"assets/art/{path}: the picture does not parse or draws nothing");
        }
        return faults;
    }

    static string Shown(string assets, string file) =>
        "assets/" + Path.GetRelativePath(assets, file).Replace('\\', '/');
}
#pragma warning restore RS0030
