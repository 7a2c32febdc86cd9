/*
 * Works in two halves around a collapse. OnPreRemoveStructure notes the template and the cell
 * while the structure's tiles can still be looked up, and OnPostRemoveStructure creates the noted
 * tiles with their change effects. The pending list carries the decision from one call to the
 * other, so the two must be called in that order.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Structures;

/// <summary>Puts a multiplier of the structure's element where a plain structure of a chosen size collapses.</summary>
public sealed class M3BoardPostCollectionProcessCreateMultiplier : M3BoardPostCollectionProcess
{
    /// <summary>A creation decided before a collapse and carried out after it.</summary>
    public readonly record struct TileToCreate(NM3TileBase template, Point2 position);

    /// <summary>The change effect of one element.</summary>
    public sealed record ChangeToFX
    {
        public M3Orb orb = M3Orb.None;
        public SceneObject? fxTemplate;
    }

    public NM3TileCombo[] m_tileTemplates = [];
    public ChangeToFX[] m_changeTemplates = [];
    public int m_orbsNumToCreateMin;
    public int m_orbsNumToCreateMax = 3;

    [NotCopied]
    readonly List<TileToCreate> m_tilesPendingCreation = new(5);

    /// <summary>
    /// The first template of the element wins and empty slots are skipped. Null means the element
    /// gets no multiplier.
    /// </summary>
    public NM3TileCombo? GetTemplateForOrb(M3Orb orb)
    {
        foreach (var t in m_tileTemplates)
            if (t != null && t.Element == orb)
                return t;
        return null;
    }

    public SceneObject? GetChangeFXForOrb(M3Orb orb)
    {
        foreach (var c in m_changeTemplates)
            if (c != null && c.orb == orb)
                return c.fxTemplate;
        return null;
    }

    public override void OnPreRemoveStructure(NM3StructureBase structure)
    {
        if (structure.Tpe != M3StructureType.Normal || structure is not NM3StructureNormal normal)
            return;
        var cells = structure.StructParams.GetAllOrbs();
        int n = cells.Count;
        // Both limits are inclusive: with the defaults 0 and 3, a structure of 3 cells passes and
        // one of 4 does not.
        if (n < m_orbsNumToCreateMin || n > m_orbsNumToCreateMax)
            return;
        var template = GetTemplateForOrb(normal.NormalaParams.Element);
        if (template == null)
            return;
        var board = NM3Board.instance!;
        var tiles = new List<NM3TileBase>(n);
        foreach (var p in cells)
            if (board.GetTileAtPos(p.x, p.y) is { } tile)
                tiles.Add(tile);
        // The collapse picks its meeting tile by the same rule, so the multiplier appears where
        // the tiles run together. With no tiles there is no meeting tile and nothing is created.
        var meeting = NM3StructureBase.GetCollapseTile(tiles);
        if (meeting != null)
            m_tilesPendingCreation.Add(new TileToCreate(template, meeting.BoardPos));
    }

    public override void OnPostRemoveStructure()
    {
        var board = NM3Board.instance!;
        foreach (var pending in m_tilesPendingCreation)
        {
            var tile = board.CreateNewTileFromTemplate(
                pending.template,
                pending.position.x,
                pending.position.y,
                -1
            );
            var fx = GetChangeFXForOrb(tile.Element);
            if (fx != null)
                Instantiation.Instantiate(
                    fx,
                    tile.Transform,
                    tile.Transform.Position,
                    Quaternion.Identity
                );
        }
        // The manager calls this after each structure, so entries left here would be created again
        // at the next one.
        m_tilesPendingCreation.Clear();
    }
}
