/*
 * Maps the board's sound events to samples of the game's sound set, looked up by name. The board
 * takes the event table and the rising combo steps as arrays, while other builders can ask for one
 * sample through the indexer. The set may be null, and then the lookups give null or empty arrays,
 * so a board can be built without sound.
 */
using Marrowick.Content.Audio;
using Marrowick.Content.Sounds;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Framework.Audio;
using static Marrowick.Game.Board.Sounds.NM3BoardSoundParams;

namespace Marrowick.Content.Board;

/// <summary>The board's sounds, taken from the synthesised set by name; none without a sound set (the rules' tests).</summary>
public sealed class BoardAudio(GameAudio? audio)
{
    /// <summary>
    /// Gives null when there is no set, so callers must accept a missing sample.
    /// </summary>
    public AudioSample? this[string name] => audio?[name];

    /// <summary>
    /// Builds a new array on each call, pairing an event with its sample.
    /// </summary>
    public Sound[] Table() =>
        audio == null
            ? []
            :
            [
                new()
                {
                    // ComboPowerUp below takes the highest combo step, the same sample that ends
                    // the ComboSteps array.
                    tpe = NM3BoardSoundParams.BoardSounds.OrbMove,
                    sample = audio[SoundNames.OrbSwap],
                },
                new()
                {
                    tpe = NM3BoardSoundParams.BoardSounds.StructureWaste,
                    sample = audio[SoundNames.Collapse],
                },
                new()
                {
                    tpe = NM3BoardSoundParams.BoardSounds.StructurePowerUp,
                    sample = audio[SoundNames.Match],
                },
                new()
                {
                    tpe = NM3BoardSoundParams.BoardSounds.ComboPowerUp,
                    sample = audio[SoundNames.MatchCombo(SoundNames.MatchComboSteps)],
                },
                new()
                {
                    tpe = NM3BoardSoundParams.BoardSounds.DamageAdd,
                    sample = audio[SoundNames.Click],
                },
                new()
                {
                    tpe = NM3BoardSoundParams.BoardSounds.SkillInactive,
                    sample = audio[SoundNames.Error],
                },
                new()
                {
                    tpe = NM3BoardSoundParams.BoardSounds.OrbMoveTimeUp,
                    sample = audio[SoundNames.Land],
                },
            ];

    /// <summary>Each structure of a move sounds a step higher than the one before.</summary>
    public AudioSample[] ComboSteps()
    {
        // Leaves before the set is indexed; the empty array means there are no steps to play.
        if (audio == null)
            return [];
        // Names count from 1 and the array from 0, so steps[0] holds MatchCombo(1) and the last
        // entry holds MatchCombo(MatchComboSteps).
        var steps = new AudioSample[SoundNames.MatchComboSteps];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = audio[SoundNames.MatchCombo(i + 1)];
        return steps;
    }
}
