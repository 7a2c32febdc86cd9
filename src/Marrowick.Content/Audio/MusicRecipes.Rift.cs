/*
 * Builds the rift loop's score when Song is asked for SoundNames.MusicRift. The tuned parts are
 * chained first from chord and melody strings of 48 beats each; the breaths of air are then added
 * singly, and ToSong comes last, once the score is complete.
 */
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class MusicRecipes
{
    /// <summary>The rift: mysterious, B minor, 64 beats a minute, twelve bars of bells over slow pads and a drone.</summary>
    static Song Rift(uint seed, int rate)
    {
        // Gmaj7 has four notes, the others three. From the pad's lowest note, E3 (52),
        // Chords.Voice places it at 54, 55, 59, 62.
        const string chords =
            "Bm:4 Gmaj7:4 Em:4 F#m:4 Bm:4 Gmaj7:4 Em:4 Asus2:4 Gmaj7:4 F#m:4 Em:4 F#m:4";
        const string melody =
            "F#5:2 D5:1 B4:1 D5:3 F#5:1 E5:2 G5:1 F#5:1 C#5:4 "
            + "r:1 B4:1 D5:1 F#5:1 B5:2 A5:1 F#5:1 G5:2 E5:2 E5:4 "
            + "F#5:1 G5:1 B5:2 A5:2 C#6:1 A5:1 G5:1.5 F#5:0.5 E5:2 C#5:2 r:2";
        var bell = Bell with
        {
            Gain = 0.24f,
            FmIndex = 1.8f,
            FmDecay = 0.4f,
            Envelope = Envelope.Pluck(2.2f),
        };
        var pad = Pad with
        {
            Gain = 0.055f,
            Cutoff = 650f,
            Detune = 18f,
            VibratoRate = 0.3f,
            VibratoDepth = 0.05f,
            Envelope = Envelope.Swell(1.6f, 2.4f),
        };
        var drone = new Tone
        {
            Wave = Wave.Triangle,
            Filter = FilterKind.LowPass,
            Cutoff = 400f,
            Envelope = Envelope.Swell(1.5f, 2f),
            TremoloRate = 0.25f,
            TremoloDepth = 0.3f,
            Gain = 0.24f,
        };
        var sparkle = Glass with { Gain = 0.04f, Envelope = Envelope.Pluck(1f) };
        var score = new Score(SoundNames.MusicRift, 64f, 48, seed, rate)
            .Phrase(bell, melody, 0f, echo: 0.5f, legato: 0.95f)
            .Pads(pad, chords, 0f, lowest: Notes.Number("E3"))
            .Bass(drone, chords, "1:4", 0f, lowest: Notes.Number("B1"), legato: 1f)
            .Arpeggio(sparkle, chords, "2 0 3 1", 1, 0.5f, lowest: Notes.Number("B5"), echo: 0.6f);
        // Attack and duration are both 2 seconds, so the swell reaches full level just as the
        // 2-second release begins.
        var air = new Tone
        {
            Wave = Wave.Noise,
            Filter = FilterKind.BandPass,
            Cutoff = 500f,
            EndCutoff = 1400f,
            Resonance = 2f,
            Envelope = Envelope.Swell(2f, 2f),
            Duration = 2f,
            Gain = 0.05f,
        };
        // Adds air on beats 1, 17 and 33, one beat into every fourth bar. Add changes the score in
        // place, so its result is not needed.
        for (var bar = 0; bar < 12; bar += 4)
            score.Add(air, bar * 4 + 1f);
        return score.ToSong(
            reverbDecay: 3f,
            reverbMix: 0.4f,
            reverbSize: 1.5f,
            echoBeats: 0.75f,
            echoFeedback: 0.45f,
            echoMix: 0.55f,
            gain: 0.65f
        );
    }
}
