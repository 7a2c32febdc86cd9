/*
 * Runs a countdown that FirePostCollectSkillIfNeeded lowers by one per call, passing each new
 * value to the bomb visual. At zero or below it starts the hero's damage routine and the
 * explosion, and once the effect ends a coroutine puts a new tile on the same cell. The count is
 * also what gets saved and loaded.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Board.Tiles;

/// <summary>The bomb: counts down at the end of each move and, when it runs out, strikes the hero.</summary>
public class NM3TileBomb : NM3Tile
{
    public int m_turnsTillBlowUp = 2;

    [NotCopied]
    bool m_skipNextPostCollect = true;

    public AudioSample? m_soundOnBlowUp;

    public int TurnsTillBlowUp => m_turnsTillBlowUp;

    NM3TileVisualizationBomb? BombVis => VisLogic as NM3TileVisualizationBomb;

    public override void OnCreated()
    {
        base.OnCreated();
        // Bombs present before the first turn count from the first call. One that appears later
        // keeps the flag and skips a call: a count of 2 then runs out on the third call instead of
        // the second.
        if (NM3Board.instance is { TurnCounter: 0 })
            m_skipNextPostCollect = false;
    }

    public override void OnFirstActivation() => BombVis?.OnBombCounterChanged(m_turnsTillBlowUp);

    public override void FirePostCollectSkillIfNeeded()
    {
        if (m_skipNextPostCollect)
        {
            m_skipNextPostCollect = false;
            return;
        }
        m_turnsTillBlowUp--;
        BombVis?.OnBombCounterChanged(m_turnsTillBlowUp);
        if (m_turnsTillBlowUp > 0)
            return;
        AudioManager.PlaySafe(m_soundOnBlowUp);
        var hero = M3Player.instance;
        // The routine runs on the hero, not on this tile, which is destroyed soon after. Without a
        // hero the bomb still explodes.
        if (hero != null)
            hero.StartRoutine(hero.TakeDamage(Board.TileProvider.GetBombDamage(), 0));
        VisLogic?.BlowUp();
        StartRoutine(ReplaceAfterBlowUp());
    }

    IEnumerator ReplaceAfterBlowUp()
    {
        while (EffectInProgress)
            yield return null;
        // Board and cell are read before DestroyTile because the replacement needs them
        // afterwards.
        var board = Board;
        var pos = BoardPos;
        DestroyTile();
        board.CreateNewTileAt(pos.x, pos.y, (M3OrbType)(int)Element, -1);
    }

    public override M3SaveBoard.TileData GetSaveData() => new(m_turnsTillBlowUp);

    public override void LoadFromTileData(M3SaveBoard.TileData data)
    {
        // A damaged record may not set a count beyond the template's, which a fresh tile still holds.
        m_turnsTillBlowUp = Math.Clamp(data.DataInt, 0, m_turnsTillBlowUp);
        BombVis?.OnBombCounterChanged(m_turnsTillBlowUp);
    }
}
