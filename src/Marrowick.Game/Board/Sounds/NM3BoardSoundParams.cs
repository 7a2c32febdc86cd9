using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Board.Sounds;

/// <summary>The board's sound table and the one operation that plays from it.</summary>
public sealed class NM3BoardSoundParams : Component
{
    /// <summary>The moments the board has a sound for.</summary>
    public enum BoardSounds
    {
        None = -1,
        OrbMove = 0,
        StructureWaste = 1,
        StructurePowerUp = 2,
        ComboPowerUp = 3,
        DamageAdd = 4,
        SkillInactive = 5,
        OrbMoveTimeUp = 6,
        Count = 7,
    }

    /// <summary>One entry of the table.</summary>
    public sealed record Sound
    {
        public BoardSounds tpe = BoardSounds.None;
        public AudioSample? sample;
    }

    public Sound[] m_sounds = [];

    /// <summary>Rising steps for the structures of one move: the first collapse plays the first step, and so on.</summary>
    public AudioSample[] m_comboSteps = [];

    public void PlaySound(BoardSounds sound)
    {
        if (
            sound == BoardSounds.StructurePowerUp
            && m_comboSteps.Length > 0
            && NM3Board.instance is { } board
        )
        {
            int step = Math.Clamp(board.TotalComboOnCurrentMove - 1, 0, m_comboSteps.Length - 1);
            AudioManager.PlaySafe(m_comboSteps[step]);
            return;
        }
        foreach (var entry in m_sounds)
            if (entry.tpe == sound)
            {
                AudioManager.PlaySafe(entry.sample);
                return;
            }
    }
}
