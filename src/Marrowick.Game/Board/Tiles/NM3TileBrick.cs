using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Board.Tiles;

/// <summary>The brick: cannot be dragged, counts down, and turns into a fresh orb when it runs out.</summary>
public class NM3TileBrick : NM3Tile
{
    public int m_turnsTillChangeBack = 2;

    [NotCopied]
    bool m_skipNextPostCollect = true;

    public AudioSample? m_soundOnChangeBack;

    public int TurnsTillChangeBack => m_turnsTillChangeBack;

    NM3TileVisualizationBrick? BrickVis => VisLogic as NM3TileVisualizationBrick;

    public override void OnCreated()
    {
        base.OnCreated();
        if (NM3Board.instance is { TurnCounter: 0 })
            m_skipNextPostCollect = false;
    }

    public override void OnFirstActivation()
    {
        BrickVis?.OnBrickCounterChanged(m_turnsTillChangeBack);
        DragLogic?.IncreasePreventDragCounter();
    }

    public override void FirePostCollectSkillIfNeeded()
    {
        if (m_skipNextPostCollect)
        {
            m_skipNextPostCollect = false;
            return;
        }
        m_turnsTillChangeBack--;
        BrickVis?.OnBrickCounterChanged(m_turnsTillChangeBack);
        if (m_turnsTillChangeBack > 0)
            return;
        AudioManager.PlaySafe(m_soundOnChangeBack);
        StartRoutine(ChangeBack());
    }

    IEnumerator ChangeBack()
    {
        while (EffectInProgress)
            yield return null;
        var board = Board;
        var pos = BoardPos;
        var orb = board.TileProvider.GenerateInitialOrb(pos.x, pos.y);
        // The board's change destroys this tile, and with it this routine: run it on the board.
        board.StartRoutine(board.ChangeOrb(pos.x, pos.y, orb, (M3Orb)(int)orb, 0));
    }

    public override M3SaveBoard.TileData GetSaveData() => new(m_turnsTillChangeBack);

    public override void LoadFromTileData(M3SaveBoard.TileData data)
    {
        // A damaged record may not set a count beyond the template's, which a fresh tile still holds.
        m_turnsTillChangeBack = Math.Clamp(data.DataInt, 0, m_turnsTillChangeBack);
        BrickVis?.OnBrickCounterChanged(m_turnsTillChangeBack);
    }
}
