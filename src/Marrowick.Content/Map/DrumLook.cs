/*
 * Holds the landscapes the map drum is dressed in, as colours and two builders that
 * MapDrum.Segment calls with a fresh seed and a size for each tree and each piece of cover. Where
 * a builder chooses between forms, it rolls a new Rng on the seed and hands the same seed on, so
 * one seed keeps giving one shape. MapDrum's blending compares looks by reference, so segments
 * should share these instances, not equal copies. Campaign gathers the looks while the statics
 * initialise in textual order, so it must stay below them; OfLocation clamps its index into it.
 */
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Map;

/// <summary>
/// How one landscape shows on the map drum: its ground, the stones of its path, the water that crosses it, and
/// the small far forms of its trees and of what lies at their foot.
/// </summary>
public sealed record DrumLook(
    string Name,
    TerrainTones Ground,
    Colour PathStone,
    Colour Water,
    Func<ulong, float, Shape> Tree,
    Func<ulong, float, Shape> Cover
)
{
    /// <summary>
    /// Also what a segment falls back on when it is given no look. A round tree, about one in four,
    /// is cut to 0.8 of the height asked: h = 2.5 gives 2.0.
    /// </summary>
    public static readonly DrumLook Forest = new(
        "forest",
        StageLayout.ForestGround,
        Colour.Hex("#f3ead2"),
        Colour.Hex("#4aa8e0"),
        static (s, h) =>
            new Rng(s).Chance(0.75f)
                ? Trees.Pine(s, h, simple: true)
                : Trees.Round(s, h * 0.8f, simple: true),
        static (s, size) =>
            new Rng(s).Chance(0.5f)
                ? GroundCover.Rock(s, size, mossy: true)
                : GroundCover.Bush(s, size)
    );

    /// <summary>
    /// Half the trees are the forest's pine with its colours multiplied down, red the most and blue
    /// the least, so green turns cold: (0.4, 0.6, 0.4) becomes (0.18, 0.372, 0.32). Alpha passes
    /// unchanged.
    /// </summary>
    public static readonly DrumLook Crypt = new(
        "crypt",
        CryptPalette.Ground,
        Colour.Hex("#cfc6d8"),
        Colour.Hex("#5a6aa8"),
        static (s, h) =>
            new Rng(s).Chance(0.5f)
                ? CryptPieces.DeadTree(s, h, simple: true)
                : SetKit.Tinted(
                    Trees.Pine(s, h, simple: true),
                    c => new(c.R * 0.45f, c.G * 0.62f, c.B * 0.8f, c.A)
                ),
        static (s, size) =>
            new Rng(s).Chance(0.6f)
                ? CryptPieces.Gravestone(s, size * 1.2f)
                : GroundCover.Rock(s, size, mossy: true)
    );

    /// <summary>
    /// The one look whose trees are all of a kind, so its tree builder needs no roll.
    /// </summary>
    public static readonly DrumLook Marsh = new(
        "marsh",
        MarshPieces.Ground,
        Colour.Hex("#e8dcb0"),
        MarshPieces.Water.Mid,
        static (s, h) => MarshPieces.Willow(s, h, simple: true),
        static (s, size) =>
            new Rng(s).Chance(0.55f)
                ? MarshPieces.Reeds(s, size * 1.6f)
                : MarshPieces.Pool(s, size * 1.3f)
    );

    /// <summary>
    /// One roll is tested against rising limits, so the arms' order matters: 0.6 fails the first
    /// and gives a mesa. That makes 45% palms, 30% mesas and 25% cacti.
    /// </summary>
    public static readonly DrumLook Dunes = new(
        "dunes",
        DunesPieces.Ground,
        Colour.Hex("#fff4d8"),
        DunesPieces.Oasis,
        static (s, h) =>
            new Rng(s).Value() switch
            {
                < 0.45f => DunesPieces.Palm(s, h, simple: true),
                < 0.75f => DunesPieces.Mesa(s, h * 0.6f),
                _ => DunesPieces.Cactus(s, h * 0.5f),
            },
        static (s, size) =>
            new Rng(s).Chance(0.5f)
                ? DunesPieces.Cactus(s, size * 1.5f)
                : SetKit.Tinted(
                    GroundCover.Rock(s, size),
                    c => new(c.R * 1.05f, c.G * 0.88f, c.B * 0.7f, c.A)
                )
    );

    /// <summary>
    /// Shards serve as both tree and cover, told apart by scale: Segment asks for trees from 1.6
    /// up, so at least 0.96 here, and for cover up to 0.7, so at most 0.98.
    /// </summary>
    public static readonly DrumLook Glacier = new(
        "glacier",
        GlacierPieces.Ground,
        Colour.Hex("#8ea4c4"),
        GlacierPieces.Ice.Mid,
        static (s, h) =>
            new Rng(s).Chance(0.8f)
                ? GlacierPieces.Pine(s, h, simple: true)
                : GlacierPieces.Shards(s, h * 0.6f),
        static (s, size) =>
            new Rng(s).Chance(0.5f)
                ? GlacierPieces.SnowRock(s, size)
                : GlacierPieces.Shards(s, size * 1.4f)
    );

    /// <summary>
    /// The limits are running totals: 0.8 after 0.45 leaves 35% for columns and 20% for spikes. The
    /// blob shadow is sized from the h passed in, not from the shortened form.
    /// </summary>
    public static readonly DrumLook Caldera = new(
        "caldera",
        CalderaPieces.Ground,
        Colour.Hex("#ffb05a"),
        CalderaPieces.Lava.Mid,
        static (s, h) =>
            new Rng(s).Value() switch
            {
                < 0.45f => CalderaPieces.Charred(s, h, simple: true),
                < 0.8f => CalderaPieces.Columns(s, h * 0.6f),
                _ => CalderaPieces.Spike(s, h * 0.55f),
            },
        static (s, size) =>
            new Rng(s).Chance(0.4f)
                ? CalderaPieces.LavaPool(s, size)
                : CalderaPieces.Spike(s, size * 1.2f)
    );

    /// <summary>
    /// Left out of Campaign, so OfLocation does not return it for any index. The dead tree's
    /// colours go 65% of the way to stone, 0.2 towards 0.6 giving 0.46, and its own alpha is put
    /// back after the blend.
    /// </summary>
    public static readonly DrumLook Rift = new(
        "rift",
        RiftPieces.Ground,
        RiftPieces.Glow.Light,
        RiftPieces.Glow.Mid,
        static (s, h) =>
            new Rng(s).Chance(0.6f)
                ? RiftPieces.Crystals(s, h * 0.6f)
                : SetKit.Tinted(
                    CryptPieces.DeadTree(s, h, simple: true),
                    c => Colour.Lerp(c, RiftPieces.Stone.Mid, 0.65f) with { A = c.A }
                ),
        static (s, size) =>
            new Rng(s).Chance(0.5f)
                ? RiftPieces.Crystals(s, size * 1.3f)
                : RiftPieces.RuneStone(s, size * 1.4f)
    );

    /// <summary>The normal locations' landscapes, in the campaign's order.</summary>
    public static readonly DrumLook[] Campaign = [Forest, Crypt, Marsh, Dunes, Glacier, Caldera];

    /// <summary>The landscape of the location at that place in the campaign; the last one for any beyond.</summary>
    public static DrumLook OfLocation(int index) =>
        Campaign[Math.Clamp(index, 0, Campaign.Length - 1)];
}
