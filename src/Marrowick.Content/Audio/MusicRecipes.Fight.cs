/*
 * Builds the fight loop's score when Song is asked for SoundNames.MusicFight. Strings of
 * name:beats hold the chords and melody, altered copies of the shared Instruments tones play them,
 * and Score layers the parts until ToSong ends the chain. Melody, chords and drums each span 96
 * beats on their own, so a change of length must be made in all of them and in the Score.
 */
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class MusicRecipes
{
    /// <summary>A fight: driving but not harsh, B minor, 116 beats a minute, twenty-four bars in three sections.</summary>
    static Song Fight(uint seed, int rate)
    {
        const string verse = "Bm:4 G:4 D:4 A:4 Bm:4 G:4 D:4 A:4";
        const string bridge = "Em:4 G:4 Bm:4 A:4 Em:4 G:4 A:8";
        // Each section is 32 beats: eight chords of 4 in the verse, six of 4 and a closing A of 8
        // in the bridge.
        const string chords = verse + " " + bridge + " " + verse;
        const string a =
            "B4:0.5 D5:0.5 F#5:1 E5:0.5 D5:0.5 C#5:0.5 D5:0.5 B4:1.5 G4:0.5 B4:1 D5:1 "
            + "A4:0.5 D5:0.5 F#5:1 A5:1 F#5:1 E5:1.5 C#5:0.5 A4:2 "
            + "B4:0.5 D5:0.5 F#5:1 B5:1 A5:0.5 F#5:0.5 G5:1 F#5:0.5 E5:0.5 D5:1 B4:1 "
            + "A4:0.5 B4:0.5 D5:0.5 F#5:0.5 E5:1 D5:1 ";
        const string b =
            "E5:1 G5:1 B5:1.5 A5:0.5 G5:1 F#5:0.5 G5:0.5 D5:2 F#5:1 B5:1 D6:1 C#6:0.5 B5:0.5 A5:1.5 E5:0.5 C#5:2 "
            + "B4:0.5 E5:0.5 G5:1 F#5:0.5 E5:0.5 D5:1 D5:1 G5:1 B5:2 A5:0.5 G5:0.5 F#5:0.5 E5:0.5 C#5:1 E5:1 A5:3 r:1 ";
        // Phrase a is 28 beats, a bar short of its section, so each use gets its own 4-beat
        // ending: 28 + 4, b's 32, then 28 + 4 make 96. The trailing spaces in a and b keep joined
        // notes apart.
        const string melody = a + "C#5:2 r:2 " + b + a + "C#5:1 E5:1 F#5:2";

        var lead = Lead with { Gain = 0.2f, Cutoff = 1600f };
        var pad = Pad with { Gain = 0.035f, Cutoff = 700f, Envelope = Envelope.Swell(0.3f, 0.8f) };
        var arp = Pluck with
        {
            Gain = 0.05f,
            Cutoff = 2200f,
            EndCutoff = 600f,
            CutoffGlide = 0.12f,
            Envelope = Envelope.Pluck(0.2f),
        };
        var bass = Bass with
        {
            Gain = 0.3f,
            Wave = Wave.Saw,
            Cutoff = 450f,
            Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.06f),
        };
        var kick = Kick with { Gain = 0.45f };
        var snare = Snare with { Gain = 0.16f, Cutoff = 1800f };
        var hat = Hat with { Gain = 0.07f };
        return new Score(SoundNames.MusicFight, 116f, 96, seed, rate)
            .Phrase(lead, melody, 0f, echo: 0.2f, legato: 0.85f)
            .Pads(pad, chords, 0f, lowest: Notes.Number("F#3"))
            .Arpeggio(arp, chords, "0 1 2 3 2 1 0 1", 4, 0f, lowest: Notes.Number("B4"), echo: 0.1f)
            .Bass(bass, chords, "1:0.5 1:0.5 1:0.5 8:0.5", 0f, lowest: Notes.Number("B1"))
            .Drums(kick, "x.......x.x.....", 0f, 96f)
            .Drums(snare, "....x.......x..o", 0f, 96f)
            .Drums(hat, "x.o.x.o.x.o.x.oo", 0f, 96f)
            .ToSong(
                reverbDecay: 1.3f,
                reverbMix: 0.18f,
                reverbSize: 0.9f,
                echoBeats: 0.75f,
                echoFeedback: 0.25f,
                echoMix: 0.5f,
                gain: 0.5f
            );
    }
}
