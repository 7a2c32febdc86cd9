/*
 * Synthesises three ability sounds from layered tones and lists them as recipes. Each render
 * method takes a synth and a variant number, opens a buffer of fixed length, adds its tones, then
 * applies the room and turns the result into a clip. That order matters: the room only
 * reverberates what is already in the buffer, and the final step scales the finished mix to its
 * peak.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    /// <summary>
    /// GraveCall gives no variant count or pitch range, so it takes the record's defaults: one
    /// variant, played at 0.95 to 1.05. CinderFall has three variants and a wider range, so
    /// repeated plays differ more.
    /// </summary>
    static IEnumerable<SoundRecipe> Abilities() =>
        [
            new(SoundNames.LifeDrink, LifeDrink, Variants: 2),
            new(SoundNames.GraveCall, GraveCall),
            new(SoundNames.CinderFall, CinderFall, Variants: 3, MinPitch: 0.9f, MaxPitch: 1.1f),
        ];

    /// <summary>Life drawn in: a breathy pull that rises, two slow heartbeats and a dark glint on the home note.</summary>
    static AudioClip LifeDrink(Synth s, int v)
    {
        // The length is fixed here: tones and reverberation past 1.1 seconds are cut, so a later
        // or longer layer needs a longer buffer.
        var sound = s.Sound(1.1f)
            .Add(
                Air with
                {
                    Filter = FilterKind.BandPass,
                    Cutoff = 500f,
                    EndCutoff = 2400f + 300f * v,
                    CutoffGlide = 0.4f,
                    Envelope = Envelope.Swell(0.3f, 0.12f),
                    Duration = 0.3f,
                    Gain = 0.3f,
                }
            )
            .Add(
                new Tone
                {
                    Wave = Wave.Saw,
                    Frequency = Hz("D3"),
                    EndFrequency = Hz(v == 0 ? "A3" : "F#3"),
                    Glide = 0.4f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 400f,
                    EndCutoff = 1400f,
                    CutoffGlide = 0.4f,
                    Envelope = Envelope.Swell(0.25f, 0.15f),
                    Duration = 0.3f,
                    Gain = 0.2f,
                }
            );
        // Add changes the builder itself, so its result can be ignored. The beats start at 0.42
        // and 0.62 seconds, with gains of 0.45 and 0.35.
        for (int i = 0; i < 2; i++)
            sound.Add(
                Kick with
                {
                    Frequency = 90f,
                    EndFrequency = 50f,
                    Start = 0.42f + 0.2f * i,
                    Envelope = Envelope.Pluck(0.12f),
                    Gain = 0.45f - 0.1f * i,
                }
            );
        // ToClip scales the loudest sample to 0.45, so the gains above set the balance between
        // layers, not the final loudness.
        return sound
            .Add(Glass.On(v == 0 ? "D5" : "A4", 0.5f, 0.35f) with { Gain = 0.08f })
            .Room(0.8f, 0.25f)
            .ToClip(SoundNames.LifeDrink, 0.45f);
    }

    /// <summary>The dead called up: a low hollow choir rising through the home chord and a far bell.</summary>
    static AudioClip GraveCall(Synth s, int v)
    {
        // The variant number is not read here; the parameter is there to fit the recipe's
        // delegate.
        var sound = s.Sound(2.0f);
        // Root, fifth and octave with no third, which leaves the chord open, neither major nor
        // minor.
        string[] voices = ["D3", "A3", "D4"];
        // Pans come out at -0.35, 0 and 0.35. The i - 1 centres exactly three voices, so adding a
        // fourth means changing it.
        for (int i = 0; i < voices.Length; i++)
            sound.Add(
                Pad.On(voices[i], 0.12f * i, 0.7f) with
                {
                    Cutoff = 700f,
                    EndCutoff = 1600f,
                    CutoffGlide = 0.6f,
                    VibratoRate = 4.5f,
                    VibratoDepth = 0.25f,
                    Envelope = Envelope.Swell(0.35f, 0.5f),
                    Pan = (i - 1) * 0.35f,
                    Gain = 0.16f,
                }
            );
        // Air keeps its own filter kind here, while the other two sounds override it.
        return sound
            .Add(
                Air with
                {
                    Cutoff = 250f,
                    EndCutoff = 900f,
                    CutoffGlide = 0.7f,
                    Envelope = Envelope.Swell(0.4f, 0.4f),
                    Duration = 0.5f,
                    Gain = 0.2f,
                }
            )
            .Add(Bell.On("A4", 0.75f, 0.6f) with { Gain = 0.12f })
            .Room(1.4f, 0.35f)
            .ToClip(SoundNames.GraveCall, 0.45f);
    }

    /// <summary>Cinders landing: a soft hiss and a few dry crackles, quiet enough to stand for a shower of them.</summary>
    static AudioClip CinderFall(Synth s, int v)
    {
        // The sweep starts higher with each variant, 3000, 3400 then 3800 for v of 0, 1 and 2, and
        // falls to 1500 in each.
        var sound = s.Sound(0.45f)
            .Add(
                Air with
                {
                    Filter = FilterKind.HighPass,
                    Cutoff = 3000f + 400f * v,
                    EndCutoff = 1500f,
                    CutoffGlide = 0.2f,
                    Envelope = Envelope.Swell(0.01f, 0.18f),
                    Duration = 0.08f,
                    Gain = 0.22f,
                }
            );
        // The remainder reorders the crackles by variant: 2200, 2900, 3600, 2200 for v = 0, but
        // 2900, 3600, 2200, 2900 for v = 1. The last argument grows by 0.05 a pass, plus 0.01 per
        // variant.
        for (int i = 0; i < 4; i++)
            sound.Add(
                Noise(
                    FilterKind.BandPass,
                    2200f + 700f * ((i + v) % 3),
                    0.02f,
                    0.22f,
                    0.03f + 0.05f * i + 0.01f * v
                )
            );
        // The peak of 0.35 is below the 0.45 of the other two sounds.
        return sound
            .Add(
                Kick with
                {
                    Frequency = 120f,
                    EndFrequency = 60f,
                    Start = 0.02f,
                    Envelope = Envelope.Pluck(0.05f),
                    Gain = 0.2f,
                }
            )
            .Room(0.4f, 0.15f)
            .ToClip(SoundNames.CinderFall, 0.35f);
    }
}
