/*
 * Builds the board's tile templates in a fixed order that other code relies on. All calls Tile for
 * each one, which assembles the picture, the visual states and the visualization, then adds the
 * sounds and settings that only bombs and the brick have. Positions 0 to 5 hold plain orbs, 6 to
 * 29 multipliers, 30 to 35 bombs and 36 the brick. MultipliersOfLevel finds its tiles by that
 * arithmetic, so inserting or reordering templates breaks it.
 */
using Marrowick.Content.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.Board.Visuals;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Board;

/// <summary>The 37 tile templates: six plain orbs, 24 multipliers, six bombs and the brick.</summary>
public static class BoardTiles
{
    /// <summary>
    /// One array is handed to all plain orbs and bombs, so it must not be changed through a single
    /// tile.
    /// </summary>
    static readonly M3StructureType[] Plain = [M3StructureType.Normal];
    static readonly M3StructureType[] WithCombo =
    [
        M3StructureType.Normal,
        M3StructureType.MultipliersCombo,
    ];

    /// <summary>Every tile template, plain orbs first.</summary>
    public static NM3TileBase[] All(BoardAudio audio)
    {
        var all = new List<NM3TileBase>(37);
        for (int e = 0; e < 6; e++)
            all.Add(
                Tile<NM3Tile, NM3TileVisualization>(
                    audio,
                    (M3Orb)e,
                    (M3OrbType)e,
                    M3OrbKind.NormalTile,
                    Plain
                )
            );
        // Level is the outer loop, so type and position agree: level 2, element 3 is 6 * 2 + 3 =
        // 15. The level also becomes the kind, whose number BoardTileLooks prints after the "x".
        for (int level = 1; level <= 4; level++)
        for (int e = 0; e < 6; e++)
            all.Add(
                Tile<NM3TileCombo, NM3TileVisualization>(
                    audio,
                    (M3Orb)e,
                    (M3OrbType)(6 * level + e),
                    (M3OrbKind)level,
                    WithCombo
                )
            );
        for (int e = 0; e < 6; e++)
        {
            // The blast passed here replaces the default blow-up burst that BoardTileStates.Add
            // gives tiles without one.
            var bomb = Tile<NM3TileBomb, NM3TileVisualizationBomb>(
                audio,
                (M3Orb)e,
                (M3OrbType)(30 + e),
                M3OrbKind.Bomb,
                Plain,
                BoardEffects.Burst("BombBlast", Engine.Maths.Colour.Hex("#ffa040"), 20, 0.7f, 1.5f)
            );
            bomb.m_soundOnBlowUp = audio[SoundNames.BombBlast];
            bomb.SceneObject.Add<BombTickSound>(t => t.sound = audio[SoundNames.BombFuse]);
            // Tile has already added the visualization, so this lookup finds it.
            bomb.Get<NM3TileVisualizationBomb>()!.m_blinkTimeMultipliersForTurnsLeft = [2.5f, 1.4f];
            all.Add(bomb);
        }
        // The empty list names no structure type for the brick to enter.
        var brick = Tile<NM3TileBrick, NM3TileVisualizationBrick>(
            audio,
            M3Orb.None,
            M3OrbType.None_Brick,
            M3OrbKind.Brick,
            []
        );
        // The child looked up next exists because BoardTileStates names each state object after
        // its enum value, under "States"; renaming either breaks the path. Its hiss is added
        // beside the ordinary fall sound.
        brick.m_soundOnChangeBack = audio[SoundNames.BrickCrack];
        // Bricks come only with the cinder rain: each that falls in hisses as it lands.
        BoardTileStates.Sound(
            brick.SceneObject.Find("States/" + VisualizationTypes.FallingDown)!,
            audio[SoundNames.CinderFall],
            0.12f
        );
        all.Add(brick);
        return all.ToArray();
    }

    /// <summary>The multipliers of one level, one per element, as the multiplier processes create them.</summary>
    public static NM3TileCombo[] MultipliersOfLevel(NM3TileBase[] all, int level)
    {
        var list = new NM3TileCombo[6];
        // Level 1 reads positions 6 to 11 and level 4 reads 24 to 29. Levels outside 1 to 4 reach
        // tiles that are not multipliers, or run past the end.
        for (int e = 0; e < 6; e++)
            list[e] = (NM3TileCombo)all[6 * level + e];
        return list;
    }

    static TTile Tile<TTile, TVis>(
        BoardAudio audio,
        M3Orb element,
        M3OrbType type,
        M3OrbKind kind,
        M3StructureType[] structures,
        SceneObject? blowUp = null
    )
        where TTile : NM3TileBase, new()
        where TVis : NM3TileVisualization, new()
    {
        // The order matters: the states need the picture's transform and the sprite Dress returns,
        // which the falling state fades in.
        var root = SceneObject.Template("Tile_" + type);
        var tile = root.Add<TTile>(t =>
        {
            t.m_element = element;
            t.m_orbType = type;
            t.m_orbKind = kind;
            t.m_canEnterStructures = structures;
        });
        root.Add<NM3Draggable>();
        var picture = new SceneObject("Picture", root.Transform);
        var fading = BoardTileLooks.Dress(picture, element, type, kind);
        BoardTileStates.Add(root, picture.Transform, element, fading, blowUp, audio);
        root.Add<TVis>();
        return tile;
    }
}
