using Marrowick.Engine.Assets;
using Marrowick.Engine.Rendering;

namespace Marrowick.Content.Art;

/// <summary>Makes every picture of the art folder a sprite asset: "icons/coin.svg" is "Icons/coin".</summary>
public static class ArtAssets
{
    public static void Register(AssetStore store, string assetsFolder)
    {
        string root = Path.Combine(assetsFolder, "art");
#pragma warning disable RS0030 // the assets folder is the game's own read-only content, read before the first frame, not the player's data
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var storePath = StorePath(relative);
            store.Register(storePath, () => GameArt.Library!.LoadSvgSprite(relative));
        }
#pragma warning restore RS0030
    }

    /// <summary>The store path of a picture of the art folder, by its file path there.</summary>
    internal static string StorePath(string relative)
    {
        var parts = Path.ChangeExtension(relative, null)!.Split('/');
        for (int i = 0; i < parts.Length - 1; i++)
            parts[i] = char.ToUpperInvariant(parts[i][0]) + parts[i][1..];
        return string.Join('/', parts);
    }
}
