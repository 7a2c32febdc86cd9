/*
 * Synthesizes the sounds of a fight: blows, a heal, hurt and death noises, and skill cues. Battle
 * lists the recipes, each pairing a name with a builder method that takes a Synth and a variant
 * number v and returns an AudioClip. A builder opens a sound of a given length, layers voices on
 * it with Add, may put a Room or an Echo on the whole, and ends with ToClip under the same name
 * its recipe carries. Voices such as Kick, Air and Bell are shared templates from Instruments; the
 * with expressions change a copy, so no builder disturbs another.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    /// <summary>
    /// The builder's v tells the variants apart and counts from 0: HitMelee with v of 0, 1 and 2
    /// opens its swish at 4500, 4200 and 3900, and rings on E7 for 1 but on D7 otherwise. Raising a
    /// count is enough where the builder computes from v, but HitRanged only asks whether v is 0,
    /// so a third variant would repeat the E3 of the second. The entries without Variants have
    /// builders that ignore v. SkillReady pins its pitch range to 1, which keeps its D6, A6 and D7
    /// at the written notes.
    /// </summary>
    static IEnumerable<SoundRecipe> Battle() =>
        [
            new(SoundNames.HitMelee, HitMelee, Variants: 3),
            new(SoundNames.HitRanged, HitRanged, Variants: 2),
            new(SoundNames.HitFire, HitFire, Variants: 2),
            new(SoundNames.HitVoid, HitVoid, Variants: 2),
            new(SoundNames.HitHarmony, HitHarmony),
            new(SoundNames.Heal, Heal),
            new(SoundNames.EnemyHit, EnemyHit, Variants: 3),
            new(SoundNames.EnemyDeath, EnemyDeath, Variants: 2),
            new(SoundNames.HeroHurt, HeroHurt, Variants: 2),
            new(SoundNames.SkillReady, SkillReady, MinPitch: 1f, MaxPitch: 1f),
            new(SoundNames.SkillCast, SkillCast),
        ];

    /// <summary>A slash: a falling swish, a thump and a faint ring of steel.</summary>
    static AudioClip HitMelee(Synth s, int v) =>
        s.Sound(0.4f)
            .Add(
                Air with
                {
                    Cutoff = 4500f - 300f * v,
                    EndCutoff = 900f,
                    CutoffGlide = 0.12f,
                    Envelope = Envelope.Swell(0.015f, 0.06f),
                    Duration = 0.06f,
                    Gain = 0.8f,
                }
            )
            .Add(
                Kick with
                {
                    Frequency = 160f,
                    EndFrequency = 70f,
                    Start = 0.05f,
                    Envelope = Envelope.Pluck(0.1f),
                    Gain = 0.5f,
                }
            )
            .Add(Glass.On(v == 1 ? "E7" : "D7", 0.05f, 0.15f) with { Gain = 0.08f })
            .ToClip(SoundNames.HitMelee, 0.5f);

    /// <summary>A bowstring twang, the arrow's whistle and its thunk.</summary>
    static AudioClip HitRanged(Synth s, int v) =>
        s.Sound(0.45f)
            .Add(
                Pluck.On(v == 0 ? "D3" : "E3", 0f, 0.3f) with
                {
                    EndFrequency = Hz(v == 0 ? "D3" : "E3") * 0.97f,
                    VibratoRate = 12f,
                    VibratoDepth = 0.2f,
                    Envelope = Envelope.Pluck(0.3f),
                    Gain = 0.5f,
                }
            )
            .Add(
                Air with
                {
                    Cutoff = 2500f,
                    EndCutoff = 1200f,
                    Resonance = 3f,
                    Duration = 0.12f,
                    Gain = 0.2f,
                }
            )
            .Add(
                Kick with
                {
                    Frequency = 200f,
                    EndFrequency = 100f,
                    Start = 0.12f,
                    Envelope = Envelope.Pluck(0.06f),
                    Gain = 0.35f,
                }
            )
            .ToClip(SoundNames.HitRanged, 0.5f);

    /// <summary>A whoosh of flame with crackle.</summary>
    static AudioClip HitFire(Synth s, int v) =>
        s.Sound(0.8f)
            .Add(
                new Tone
                {
                    Wave = Wave.Noise,
                    Filter = FilterKind.LowPass,
                    Cutoff = 400f,
                    EndCutoff = 2800f + 400f * v,
                    CutoffGlide = 0.2f,
                    Envelope = Envelope.Swell(0.12f, 0.25f),
                    Duration = 0.15f,
                    Gain = 0.8f,
                }
            )
            .Add(
                new Tone
                {
                    Wave = Wave.Noise,
                    Filter = FilterKind.HighPass,
                    Cutoff = 5000f,
                    TremoloRate = 30f,
                    TremoloDepth = 0.8f,
                    Envelope = Envelope.Swell(0.05f, 0.2f),
                    Duration = 0.25f,
                    Gain = 0.15f,
                }
            )
            .Room(0.8f, 0.2f)
            .ToClip(SoundNames.HitFire, 0.5f);

    /// <summary>A wobbling zap falling into the dark, with an echo.</summary>
    static AudioClip HitVoid(Synth s, int v) =>
        s.Sound(0.7f)
            .Add(
                new Tone
                {
                    Wave = Wave.Square,
                    Frequency = 1400f - 100f * v,
                    EndFrequency = 180f,
                    Glide = 0.25f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 2500f,
                    VibratoRate = 35f,
                    VibratoDepth = 1f,
                    Envelope = new Envelope(0.005f, 0.2f, 0f, 0.05f),
                    Duration = 0.25f,
                    Gain = 0.3f,
                }
            )
            .Add(
                new Tone
                {
                    Frequency = 90f,
                    EndFrequency = 60f,
                    Envelope = Envelope.Pluck(0.25f),
                    Duration = 0.25f,
                    Gain = 0.4f,
                }
            )
            .Echo(0.09f, 0.3f, 0.3f)
            .ToClip(SoundNames.HitVoid, 0.45f);

    /// <summary>A chime of the home chord.</summary>
    static AudioClip HitHarmony(Synth s, int v) =>
        s.Sound(1.4f)
            .Add(Bell.On("A5", 0f, 0.7f) with { FmIndex = 1.6f })
            .Add(Bell.On("D6", 0.04f, 0.7f) with { FmIndex = 1.6f, Pan = -0.3f })
            .Add(Bell.On("F#6", 0.08f, 0.7f) with { FmIndex = 1.6f, Pan = 0.3f })
            .Room(1.2f, 0.3f)
            .ToClip(SoundNames.HitHarmony, 0.45f);

    /// <summary>A rising shimmer over a soft chord.</summary>
    static AudioClip Heal(Synth s, int v)
    {
        // Held in a local because the loop below adds its layers one at a time, which a single
        // chain can't do. The loop drops what Add returns, so it relies on Add changing this
        // object in place; the notes would be lost if Add handed back a new sound instead. The
        // length of 1.8 leaves space for the tail: the last note starts at 0.35 and is given 0.4,
        // so the run is over at about 0.75 before any release or room sound.
        var sound = s.Sound(1.8f);
        // A D major chord climbing from D5, with E6 slipped in between D6 and F#6 to make the top
        // of the run closer and more shimmering. The order matters, since the index of a note sets
        // both its start and its side. Each further note lengthens the run by 0.07, which has to
        // stay within the length of the sound.
        string[] notes = ["D5", "F#5", "A5", "D6", "E6", "F#6"];
        // Notes enter 0.07 apart, at 0, 0.07, 0.14 and so on up to 0.35 for the sixth. Each is
        // given 0.4, so the first is still sounding when the last comes in and the run blends into
        // a chord instead of standing as separate notes. Even indexes pan to -0.3 and odd ones to
        // 0.3, so D5 and F#5 answer each other from opposite sides, and so do the pairs after
        // them.
        for (var i = 0; i < notes.Length; i++)
            sound.Add(
                Glass.On(notes[i], 0.07f * i, 0.4f) with
                {
                    TremoloRate = 9f,
                    TremoloDepth = 0.4f,
                    Pan = i % 2 == 0 ? -0.3f : 0.3f,
                }
            );
        // A template for the two held notes under the shimmer. It names no pitch, because On
        // supplies one at each use, and no wave or filter, so those stay at the defaults of Tone.
        // A change to the envelope here reaches both notes, which keeps them swelling together.
        var hum = new Tone
        {
            Envelope = Envelope.Swell(0.3f, 0.4f),
            Duration = 0.4f,
            Gain = 0.15f,
        };
        // D5 keeps the template's gain of 0.15, while the fifth above it, A5, is lowered to 0.1 so
        // that the root leads. On binds before with, so the lower gain replaces the one On carried
        // over. ToClip has to come last, as it turns the finished sound into the clip that is
        // returned.
        return sound
            .Add(hum.On("D5"))
            .Add(hum.On("A5") with { Gain = 0.1f })
            .Room(1.5f, 0.35f)
            .ToClip(SoundNames.Heal, 0.45f);
    }

    /// <summary>A blow landing on an enemy.</summary>
    static AudioClip EnemyHit(Synth s, int v) =>
        s.Sound(0.2f)
            .Add(
                Kick with
                {
                    Frequency = 180f + 15f * v,
                    EndFrequency = 80f,
                    Envelope = Envelope.Pluck(0.1f),
                    Gain = 0.6f,
                }
            )
            .Add(Noise(FilterKind.BandPass, 900f + 150f * v, 0.06f, 0.35f))
            .Add(
                Pluck with
                {
                    Frequency = 300f,
                    EndFrequency = 150f,
                    Cutoff = 800f,
                    EndCutoff = 0f,
                    Envelope = Envelope.Pluck(0.05f),
                    Duration = 0.05f,
                    Gain = 0.15f,
                }
            )
            .ToClip(SoundNames.EnemyHit, 0.45f);

    /// <summary>A falling poof.</summary>
    static AudioClip EnemyDeath(Synth s, int v) =>
        s.Sound(1.1f)
            .Add(
                Air with
                {
                    Cutoff = 2500f,
                    EndCutoff = 250f,
                    CutoffGlide = 0.5f,
                    Envelope = Envelope.Swell(0.02f, 0.4f),
                    Gain = 0.8f,
                }
            )
            .Add(
                new Tone
                {
                    Frequency = 500f - 40f * v,
                    EndFrequency = 90f,
                    Glide = 0.45f,
                    Envelope = Envelope.Pluck(0.45f),
                    Duration = 0.45f,
                    Gain = 0.4f,
                }
            )
            .Room(1f, 0.25f)
            .ToClip(SoundNames.EnemyDeath, 0.5f);

    /// <summary>A dull thud when the hero is struck.</summary>
    static AudioClip HeroHurt(Synth s, int v) =>
        s.Sound(0.35f)
            .Add(
                new Tone
                {
                    Wave = Wave.Triangle,
                    Frequency = 240f - 20f * v,
                    EndFrequency = 120f,
                    Glide = 0.1f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 1200f,
                    Envelope = Envelope.Pluck(0.18f),
                    Duration = 0.18f,
                    Gain = 0.6f,
                }
            )
            .Add(Noise(FilterKind.LowPass, 1500f, 0.06f, 0.3f))
            .ToClip(SoundNames.HeroHurt, 0.45f);

    /// <summary>Two bell notes upward: something is ready.</summary>
    static AudioClip SkillReady(Synth s, int v) =>
        s.Sound(1.1f)
            .Add(Bell.On("D6", 0f, 0.4f) with { Pan = -0.2f })
            .Add(Bell.On("A6", 0.1f, 0.6f) with { Pan = 0.2f })
            .Add(Glass.On("D7", 0.12f, 0.3f) with { Gain = 0.08f })
            .Room(1f, 0.3f)
            .ToClip(SoundNames.SkillReady, 0.4f);

    /// <summary>Power gathering and released: a rising filtered chord, a rush, a bell.</summary>
    static AudioClip SkillCast(Synth s, int v) =>
        s.Sound(1.4f)
            .Add(
                Pad.On("D3", 0f, 0.35f) with
                {
                    EndFrequency = Hz("D4"),
                    Glide = 0.4f,
                    Cutoff = 300f,
                    EndCutoff = 4000f,
                    CutoffGlide = 0.4f,
                    Detune = 20f,
                    Envelope = Envelope.Swell(0.25f, 0.25f),
                    Gain = 0.3f,
                }
            )
            .Add(Air with { Cutoff = 500f, EndCutoff = 6000f, Duration = 0.35f, Gain = 0.3f })
            .Add(Bell.On("A5", 0.35f, 0.5f))
            .Room(1.2f, 0.3f)
            .ToClip(SoundNames.SkillCast, 0.5f);
}
