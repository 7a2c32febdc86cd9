using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Content.Theme;

/// <summary>
/// The kit's pictures by name ("ui/panel", "icons/coin"), read from the running engine's art library on first use
/// and kept for that engine, so that a name costs one lookup.
/// </summary>
public static class ThemeArt
{
    sealed class Cache
    {
        public readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
        public ArtLibrary? Library;
    }

    static readonly EngineLocal<Cache> cache = new(() => new Cache());

    public const string Panel = "ui/panel";
    public const string PanelGold = "ui/panel-gold";
    public const string DialogFrame = "ui/dialog-frame";
    public const string Ribbon = "ui/ribbon";
    public const string Close = "ui/close";
    public const string Pause = "ui/pause";
    public const string Lock = "ui/lock";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/star-empty";
    public const string Glow = "ui/glow";
    public const string Rays = "ui/rays";
    public const string BarBack = "ui/bar-back";
    public const string Tab = "ui/tab";
    public const string TabSelected = "ui/tab-selected";
    public const string Field = "ui/field";
    public const string Check = "ui/check";

    /// <summary>The sprite of an art file, named by its path under the art folder without ".svg".</summary>
    public static Sprite Sprite(string name)
    {
        var c = cache.Value;
        var library = GameArt.Library;
        if (c.Library != library)
        {
            c.Sprites.Clear();
            c.Library = library;
        }
        if (c.Sprites.TryGetValue(name, out var sprite))
            return sprite;
        sprite =
            library?.LoadSvgSprite(name + ".svg", name)
            ?? Engine.Rendering.Art.Sprite.FromSvg(name, name + ".svg", new(64, 64));
        c.Sprites.Add(name, sprite);
        return sprite;
    }

    /// <summary>The face of a button of a tone.</summary>
    public static string Button(Tone tone) =>
        tone switch
        {
            Tone.Go => "ui/button-green",
            Tone.Danger => "ui/button-red",
            Tone.Gold => "ui/button-gold",
            _ => "ui/button-plain",
        };

    /// <summary>The fill of a bar of a kind.</summary>
    public static string BarFill(BarKind kind) =>
        kind switch
        {
            BarKind.Health => "ui/bar-fill-health",
            BarKind.Gold => "ui/bar-fill-gold",
            _ => "ui/bar-fill-xp",
        };

    /// <summary>The frame of a card of a rarity.</summary>
    public static string CardFrame(Rarity rarity) =>
        rarity switch
        {
            Rarity.Rare => "ui/card-frame-blue",
            Rarity.Epic => "ui/card-frame-purple",
            Rarity.Legendary => "ui/card-frame-gold",
            _ => "ui/card-frame-grey",
        };
}
