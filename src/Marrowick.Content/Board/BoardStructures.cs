/*
 * Builds the templates behind matched groups of orbs: two structures with their effects, and four
 * processes that turn larger groups into multiplier tiles. Templates runs Tables on each
 * structure, and Tables has PerElement call a factory once per element, so position e in a table
 * belongs to element e. MultiplierProcesses needs the finished array from BoardTiles.All, because
 * it picks its tiles by position.
 */
using Marrowick.Content.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Structures;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Content.Board;

/// <summary>The two structure templates with their per-element tables, and the multiplier processes.</summary>
public static class BoardStructures
{
    /// <summary>The combo first, so that a swap of two multipliers is a combo before it is a run.</summary>
    public static NM3StructureBase[] Templates()
    {
        var combo = SceneObject.Template("StructureCombo").Add<NM3StructureMultipliersCombo>();
        combo.m_type = M3StructureType.MultipliersCombo;
        Tables(combo);
        var normal = SceneObject.Template("StructureNormal").Add<NM3StructureNormal>();
        normal.m_type = M3StructureType.Normal;
        Tables(normal);
        return [combo, normal];
    }

    static void Tables(NM3StructureBase s)
    {
        // The factories run anew for each structure given here, and the element tables are not
        // shared between the combo and the normal structure.
        s.m_toAttackTrailFXes = PerElement(BoardEffects.FlyingOrb);
        s.m_structureDestroyFXesAttack = PerElement(e =>
            BoardEffects.Burst("Burst_" + e, BoardArt.Glow(e), 14, 0.6f)
        );
        s.m_structureDestroyFXesWaste = PerElement(e => BoardEffects.Fizzle("Fizzle_" + e));
        s.m_textOnPowerup = PerElement(Number);
    }

    static ObjectWithOrb[] PerElement(Func<M3Orb, SceneObject> make)
    {
        // The cast ties the table to the numbers 0 to 5 of M3Orb; renumbering the elements would
        // move effects to the wrong orbs.
        var table = new ObjectWithOrb[6];
        for (int e = 0; e < 6; e++)
            table[e] = new ObjectWithOrb { orb = (M3Orb)e, obj = make((M3Orb)e) };
        return table;
    }

    /// <summary>The hero's stat for the element, rising from where the structure met, on the overlay canvas.</summary>
    static SceneObject Number(M3Orb element)
    {
        var o = SceneObject.Template("PowerNumber_" + element, rect: true);
        o.Rect!.SizeDelta = new System.Numerics.Vector2(120, 48);
        BoardLabels.Text(o, "Number", 42, "");
        o.Add<M3WoundText>(t =>
        {
            // Fading starts at 0.55 of a 0.9 duration, which leaves 0.35 for the number to
            // disappear.
            t.yDistanceToGo = 60;
            t.duration = 0.9f;
            t.startFadeAt = 0.55f;
        });
        return o;
    }

    /// <summary>Four processes with disjoint ranges: 4 orbs give x1, 5 give x2, 6 give x3, 7 or more give x4.</summary>
    public static M3BoardPostCollectionProcess[] MultiplierProcesses(
        NM3TileBase[] tiles,
        BoardAudio audio
    )
    {
        var list = new M3BoardPostCollectionProcess[4];
        for (int level = 1; level <= 4; level++)
        {
            // Level 1 gives 4 to 4 and level 3 gives 6 to 6, so both ends must count as inside the
            // range.
            int min = level + 3;
            int max = level == 4 ? int.MaxValue : level + 3;
            var o = SceneObject.Template("CreateMultiplier_x" + level);
            // The loop has a single level variable, so this lambda must run before the next pass;
            // run after the loop it would read 5 and pick positions 30 to 35, the bombs.
            list[level - 1] = o.Add<M3BoardPostCollectionProcessCreateMultiplier>(p =>
            {
                p.m_tileTemplates = BoardTiles.MultipliersOfLevel(tiles, level);
                p.m_orbsNumToCreateMin = min;
                p.m_orbsNumToCreateMax = max;
                p.m_changeTemplates = ChangeEffects(audio);
            });
        }
        return list;
    }

    static M3BoardPostCollectionProcessCreateMultiplier.ChangeToFX[] ChangeEffects(BoardAudio audio)
    {
        var table = new M3BoardPostCollectionProcessCreateMultiplier.ChangeToFX[6];
        for (int e = 0; e < 6; e++)
        {
            // Each level gets its own six effects, 24 in all.
            var forge = BoardTileStates.Expiring("Forge_" + (M3Orb)e, 0.5f);
            BoardTileStates.Sound(forge, audio[SoundNames.MultiplierCreate], 0.05f);
            table[e] = new() { orb = (M3Orb)e, fxTemplate = forge };
        }
        return table;
    }
}
