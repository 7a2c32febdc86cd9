/*
 * Synthesizes the attack cries of further creatures, from a croak to a roar. Creatures lists the
 * recipes with two variants each, and every builder uses v to shift a note or a cutoff so that the
 * two differ. Cries made of one gesture are a single chain of Add calls, while the croak, chitter
 * and flutter repeat a short burst in a loop on a local sound, relying on Add to change it in
 * place. ToClip closes each builder under the name its recipe carries.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    // The cries of the later creatures and the bosses, each fitted to its body.
    static IEnumerable<SoundRecipe> Creatures() =>
        [
            new(SoundNames.EnemyAttackCroak, AttackCroak, Variants: 2),
            new(SoundNames.EnemyAttackHiss, AttackHiss, Variants: 2),
            new(SoundNames.EnemyAttackChitter, AttackChitter, Variants: 2),
            new(SoundNames.EnemyAttackHowl, AttackHowl, Variants: 2),
            new(SoundNames.EnemyAttackFlutter, AttackFlutter, Variants: 2),
            new(SoundNames.EnemyAttackRoar, AttackRoar, Variants: 2),
        ];

    /// <summary>A toad's croak: a low buzzing tone that bends up and falls back, twice.</summary>
    static AudioClip AttackCroak(Synth s, int v)
    {
        var sound = s.Sound(0.6f);
        // Two pulses, at 0 and 0.16, with the second softer at 0.22 against 0.3. Each slides from
        // A2 or F#2 down to D2, and the tremolo at 32 chops it into a buzz. The gain formula would
        // turn negative from a fifth pulse on, so a longer croak needs a smaller step.
        for (int i = 0; i < 2; i++)
            sound.Add(
                new Tone
                {
                    Wave = Wave.Square,
                    Frequency = Hz(v == 0 ? "A2" : "F#2"),
                    EndFrequency = Hz("D2"),
                    Glide = 0.12f,
                    Start = i * 0.16f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 500f,
                    TremoloRate = 32f,
                    TremoloDepth = 0.7f,
                    Envelope = Envelope.Swell(0.02f, 0.06f),
                    Duration = 0.08f,
                    Gain = 0.3f - 0.08f * i,
                }
            );
        return sound.Room(0.5f, 0.2f).ToClip(SoundNames.EnemyAttackCroak, 0.45f);
    }

    /// <summary>A long hiss that opens out, with a soft rattle under it.</summary>
    static AudioClip AttackHiss(Synth s, int v) =>
        s.Sound(0.7f)
            .Add(
                Air with
                {
                    Cutoff = 2400f + 400f * v,
                    EndCutoff = 6000f,
                    CutoffGlide = 0.3f,
                    Envelope = Envelope.Swell(0.06f, 0.2f),
                    Duration = 0.2f,
                    Gain = 0.4f,
                }
            )
            .Add(
                Noise(FilterKind.BandPass, 1800f, 0.3f, 0.12f) with
                {
                    TremoloRate = 40f,
                    TremoloDepth = 0.8f,
                }
            )
            .Room(0.5f, 0.15f)
            .ToClip(SoundNames.EnemyAttackHiss, 0.4f);

    /// <summary>Quick clicks of many legs and mandibles.</summary>
    static AudioClip AttackChitter(Synth s, int v)
    {
        var sound = s.Sound(0.45f);
        // Five clicks start 0.045 apart and last 0.015, so silence separates them. The i % 2 term
        // makes them alternate: 3600, 3300, 3600, 3300, 3600 for v of 0, and 300 higher throughout
        // for v of 1. Without it they would sound like one repeated tick.
        for (int i = 0; i < 5; i++)
            sound.Add(
                Noise(
                    FilterKind.BandPass,
                    3600f - 300f * (i % 2) + 300f * v,
                    0.015f,
                    0.35f,
                    i * 0.045f
                )
            );
        // The knock at 0.22 follows the last click, which starts at 0.18 and ends at 0.195, so it
        // closes the rattle instead of covering it.
        return sound
            .Add(Mallet.On(v == 0 ? "B3" : "A3", 0.22f, 0.1f) with { Gain = 0.25f })
            .ToClip(SoundNames.EnemyAttackChitter, 0.45f);
    }

    /// <summary>A hound's snarl rising into a short howl.</summary>
    static AudioClip AttackHowl(Synth s, int v) =>
        s.Sound(0.8f)
            .Add(
                new Tone
                {
                    Wave = Wave.Saw,
                    Frequency = Hz(v == 0 ? "D3" : "E3"),
                    EndFrequency = Hz(v == 0 ? "A4" : "F#4"),
                    Glide = 0.25f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 1400f,
                    VibratoRate = 6f,
                    VibratoDepth = 0.4f,
                    Envelope = Envelope.Swell(0.08f, 0.2f),
                    Duration = 0.22f,
                    Gain = 0.22f,
                }
            )
            .Add(Noise(FilterKind.LowPass, 700f, 0.15f, 0.2f))
            .Room(0.8f, 0.25f)
            .ToClip(SoundNames.EnemyAttackHowl, 0.45f);

    /// <summary>Wings beating fast: soft puffs of air in a quick rhythm.</summary>
    static AudioClip AttackFlutter(Synth s, int v)
    {
        var sound = s.Sound(0.55f);
        // Wingbeats start at 0, 0.07, 0.14 and 0.21 while the gain drops from 0.45 to 0.27, as if
        // the wings were passing. The drop of 0.06 a beat allows eight beats at most before the
        // gain goes below zero.
        for (int i = 0; i < 4; i++)
            sound.Add(
                Air with
                {
                    Cutoff = 900f + 200f * v,
                    EndCutoff = 2200f,
                    CutoffGlide = 0.04f,
                    Start = i * 0.07f,
                    Envelope = Envelope.Swell(0.01f, 0.05f),
                    Duration = 0.02f,
                    Gain = 0.45f - 0.06f * i,
                }
            );
        // One thin glass note lies over the beats at a gain of 0.05, far under even the quietest
        // puff at 0.27, so it colours the flutter without being heard as a melody.
        return sound
            .Add(Glass.On(v == 0 ? "F#6" : "E6", 0.05f, 0.2f) with { Gain = 0.05f })
            .ToClip(SoundNames.EnemyAttackFlutter, 0.4f);
    }

    /// <summary>A great beast's roar: a deep growl with a rumble under it and a long room.</summary>
    static AudioClip AttackRoar(Synth s, int v) =>
        s.Sound(1.2f)
            .Add(
                new Tone
                {
                    Wave = Wave.Saw,
                    Frequency = Hz(v == 0 ? "A2" : "F#2"),
                    EndFrequency = Hz("D2"),
                    Glide = 0.5f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 900f,
                    EndCutoff = 400f,
                    CutoffGlide = 0.5f,
                    VibratoRate = 24f,
                    VibratoDepth = 0.8f,
                    Envelope = Envelope.Swell(0.06f, 0.35f),
                    Duration = 0.35f,
                    Gain = 0.35f,
                }
            )
            .Add(
                Kick with
                {
                    Frequency = 70f,
                    EndFrequency = 35f,
                    Envelope = Envelope.Pluck(0.4f),
                    Gain = 0.5f,
                }
            )
            .Add(Noise(FilterKind.LowPass, 500f, 0.5f, 0.3f))
            .Room(1.2f, 0.3f)
            .ToClip(SoundNames.EnemyAttackRoar, 0.5f);
}
