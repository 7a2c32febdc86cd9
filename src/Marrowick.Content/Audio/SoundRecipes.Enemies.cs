/*
 * Synthesizes the sounds of enemies appearing and attacking, and of the hero's own attack leaving.
 * Enemies lists the recipes, and each points to a builder that takes a Synth and a variant number
 * v, opens a sound of fixed length, layers tones, noise and shared voices from Instruments, and
 * returns the clip that ToClip makes. Most builders are one chain; AttackCharge keeps its sound in
 * a local to add hoofbeats in a loop. The name given to ToClip repeats the one in the recipe, so a
 * renamed or copied sound has to be changed in both places.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    /// <summary>
    /// With v counting from 0, AttackLaunch opens its swish at 600, 750 and 900, and AttackSlam
    /// pairs a thud of 110 with a crunch of 900, then a lower 100 with a brighter 1100. EnemySpawn,
    /// AttackCast and AttackSnap choose notes by testing v against 0, so a third variant would
    /// reuse the second one's notes. AttackSpores ignores v and is therefore listed without
    /// Variants. No entry sets a pitch range, so the recipe's defaults apply to all of them.
    /// </summary>
    static IEnumerable<SoundRecipe> Enemies() =>
        [
            new(SoundNames.EnemySpawn, EnemySpawn, Variants: 2),
            new(SoundNames.EnemyAttackSlam, AttackSlam, Variants: 2),
            new(SoundNames.EnemyAttackCharge, AttackCharge, Variants: 2),
            new(SoundNames.EnemyAttackCast, AttackCast, Variants: 2),
            new(SoundNames.EnemyAttackSnap, AttackSnap, Variants: 2),
            new(SoundNames.EnemyAttackScreech, AttackScreech, Variants: 2),
            new(SoundNames.EnemyAttackSpores, AttackSpores),
            new(SoundNames.AttackLaunch, AttackLaunch, Variants: 3),
        ];

    /// <summary>Something rising out of the ground: a low swell, a rush of earth and a soft chime on the home note.</summary>
    static AudioClip EnemySpawn(Synth s, int v) =>
        s.Sound(1.0f)
            .Add(
                new Tone
                {
                    Wave = Wave.Triangle,
                    Frequency = Hz("D2"),
                    EndFrequency = Hz(v == 0 ? "A2" : "D3"),
                    Glide = 0.35f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 600f,
                    Envelope = Envelope.Swell(0.15f, 0.25f),
                    Duration = 0.2f,
                    Gain = 0.45f,
                }
            )
            .Add(
                Air with
                {
                    Cutoff = 300f,
                    EndCutoff = 1800f,
                    CutoffGlide = 0.3f,
                    Envelope = Envelope.Swell(0.2f, 0.25f),
                    Duration = 0.1f,
                    Gain = 0.35f,
                }
            )
            .Add(Glass.On(v == 0 ? "A5" : "F#5", 0.3f, 0.3f) with { Gain = 0.07f })
            .Room(0.9f, 0.25f)
            .ToClip(SoundNames.EnemySpawn, 0.45f);

    /// <summary>A heavy blow: a deep thud under a crunch of rock.</summary>
    static AudioClip AttackSlam(Synth s, int v) =>
        s.Sound(0.7f)
            .Add(
                Kick with
                {
                    Frequency = 110f - 10f * v,
                    EndFrequency = 40f,
                    Envelope = Envelope.Pluck(0.3f),
                    Gain = 0.8f,
                }
            )
            .Add(Noise(FilterKind.LowPass, 900f + 200f * v, 0.18f, 0.45f))
            .Add(Noise(FilterKind.BandPass, 2600f, 0.05f, 0.15f, 0.02f))
            .Room(0.6f, 0.2f)
            .ToClip(SoundNames.EnemyAttackSlam, 0.5f);

    /// <summary>A grunt and a trample: a growling low tone and hoof thumps.</summary>
    static AudioClip AttackCharge(Synth s, int v)
    {
        // The growl comes first and is the only layer that depends on v, sliding to 95 from 150 or
        // 165. Its fast vibrato at 28 roughens the tone into a grunt instead of a sung note, and
        // the low-pass at 700 dulls the bright edge of the saw wave. The sound stays in a local
        // because the loop below goes on adding to it and ignores what Add returns.
        var sound = s.Sound(0.7f)
            .Add(
                new Tone
                {
                    Wave = Wave.Saw,
                    Frequency = 150f + 15f * v,
                    EndFrequency = 95f,
                    Glide = 0.25f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 700f,
                    VibratoRate = 28f,
                    VibratoDepth = 0.6f,
                    Envelope = Envelope.Swell(0.03f, 0.12f),
                    Duration = 0.18f,
                    Gain = 0.3f,
                }
            );
        // Three hoofbeats start at 0.1, 0.19 and 0.28 with gains of 0.35, 0.45 and 0.55, so the
        // trample grows louder as if it were coming closer. The first falls while the growl, 0.18
        // long, is still sounding, which joins the two into one movement. A further beat would add
        // 0.09 to the time and 0.1 to the gain, so more of them need a look at both the length of
        // 0.7 and the loudness.
        for (int i = 0; i < 3; i++)
            sound.Add(
                Kick with
                {
                    Frequency = 140f,
                    EndFrequency = 70f,
                    Start = 0.1f + 0.09f * i,
                    Envelope = Envelope.Pluck(0.07f),
                    Gain = 0.35f + 0.1f * i,
                }
            );
        // No room is added, unlike in the slam, so the hoofbeats stay dry and distinct. The last
        // starts at 0.28 with a pluck of 0.07, well inside the sound's length of 0.7.
        return sound.ToClip(SoundNames.EnemyAttackCharge, 0.5f);
    }

    /// <summary>Dark power gathered and thrown: a falling wobble in two voices with an echo.</summary>
    static AudioClip AttackCast(Synth s, int v) =>
        s.Sound(0.9f)
            .Add(
                Pad.On(v == 0 ? "A4" : "F#4", 0f, 0.3f) with
                {
                    EndFrequency = Hz("D3"),
                    Glide = 0.3f,
                    Cutoff = 2500f,
                    EndCutoff = 500f,
                    CutoffGlide = 0.3f,
                    VibratoRate = 9f,
                    VibratoDepth = 0.5f,
                    Envelope = Envelope.Swell(0.05f, 0.2f),
                    Gain = 0.25f,
                }
            )
            .Add(Air with { Cutoff = 3000f, EndCutoff = 600f, Duration = 0.25f, Gain = 0.25f })
            .Echo(0.11f, 0.35f, 0.3f)
            .ToClip(SoundNames.EnemyAttackCast, 0.45f);

    /// <summary>A claw snapping shut: two hard clicks and a hollow knock.</summary>
    static AudioClip AttackSnap(Synth s, int v) =>
        s.Sound(0.35f)
            .Add(Noise(FilterKind.BandPass, 3200f + 400f * v, 0.02f, 0.5f))
            .Add(Noise(FilterKind.BandPass, 2600f + 300f * v, 0.025f, 0.45f, 0.07f))
            .Add(Mallet.On(v == 0 ? "A3" : "B3", 0.07f, 0.12f) with { Gain = 0.35f })
            .Add(
                Kick with
                {
                    Frequency = 200f,
                    EndFrequency = 110f,
                    Start = 0.07f,
                    Envelope = Envelope.Pluck(0.06f),
                    Gain = 0.3f,
                }
            )
            .ToClip(SoundNames.EnemyAttackSnap, 0.45f);

    /// <summary>A bird's cry: a bright falling whistle, then a rush of wings.</summary>
    static AudioClip AttackScreech(Synth s, int v) =>
        s.Sound(0.8f)
            .Add(
                new Tone
                {
                    Wave = Wave.Triangle,
                    Frequency = 2200f + 200f * v,
                    EndFrequency = 1300f,
                    Glide = 0.22f,
                    VibratoRate = 22f,
                    VibratoDepth = 0.4f,
                    Envelope = Envelope.Swell(0.02f, 0.12f),
                    Duration = 0.2f,
                    Gain = 0.18f,
                }
            )
            .Add(
                Air with
                {
                    Cutoff = 1200f,
                    EndCutoff = 3500f,
                    CutoffGlide = 0.15f,
                    Start = 0.15f,
                    TremoloRate = 14f,
                    TremoloDepth = 0.6f,
                    Envelope = Envelope.Swell(0.05f, 0.2f),
                    Duration = 0.15f,
                    Gain = 0.4f,
                }
            )
            .Room(0.7f, 0.2f)
            .ToClip(SoundNames.EnemyAttackScreech, 0.45f);

    /// <summary>A soft puff of spores with a little sparkle on top.</summary>
    static AudioClip AttackSpores(Synth s, int v) =>
        s.Sound(0.9f)
            .Add(
                Air with
                {
                    Cutoff = 700f,
                    EndCutoff = 2200f,
                    CutoffGlide = 0.1f,
                    Envelope = Envelope.Swell(0.01f, 0.3f),
                    Duration = 0.05f,
                    Gain = 0.6f,
                }
            )
            .Add(Glass.On("D7", 0.08f, 0.15f) with { Gain = 0.06f, Pan = -0.3f })
            .Add(Glass.On("A6", 0.14f, 0.15f) with { Gain = 0.06f, Pan = 0.3f })
            .Room(1f, 0.3f)
            .ToClip(SoundNames.EnemyAttackSpores, 0.45f);

    /// <summary>The hero's attack leaving: a short rising swish.</summary>
    static AudioClip AttackLaunch(Synth s, int v) =>
        s.Sound(0.35f)
            .Add(
                Air with
                {
                    Cutoff = 600f + 150f * v,
                    EndCutoff = 4200f,
                    CutoffGlide = 0.12f,
                    Resonance = 2f,
                    Envelope = Envelope.Swell(0.05f, 0.12f),
                    Duration = 0.06f,
                    Gain = 0.5f,
                }
            )
            .ToClip(SoundNames.AttackLaunch, 0.4f);
}
