/*
 * Builds the short sounds of the interface: clicks, the refusal and the opening and closing of
 * windows. Ui ties each name to its method, and All places this list first. A method layers a few
 * brief tones from the shared instruments, often with a burst from Noise for the attack, and
 * ToClip turns them into a clip. None of them reads the variant number, so variety between plays
 * comes from the pitch range alone.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    /// <summary>
    /// The clicks may be played between 0.97 and 1.03 of their pitch, about half a semitone either
    /// way, so repeated presses do not sound identical. Error is pinned to 1 and keeps its exact
    /// interval, while the window sounds take the record's default range.
    /// </summary>
    static IEnumerable<SoundRecipe> Ui() =>
        [
            new(SoundNames.Click, Click, MinPitch: 0.97f, MaxPitch: 1.03f),
            new(SoundNames.ClickItem, ClickItem, MinPitch: 0.97f, MaxPitch: 1.03f),
            new(SoundNames.ClickCoins, ClickCoins, MinPitch: 0.97f, MaxPitch: 1.03f),
            new(SoundNames.ClickGems, ClickGems, MinPitch: 0.97f, MaxPitch: 1.03f),
            new(SoundNames.ClickBattle, ClickBattle, MinPitch: 0.97f, MaxPitch: 1.03f),
            new(SoundNames.Error, Error, MinPitch: 1f, MaxPitch: 1f),
            new(SoundNames.WindowOpen, WindowOpen),
            new(SoundNames.WindowClose, WindowClose),
        ];

    /// <summary>A small round tick.</summary>
    static AudioClip Click(Synth s, int v) =>
        s.Sound(0.1f)
            .Add(
                Blip with
                {
                    Frequency = Hz("A5"),
                    EndFrequency = Hz("F#5"),
                    Glide = 0.03f,
                    Envelope = Envelope.Pluck(0.045f),
                    Duration = 0.045f,
                }
            )
            .Add(Noise(FilterKind.BandPass, 4000f, 0.012f, 0.25f))
            .ToClip(SoundNames.Click, 0.35f);

    /// <summary>Wood: two quick mallet notes.</summary>
    static AudioClip ClickItem(Synth s, int v) =>
        s.Sound(0.2f)
            .Add(Mallet.On("D5", 0f, 0.08f) with { Envelope = Envelope.Pluck(0.08f) })
            .Add(
                Mallet.On("A5", 0.035f, 0.1f) with
                {
                    Envelope = Envelope.Pluck(0.1f),
                    Gain = 0.4f,
                }
            )
            .ToClip(SoundNames.ClickItem, 0.35f);

    /// <summary>Metal: a bright little ting.</summary>
    static AudioClip ClickCoins(Synth s, int v) =>
        s.Sound(0.3f)
            .Add(Glass.On("A6", 0f, 0.12f) with { Envelope = Envelope.Pluck(0.12f) })
            .Add(
                Bell.On("D7", 0.025f, 0.1f) with
                {
                    Envelope = Envelope.Pluck(0.14f),
                    FmIndex = 1f,
                    Gain = 0.2f,
                }
            )
            .ToClip(SoundNames.ClickCoins, 0.3f);

    /// <summary>Glass: two high notes with a breath of room.</summary>
    static AudioClip ClickGems(Synth s, int v) =>
        s.Sound(0.45f)
            .Add(Glass.On("F#6", 0f, 0.18f) with { Envelope = Envelope.Pluck(0.18f), Pan = -0.2f })
            .Add(Glass.On("B6", 0.035f, 0.18f) with { Envelope = Envelope.Pluck(0.2f), Pan = 0.2f })
            .Room(0.4f, 0.15f, 0.6f)
            .ToClip(SoundNames.ClickGems, 0.3f);

    /// <summary>A deeper thump-click for the way into a fight.</summary>
    static AudioClip ClickBattle(Synth s, int v) =>
        s.Sound(0.25f)
            .Add(
                Mallet.On("D4", 0f, 0.12f) with
                {
                    EndFrequency = Hz("A3"),
                    Envelope = Envelope.Pluck(0.12f),
                }
            )
            .Add(
                Kick with
                {
                    Frequency = 180f,
                    EndFrequency = 90f,
                    Gain = 0.4f,
                    Envelope = Envelope.Pluck(0.1f),
                }
            )
            .Add(Noise(FilterKind.BandPass, 1500f, 0.03f, 0.3f))
            .ToClip(SoundNames.ClickBattle, 0.4f);

    /// <summary>Not allowed: two low, hollow notes falling.</summary>
    static AudioClip Error(Synth s, int v)
    {
        // Set up once for both notes: On replaces only frequency, start and duration, so cutoff,
        // envelope and gain carry over. Vibrato is switched off to keep the notes flat and plain.
        var tone = Lead with
        {
            Cutoff = 900f,
            VibratoDepth = 0f,
            Envelope = Envelope.Organ(0.005f, 0.05f),
            Gain = 0.3f,
        };
        // The fall is three semitones, E4 to C#4. The first hold ends at 0.08 and the second note
        // starts at 0.11, and that gap of 0.03 seconds lets the ear count two notes.
        return s.Sound(0.35f)
            .Add(tone.On("E4", 0f, 0.08f))
            .Add(tone.On("C#4", 0.11f, 0.11f))
            .ToClip(SoundNames.Error, 0.35f);
    }

    /// <summary>
    /// A whoosh whose cutoff rises from 500 to 2500 hertz, then a note as it ends. The glide is
    /// exponential, so halfway through it stands near 1118 hertz, not 1500. The mallet starts at
    /// 0.06, before the air's hold ends at 0.08, which joins the two; the glass follows 0.01
    /// seconds later, a fourth higher and much quieter, as a glint on top.
    /// </summary>
    static AudioClip WindowOpen(Synth s, int v) =>
        s.Sound(0.4f)
            .Add(Air with { Cutoff = 500f, EndCutoff = 2500f, Duration = 0.08f, Gain = 0.4f })
            .Add(
                Mallet.On("A5", 0.06f, 0.15f) with
                {
                    Envelope = Envelope.Pluck(0.15f),
                    Gain = 0.3f,
                }
            )
            .Add(Glass.On("D6", 0.07f, 0.15f) with { Gain = 0.08f })
            .ToClip(SoundNames.WindowOpen, 0.3f);

    /// <summary>
    /// The reverse of WindowOpen: the cutoff falls from 2500 to 500 hertz and the mallet plays D5,
    /// a fifth below the A5 of opening. It is shorter and has no glass. The two are heard as a
    /// pair, so a change to one sweep or note usually calls for the opposite change in the other.
    /// </summary>
    static AudioClip WindowClose(Synth s, int v) =>
        s.Sound(0.3f)
            .Add(Air with { Cutoff = 2500f, EndCutoff = 500f, Duration = 0.06f, Gain = 0.4f })
            .Add(
                Mallet.On("D5", 0.04f, 0.12f) with
                {
                    Envelope = Envelope.Pluck(0.12f),
                    Gain = 0.3f,
                }
            )
            .ToClip(SoundNames.WindowClose, 0.3f);
}
