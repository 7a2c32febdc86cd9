using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Sounds;

/// <summary>The board's sound table and the one operation that plays from it.</summary>
public sealed partial class NM3BoardSoundParams : Component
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

    /// <summary>Every sound asked for, in order; for tests and tools.</summary>
    [NotCopied]
    public readonly List<BoardSounds> played = new();

    public void PlaySound(BoardSounds sound)
    {
        played.Add(sound);
        PlayFromTable(sound);
    }

    partial void PlayFromTable(BoardSounds sound);
}
