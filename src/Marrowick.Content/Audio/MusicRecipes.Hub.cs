/*
 * Builds the hub loop's score when Song is asked for SoundNames.MusicHub. One chord string feeds
 * the pads, arpeggio and bass, so a chord edit moves all three, while the melody is written out
 * separately and has to be kept in harmony by hand. Both strings add up to the 64 beats given to
 * Score and the drums.
 */
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class MusicRecipes
{
    /// <summary>The hub: relaxed, D major, 84 beats a minute, sixteen bars.</summary>
    static Song Hub(uint seed, int rate)
    {
        const string chords = "D:4 A:4 Bm:4 G:4 D:4 G:4 Em:4 A:4 Bm:4 G:4 D:4 A:4 G:4 Em:4 A:4 D:4";
        // Each of the four lines is 16 beats, four bars over four chords; rests count too, as in
        // the closing F#5:2 r:2.
        const string melody =
            "F#5:1 A5:1 D6:1.5 C#6:0.5 B5:1 A5:1 E5:2 F#5:1 D5:0.5 F#5:0.5 B5:2 A5:1 G5:1 D5:2 "
            + "F#5:0.5 G5:0.5 A5:1 F#5:1 D5:1 E5:0.5 D5:0.5 B4:1 D5:2 E5:1 G5:1 B5:1 A5:1 A5:3 r:1 "
            + "D6:1 C#6:0.5 B5:0.5 F#5:2 G5:1 B5:1 D6:1 B5:1 A5:1.5 F#5:0.5 D5:2 E5:1 F#5:0.5 E5:0.5 C#5:2 "
            + "B4:1 D5:1 G5:1.5 F#5:0.5 E5:1 G5:0.5 F#5:0.5 E5:2 C#5:1 E5:1 A5:1 G5:1 F#5:2 r:2";
        var lead = Mallet with
        {
            Gain = 0.34f,
            Envelope = Envelope.Pluck(0.8f),
            Cutoff = 2600f,
            EndCutoff = 1200f,
        };
        // Doubles the melody an octave up, F#5 (78) at 90, at about a seventh of the lead's gain.
        var shimmer = Bell with { Gain = 0.05f, FmIndex = 1f };
        var pad = Pad with { Gain = 0.05f, Cutoff = 800f, Envelope = Envelope.Swell(0.5f, 1.2f) };
        var arp = Pluck with { Gain = 0.05f, Cutoff = 1800f, EndCutoff = 500f };
        var bass = Bass with { Gain = 0.34f };
        var kick = Kick with { Gain = 0.25f, Frequency = 110f };
        // The hat's filter is a high pass, so lowering the cutoff from 7000 to 6000 lets more of
        // the noise through.
        var shaker = Hat with { Gain = 0.05f, Cutoff = 6000f };
        return new Score(SoundNames.MusicHub, 84f, 64, seed, rate)
            .Phrase(lead, melody, 0f, echo: 0.35f)
            .Phrase(shimmer, melody, 0f, transpose: 12)
            .Pads(pad, chords, 0f, lowest: Notes.Number("F#3"))
            .Arpeggio(arp, chords, "0 1 2 1", 2, 0f, lowest: Notes.Number("A4"), echo: 0.2f)
            .Bass(bass, chords, "1:1.5 1:0.5 5:2", 0f, lowest: Notes.Number("B1"))
            .Drums(kick, "x.......x.......", 0f, 64f)
            .Drums(shaker, "..o...x...o...x.", 0f, 64f)
            .ToSong(
                reverbDecay: 1.8f,
                reverbMix: 0.28f,
                reverbSize: 1.1f,
                echoBeats: 0.75f,
                echoFeedback: 0.3f,
                echoMix: 0.5f,
                gain: 0.55f
            );
    }
}
