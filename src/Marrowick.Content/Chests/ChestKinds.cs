using Marrowick.Content.Models;
using Marrowick.Content.Theme;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Chests;

/// <summary>
/// The look of each kind of chest: its planks' and bands' tones and the badge it wears in the shop. Each look is
/// a 3D chest template in the store that the chests of that kind point to, and a picture of it for their icons.
/// </summary>
public static class ChestKinds
{
    /// <summary>A chest's tones and its badge's picture (none for chests without one).</summary>
    public sealed record Look(string Name, Tones Wood, Tones Bands, string? Badge = null);

    const string Folder = "Chests/";

    static Tones T(string light, string mid, string dark) =>
        new(Colour.Hex(light), Colour.Hex(mid), Colour.Hex(dark));

    static readonly Tones Oak = T("#b9733d", "#955a2e", "#6b3f20");
    static readonly Tones Gilt = T("#ffe9a3", "#e0a838", "#8f5a1a");
    static readonly Tones Iron = T("#c9d2dc", "#8c98a8", "#525d6e");
    static readonly Tones Bronze = T("#f0b27a", "#b8733f", "#6e3f1f");

    public static readonly Look Wooden = new("Wooden", Oak, Gilt);
    public static readonly Look Ironbound = new("Iron", T("#7d7a8c", "#5d5a6c", "#3d3a4a"), Iron);
    public static readonly Look Boss = new("Boss", T("#a8433c", "#7e2c2a", "#4f1a1b"), Gilt);
    public static readonly Look ArenaBronze = new(
        "ArenaBronze",
        T("#8c5a3a", "#6b4028", "#452818"),
        Bronze
    );
    public static readonly Look ArenaSilver = new(
        "ArenaSilver",
        T("#5c6b8c", "#44506b", "#2c3448"),
        Iron
    );
    public static readonly Look ArenaGold = new(
        "ArenaGold",
        T("#6a4fa0", "#4d3878", "#30224d"),
        Gilt
    );
    public static readonly Look Gems = new(
        "Gems",
        T("#3fb8b0", "#2a8a86", "#185a58"),
        Iron,
        "icons/gem"
    );
    public static readonly Look Free = new("Free", T("#7cc46a", "#559a48", "#34662c"), Gilt);
    public static readonly Look Victory = new("Victory", T("#5a4fb0", "#3f3680", "#262050"), Gilt);
    public static readonly Look Gold = new("Gold", Gilt, Bronze, "icons/coin");
    public static readonly Look Tokens = new(
        "Tokens",
        T("#b06ad0", "#8446a4", "#552a6c"),
        Gilt,
        "icons/tabs/hero"
    );
    public static readonly Look Gear = new(
        "Gear",
        T("#8c98a8", "#667284", "#434c5a"),
        Bronze,
        "icons/melee"
    );

    // The look of no class serves a class that has none of its own.
    static readonly Look Soon = new("ClassSoon", Oak, Gilt, "icons/question");

    /// <summary>Each class's chest: the class's own colour, its bands and the class's badge.</summary>
    static readonly (MetaClass Class, Look Look)[] Classes =
    [
        (
            MetaClass.Paladin,
            new("ClassPaladin", T("#f2d27a", "#c9a040", "#8a6a22"), Iron, "icons/melee")
        ),
        (
            MetaClass.Druid,
            new("ClassDruid", T("#7cc46a", "#4f9a44", "#2e6228"), Gilt, "icons/harmony")
        ),
        (
            MetaClass.Assassin,
            new("ClassAssassin", T("#9a6ad0", "#6e44a4", "#44286c"), Iron, "icons/void")
        ),
        (
            MetaClass.Darkknight,
            new("ClassDarkknight", T("#d0563f", "#a03a2c", "#64221c"), Gilt, "icons/pyromancy")
        ),
        (MetaClass.Soon, Soon),
        (
            MetaClass.Archer,
            new("ClassArcher", T("#e6c04a", "#b89030", "#73581c"), Bronze, "icons/ranged")
        ),
    ];

    /// <summary>The looks of the chests that are not a class's, in the order the store lists them.</summary>
    static readonly Look[] Rewards =
    [
        Wooden,
        Ironbound,
        Boss,
        ArenaBronze,
        ArenaSilver,
        ArenaGold,
        Gems,
        Free,
        Victory,
        Gold,
        Tokens,
        Gear,
    ];

    /// <summary>What a reward chest's name holds that tells its look, the first that it holds.</summary>
    static readonly (string Mark, Look Look)[] Marks =
    [
        ("ArenaGold", ArenaGold),
        ("ArenaSilver", ArenaSilver),
        ("ArenaBronze", ArenaBronze),
        ("Boss", Boss),
        ("Iron", Ironbound),
        ("Gem", Gems),
    ];

    /// <summary>A class chest's look.</summary>
    public static Look Class(MetaClass c)
    {
        foreach (var (klass, look) in Classes)
            if (klass == c)
                return look;
        return Soon;
    }

    /// <summary>The picture standing for a class on its chest and its cards.</summary>
    public static string Badge(MetaClass c) => Class(c).Badge!;

    /// <summary>Every look a chest can have, class chests included.</summary>
    public static IEnumerable<Look> All()
    {
        foreach (var look in Rewards)
            yield return look;
        foreach (var c in Enum.GetValues<MetaClass>())
            yield return Class(c);
    }

    /// <summary>The look of a chest by its kind, then by its name for the reward chests.</summary>
    public static Look Of(MetaChest chest) =>
        chest switch
        {
            MetaClassSetChest c => Class(c.classSet),
            MetaGoldChest => Gold,
            MetaTokenChest => Tokens,
            MetaGearChest => Gear,
            MetaFreeChest => Free,
            MetaVictoryChest => Victory,
            _ when chest.gems > 0 && chest.cardMultiplier <= 0 => Gems,
            _ => ByName(chest.metaID),
        };

    static Look ByName(string id)
    {
        foreach (var (mark, look) in Marks)
            if (id.Contains(mark, StringComparison.Ordinal))
                return look;
        return Wooden;
    }

    /// <summary>Puts every look's 3D chest in the store.</summary>
    public static void Register(AssetStore store)
    {
        foreach (var look in All())
        {
            var l = look;
            store.Register(Folder + l.Name, () => ChestModel.Template(l));
        }
    }

    /// <summary>Gives every chest its kind's 3D chest, its picture and its badge, where its data bring none.</summary>
    public static void Dress(IEnumerable<MetaChest> chests, LazyLoader loader)
    {
        var icons = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var chest in chests)
        {
            var look = Of(chest);
            chest.vis3D ??= new LazyTemplate
            {
                loader = loader,
                path = "Resources/" + Folder + look.Name,
            };
            if (!icons.TryGetValue(look.Name, out var icon))
                icons[look.Name] = icon = ChestModel.Picture(look, IconSize, shut: true);
            chest.icon ??= icon;
            if (look.Badge != null)
                chest.additionalIcon ??= ThemeArt.Sprite(look.Badge);
        }
    }

    const float IconSize = 128;
}
