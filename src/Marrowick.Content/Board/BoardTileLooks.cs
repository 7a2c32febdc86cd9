using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Tweens;

namespace Marrowick.Content.Board;

/// <summary>What a tile's picture is made of: the orb, its symbol, and the marks of multipliers, bombs and bricks.</summary>
static class BoardTileLooks
{
    /// <summary>The draw order of every tile's picture; state decorations sit just below or above it.</summary>
    public const int PictureOrder = 10;

    /// <summary>Orbs leave a little of the cell showing around them.</summary>
    const float OrbScale = 0.94f;

    /// <summary>Dresses the picture; answers the sprite that fades in as the tile falls onto the board.</summary>
    public static SpriteRenderer Dress(
        SceneObject picture,
        M3Orb element,
        M3OrbType type,
        M3OrbKind kind
    )
    {
        if (kind == M3OrbKind.Brick)
        {
            var brick = Sprite(picture, "Brick", BoardArt.Brick, PictureOrder, OrbScale);
            BoardLabels.InWorld(
                picture.Transform,
                "CounterText",
                new(26, -28),
                24,
                PictureOrder + 2,
                "2"
            );
            return brick;
        }
        var orb = Sprite(picture, "Orb", BoardArt.Orb(element), PictureOrder, OrbScale);
        if (NM3BoardTools.IsMultiplierOrb(kind))
        {
            var ring = Sprite(picture, "Gilt", BoardArt.Ring, PictureOrder + 1, 0.86f);
            ring.Colour = Colour.Hex("#ffd35a") with { A = 0.85f };
            BoardLabels.InWorld(
                picture.Transform,
                "Multiplier",
                new(22, -26),
                30,
                PictureOrder + 2,
                "x" + (int)kind
            );
        }
        if (kind == M3OrbKind.Bomb)
        {
            Sprite(picture, "Shell", BoardArt.Bomb, PictureOrder + 1, OrbScale);
            BoardLabels.InWorld(
                picture.Transform,
                "CounterText",
                new(-20, -22),
                26,
                PictureOrder + 3,
                "2"
            );
            Fuse(picture);
        }
        return orb;
    }

    /// <summary>A spark on the fuse, and a red glow that blinks on the last turn, faster as the bomb runs out.</summary>
    static void Fuse(SceneObject picture)
    {
        var spark = Sprite(picture, "Fuse", BoardArt.FuseSpark, PictureOrder + 2, 0.9f);
        spark.Transform.LocalPosition = new Vector3(34, 40, -0.5f);
        spark.Material = DrawMaterial.Additive;
        var blink = Sprite(picture, "BlowUpAdd", BoardArt.Glow_, PictureOrder + 1, 1.05f);
        blink.Colour = Colour.Hex("#ff3a20") with { A = 0 };
        blink.Material = DrawMaterial.Additive;
        var sprite = blink;
        blink.SceneObject.Add<AlphaAnimTween>(t =>
        {
            t.m_sprite = sprite;
            t.m_anim = new Curve(
                new CurveKey(0, 0),
                new CurveKey(0.25f, 0.95f),
                new CurveKey(0.6f, 0)
            );
        });
    }

    public static SpriteRenderer Sprite(
        SceneObject parent,
        string name,
        Engine.Rendering.Art.Sprite art,
        int order,
        float scale
    )
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return o.Add<SpriteRenderer>(r =>
        {
            r.Sprite = art;
            r.SortingOrder = order;
        });
    }
}
