/*
 * Runs a collapse from collected cells to added damage. CollapseAndAttackRoutine lets the perks
 * add modifiers, draws the tiles together at the meeting tile, waits for them, destroys them,
 * fires the effects and the trails to the damage labels, and finally adds the damage to the
 * player's attack sequence. An element whose stat is zero or less takes the waste effects and
 * skips the trails. The structure's collapse counter stays raised throughout, which is how the
 * manager knows when to go on.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Structures;

// The one routine that turns a set of collected cells into an attack.
public abstract partial class NM3StructureBase
{
    public IEnumerator CollapseAndAttackRoutine(M3Player player, PointSet orbs, M3Orb element)
    {
        int n = orbs.Count;
        // Raised before the first yield, so Collapsed is already false when the starting call
        // returns.
        m_collapsedCounter++;
        var modifiers = new List<M3AttackModifier>();
        foreach (var perk in player.perks)
            if (perk is IPerkStructureMatchHandler handler)
                handler.OnStructureMatch(element, n, modifiers, player.defModifiers);
        int damageAmount = player.GetStat(element);
        bool willAttack = damageAmount > 0;
        player.OnCollectOrbsReduceSkillsCD(n);
        var board = Board;
        // The tiles are held by reference because they are needed again after the wait. Empty
        // cells are skipped, so there may be fewer tiles than n, while cooldowns and damage still
        // use n.
        var tiles = new List<NM3TileBase>(n);
        foreach (var p in orbs)
            if (board.GetTileAtPos(p.x, p.y) is { } tile)
                tiles.Add(tile);
        var collapseTile = GetCollapseTile(tiles);
        var collapsePosition = collapseTile?.Transform.Position ?? Vector3.Zero;
        float duration = board.VisParams.StructureCollapseDuration;
        foreach (var tile in tiles)
        {
            tile.OnCollected();
            tile.VisLogic?.CollapseToPosition(
                new Vector2(collapsePosition.X, collapsePosition.Y),
                duration
            );
        }
        while (!AllTilesFinihsedCollapsing(tiles))
            yield return null;
        // A tile may have gone during the wait, and the wait counts such a tile as finished.
        foreach (var tile in tiles)
            if (tile.Exists())
                tile.DestroyTile();
        FireStructureCollapseFXes(collapsePosition, willAttack, element, damageAmount);
        if (willAttack)
        {
            // Holds the flight time of the last particle launched. It stays 0 when there is no
            // trail template or no particle, and then the damage follows without a flight delay.
            float flight = 0;
            var template = NM3BoardTools.GetSceneObjectWithOrb(m_toAttackTrailFXes, element);
            foreach (var destination in player.GetDamageLabelPos(element))
            {
                if (template == null)
                    continue;
                var copy = Instantiation.Instantiate(
                    template,
                    null,
                    collapsePosition,
                    Quaternion.Identity
                );
                if (copy.Get<M3OrbParticle>() is { } particle)
                    flight = particle.Fly(destination);
            }
            yield return Wait.Seconds(flight);
        }
        // Reached in the waste case too, so the sequence also receives structures whose stat gives
        // no attack.
        player.AttackSequenceAddM3Damage(n, element, modifiers);
        // Must come last: once the counters are back at zero, RemoveStructures destroys the
        // structures.
        m_collapsedCounter--;
    }

    public void FireStructureCollapseFXes(
        Vector3 collapsePosition,
        bool willAttack,
        M3Orb element,
        int damageAmount
    )
    {
        var board = Board;
        var effect = NM3BoardTools.GetSceneObjectWithOrb(
            willAttack ? m_structureDestroyFXesAttack : m_structureDestroyFXesWaste,
            element
        );
        var text = willAttack
            ? NM3BoardTools.GetSceneObjectWithOrb(m_textOnPowerup, element)
            : null;
        board.SoundParams?.PlaySound(
            willAttack
                ? NM3BoardSoundParams.BoardSounds.StructurePowerUp
                : NM3BoardSoundParams.BoardSounds.StructureWaste
        );
        if (effect != null)
            Instantiation.Instantiate(
                effect,
                null,
                new Vector3(collapsePosition.X, collapsePosition.Y, board.tileZ),
                Quaternion.Identity
            );
        if (text == null)
            return;
        var overlay = World.FindTagged("OverlayCanvas");
        var copy = Instantiation.Instantiate(text, overlay?.Transform);
        copy.Transform.Position = Vector3.Zero;
        if (copy.Get<M3WoundText>() is { } wound)
        {
            // The target x equals the start x, so the sideways part is 0 and the text rises
            // straight up.
            CalcXToGo(wound, collapsePosition, collapsePosition.X);
            wound.Init(collapsePosition, -damageAmount, element, 1);
        }
    }

    /// <summary>
    /// Aims the text from its start towards xTo at a height half a tile above the top row, keeping
    /// the travel length at yDistanceToGo. With a rise of 2, 10 units to the top and 5 across, the
    /// raw vector is (1, 2), scaled to about (0.89, 1.79).
    /// </summary>
    public static void CalcXToGo(M3WoundText text, Vector3 from, float xTo)
    {
        var board = Board;
        float rise = text.yDistanceToGo;
        float top = board.VisParams.TileYOffset + board.tileSize * (board.rows + 0.5f);
        float across = (xTo - from.X) * rise / (top - from.Y);
        var v = new Vector2(across, rise);
        // Normalising a zero vector would give NaN.
        if (v.LengthSquared() > 0)
            v = Vector2.Normalize(v) * rise;
        text.xDistanceToGo = v.X;
        text.yDistanceToGo = v.Y;
    }
}
