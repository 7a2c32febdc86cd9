/*
 * Creates the board's sprites from SVG files once, when the class is initialised, and keeps them
 * with the colours in static fields that the board's other builders share. Two parallel tables,
 * file names and glow colours, are indexed by the numeric value of an M3Orb, through Orb and Glow.
 * Static field initialisers run from top to bottom, so the file names must stay above the orb
 * sprites built from them.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Board;

/// <summary>The board's pictures and colours.</summary>
static class BoardArt
{
    /// <summary>
    /// The position is the element's M3Orb value and must agree with the order of Glows. A name
    /// moved here alone would give an orb another element's picture under its own colour.
    /// </summary>
    static readonly string[] ElementFiles =
    [
        "melee",
        "ranged",
        "pyromancy",
        "void",
        "harmony",
        "recovery",
    ];

    /// <summary>The art's own element colours, brighter on the dark board than the fixed label colours.</summary>
    static readonly Colour[] Glows =
    [
        Colour.Hex("#4fe4f8"),
        Colour.Hex("#ffd040"),
        Colour.Hex("#ff6a3e"),
        Colour.Hex("#b46cff"),
        Colour.Hex("#74e060"),
        Colour.Hex("#ffa8de"),
    ];

    /// <summary>
    /// Values outside Melee to Recovery get a neutral grey instead of an index outside the table.
    /// </summary>
    public static Colour Glow(M3Orb element) =>
        element is >= M3Orb.Melee and <= M3Orb.Recovery
            ? Glows[(int)element]
            : Colour.Hex("#d8d0c8");

    // One sprite per element, so that every tile and effect shares its rasterised frames.
    static readonly Sprite[] Orbs = Array.ConvertAll(
        ElementFiles,
        file => Sprite.FromSvg("orb-" + file, "orbs/orb-" + file + ".svg", new(96, 96))
    );

    /// <summary>
    /// Has no fallback, unlike Glow: the value must lie from 0 to 5, or the array access throws.
    /// </summary>
    public static Sprite Orb(M3Orb element) => Orbs[(int)element];

    /// <summary>
    /// Covers the whole board: 6 columns and 5 rows of 96 give 576 × 480.
    /// </summary>
    public static readonly Sprite Backdrop = Sprite.FromSvg(
        "board-backdrop",
        "board/backdrop.svg",
        new(576, 480)
    );
    public static readonly Sprite Ring = Sprite.FromSvg(
        "board-ring",
        "board/ring.svg",
        new(112, 112)
    );
    /// <summary>
    /// The trailing underscore keeps the name apart from the Glow method, since a class cannot have
    /// a field and a method of one name.
    /// </summary>
    public static readonly Sprite Glow_ = Sprite.FromSvg(
        "board-glow",
        "board/glow.svg",
        new(128, 128)
    );
    public static readonly Sprite Spark = Sprite.FromSvg(
        "board-spark",
        "board/spark.svg",
        new(32, 32)
    );
    public static readonly Sprite Shard = Sprite.FromSvg(
        "board-shard",
        "board/shard.svg",
        new(20, 20)
    );
    public static readonly Sprite Arrows = Sprite.FromSvg(
        "board-arrows",
        "board/arrows.svg",
        new(120, 64)
    );

    /// <summary>The idle hint of a corner-to-corner swap: one long arrow from orb to orb, which a turned pair of chevrons is not.</summary>
    public static readonly Sprite DiagonalArrow = Sprite.FromSvg(
        "board-arrow-diagonal",
        "board/arrow-diagonal.svg",
        new(150, 64)
    );
    public static readonly Sprite Bomb = Sprite.FromSvg(
        "board-bomb",
        "board/bomb.svg",
        new(96, 96)
    );
    public static readonly Sprite FuseSpark = Sprite.FromSvg(
        "board-fuse",
        "board/fuse-spark.svg",
        new(36, 36)
    );
    public static readonly Sprite Brick = Sprite.FromSvg(
        "board-brick",
        "board/brick.svg",
        new(96, 96)
    );
    /// <summary>
    /// The pivot is a fraction of the size, about 26 of the 84 across and 102 of the 108 in height,
    /// so the hand is placed and turned by that point and not by its centre.
    /// </summary>
    public static readonly Sprite Hand = Sprite.FromSvg(
        "board-hand",
        "board/hand.svg",
        new(84, 108),
        pivot: new Vector2(0.31f, 0.94f)
    );

    /// <summary>The tutorial's path over the board, each piece pointing left: start, straight, turn upward, end.</summary>
    public static readonly Sprite PathStart = Sprite.FromSvg(
        "board-path-start",
        "board/path-start.svg",
        new(96, 96)
    );
    /// <summary>
    /// The path pieces are 96 square like the board's cells, so pieces on neighbouring cells meet.
    /// </summary>
    public static readonly Sprite PathStraight = Sprite.FromSvg(
        "board-path-straight",
        "board/path-straight.svg",
        new(96, 96)
    );
    public static readonly Sprite PathTurn = Sprite.FromSvg(
        "board-path-turn",
        "board/path-turn.svg",
        new(96, 96)
    );
    public static readonly Sprite PathEnd = Sprite.FromSvg(
        "board-path-end",
        "board/path-end.svg",
        new(96, 96)
    );
    public static readonly Sprite Pixel = Sprite.FromSvg(
        "board-pixel",
        "board/pixel.svg",
        new(8, 8)
    );
    /// <summary>
    /// The borders keep the ends unstretched when sliced: 64 less 12 on both sides leaves 40 to
    /// stretch, and 24 less 11 twice leaves 2.
    /// </summary>
    public static readonly Sprite BarBack = Sprite.FromSvg(
        "bar-back",
        "ui/bar-back.svg",
        new(64, 24),
        new SpriteBorder(12, 11, 12, 11)
    );
    public static readonly Sprite BarFill = Sprite.FromSvg(
        "bar-fill-gold",
        "ui/bar-fill-gold.svg",
        new(64, 24),
        new SpriteBorder(12, 11, 12, 11)
    );

    /// <summary>
    /// A border of 28 on all sides leaves a 40 × 40 middle to stretch, so the corners keep their
    /// shape on a wide panel such as the reshuffle notice.
    /// </summary>
    public static readonly Sprite PanelGold = Sprite.FromSvg(
        "panel-gold",
        "ui/panel-gold.svg",
        new(96, 96),
        new SpriteBorder(28)
    );

    /// <summary>The ink of outlines and shadows.</summary>
    public static readonly Colour Ink = Colour.Hex("#14101f");
}
