/*
 * Builds the sounds of pickups, chests, level-ups and the end of a fight. Rewards ties each name
 * to the method that renders it, and All spreads this list last, after the other groups. Each
 * method takes a blank sound from the synthesiser, layers tones on it, adds room to some, and
 * closes with ToClip. The tones are copies of shared instruments made by On and with, so tuning
 * one here leaves the instrument as it was. Add changes the builder in place, which is why the
 * loops can drop its result.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    /// <summary>
    /// The tunes (LevelUp, RewardReveal, Victory, Defeat) pin the pitch range to 1 so they stay in
    /// their written key; the others take the record's default range. Each name is repeated in its
    /// method's ToClip call, so a rename touches both places.
    /// </summary>
    static IEnumerable<SoundRecipe> Rewards() =>
        [
            new(SoundNames.Coin, Coin, Variants: 2),
            new(SoundNames.Gem, Gem),
            new(SoundNames.LevelUp, LevelUp, MinPitch: 1f, MaxPitch: 1f),
            new(SoundNames.ChestBounce, ChestBounce, Variants: 2),
            new(SoundNames.ChestOpen, ChestOpen),
            new(SoundNames.RewardReveal, RewardReveal, MinPitch: 1f, MaxPitch: 1f),
            new(SoundNames.Victory, Victory, MinPitch: 1f, MaxPitch: 1f),
            new(SoundNames.Defeat, Defeat, MinPitch: 1f, MaxPitch: 1f),
        ];

    /// <summary>The two-note ting of a coin.</summary>
    static AudioClip Coin(Synth s, int v)
    {
        // The modulation depth falls from 1.4 to about 0.5 radians in 0.05 seconds, giving a
        // bright strike that soon turns purer. Both notes share this copy.
        var ting = Bell with { FmRatio = 3f, FmIndex = 1.4f, FmDecay = 0.05f };
        // Both variants leap a fourth, A6 to D7 or F#6 to B6, so they sound like the same coin at
        // two heights. The second note starts at 0.06, just as the first one's hold ends.
        return s.Sound(0.5f)
            .Add(
                ting.On(v == 0 ? "A6" : "F#6", 0f, 0.06f) with
                {
                    Envelope = Envelope.Pluck(0.08f),
                }
            )
            .Add(
                ting.On(v == 0 ? "D7" : "B6", 0.06f, 0.35f) with
                {
                    Envelope = Envelope.Pluck(0.35f),
                }
            )
            .ToClip(SoundNames.Coin, 0.4f);
    }

    /// <summary>A glassy sparkle climbing the home chord.</summary>
    static AudioClip Gem(Synth s, int v)
    {
        var sound = s.Sound(0.9f);
        string[] notes = ["F#6", "A6", "D7", "F#7"];
        // Starts run 0, 0.04, 0.08, 0.12 and pans -0.3, -0.1, 0.1, 0.3. The 1.5 is the middle
        // index of four notes; with another count the spread would lean to one side.
        for (var i = 0; i < notes.Length; i++)
            sound.Add(Glass.On(notes[i], 0.04f * i, 0.3f) with { Pan = 0.2f * (i - 1.5f) });
        return sound.Room(0.8f, 0.3f, 0.7f).ToClip(SoundNames.Gem, 0.4f);
    }

    /// <summary>A small fanfare up the home chord, ringing on.</summary>
    static AudioClip LevelUp(Synth s, int v)
    {
        var sound = s.Sound(2f);
        string[] run = ["D5", "F#5", "A5"];
        for (var i = 0; i < run.Length; i++)
            sound.Add(Lead.On(run[i], 0.12f * i, 0.1f));
        // 0.36 is three run steps of 0.12, so the top note lands in time. The bells below share
        // that start, and all must move if the step changes.
        sound.Add(Lead.On("D6", 0.36f, 0.6f));
        foreach (var note in (string[])["D6", "F#6", "A6"])
            sound.Add(Bell.On(note, 0.36f, 0.8f) with { Gain = 0.2f });
        // The pads enter 0.06 seconds before the landing, two octaves below the bells, so the
        // chord is already under way when the top note arrives.
        foreach (var note in (string[])["D4", "F#4", "A4"])
            sound.Add(Pad.On(note, 0.3f, 0.7f) with { Envelope = Envelope.Swell(0.1f, 0.6f) });
        return sound.Room(1.4f, 0.3f).ToClip(SoundNames.LevelUp, 0.55f);
    }

    /// <summary>A wooden chest landing.</summary>
    static AudioClip ChestBounce(Synth s, int v) =>
        s.Sound(0.3f)
            .Add(
                Mallet with
                {
                    Frequency = 150f + 15f * v,
                    EndFrequency = 110f,
                    Envelope = Envelope.Pluck(0.12f),
                    Duration = 0.12f,
                    Gain = 0.6f,
                }
            )
            .Add(Noise(FilterKind.LowPass, 800f, 0.05f, 0.4f))
            .Add(Noise(FilterKind.BandPass, 3000f, 0.03f, 0.1f, 0.02f))
            .ToClip(SoundNames.ChestBounce, 0.45f);

    /// <summary>A creak, the lid, and treasure sparkling.</summary>
    static AudioClip ChestOpen(Synth s, int v) =>
        s.Sound(1.6f)
            .Add(
                new Tone
                {
                    Wave = Wave.Saw,
                    Frequency = 180f,
                    EndFrequency = 260f,
                    Glide = 0.25f,
                    Filter = FilterKind.BandPass,
                    Cutoff = 900f,
                    Resonance = 3f,
                    Envelope = Envelope.Swell(0.05f, 0.1f),
                    Duration = 0.2f,
                    Gain = 0.15f,
                }
            )
            .Add(Mallet.On("D3", 0.25f, 0.2f) with { Envelope = Envelope.Pluck(0.2f) })
            .Add(
                Air with
                {
                    Cutoff = 600f,
                    EndCutoff = 5000f,
                    Start = 0.25f,
                    Duration = 0.3f,
                    Gain = 0.15f,
                }
            )
            .Add(Glass.On("A6", 0.3f, 0.4f))
            .Add(Glass.On("D7", 0.36f, 0.4f) with { Pan = -0.3f })
            .Add(Glass.On("F#7", 0.42f, 0.5f) with { Pan = 0.3f })
            .Room(1.2f, 0.3f)
            .ToClip(SoundNames.ChestOpen, 0.5f);

    /// <summary>A bright chord blooming.</summary>
    static AudioClip RewardReveal(Synth s, int v) =>
        s.Sound(2f)
            .Add(Bell.On("D6", 0f, 0.9f))
            .Add(Bell.On("F#6", 0.03f, 0.9f) with { Pan = -0.3f })
            .Add(Bell.On("A6", 0.06f, 0.9f) with { Pan = 0.3f })
            .Add(Glass.On("D7", 0.1f, 0.5f) with { Gain = 0.15f })
            .Add(Pad.On("D5", 0f, 0.3f) with { Envelope = Envelope.Swell(0.05f, 0.8f) })
            .Add(Pad.On("A5", 0f, 0.3f) with { Envelope = Envelope.Swell(0.05f, 0.8f) })
            .Room(1.6f, 0.35f)
            .ToClip(SoundNames.RewardReveal, 0.5f);

    /// <summary>The fight is won: a run up to the home note over the home chord.</summary>
    static AudioClip Victory(Synth s, int v)
    {
        var sound = s.Sound(2.8f);
        string[] run = ["D5", "F#5", "A5"];
        // Starts are 0, 0.15 and 0.3 with a hold of 0.13, leaving 0.02 seconds between holds so
        // the notes stay distinct.
        for (var i = 0; i < run.Length; i++)
            sound.Add(Lead.On(run[i], 0.15f * i, 0.13f));
        // The landing at 0.45 is three steps of 0.15; bells, bass and second kick are written to
        // the same time by hand.
        sound.Add(Lead.On("D6", 0.45f, 0.9f));
        foreach (var note in (string[])["D6", "F#6", "A6"])
            sound.Add(Bell.On(note, 0.45f, 1f) with { Gain = 0.18f });
        foreach (var note in (string[])["D4", "F#4", "A4"])
            sound.Add(Pad.On(note, 0.4f, 1.2f) with { Envelope = Envelope.Swell(0.05f, 1f) });
        // The first kick keeps the instrument's own start; the second is moved to the landing and
        // is louder to mark it.
        return sound
            .Add(Bass.On("D3", 0.45f, 1f))
            .Add(Kick with { Gain = 0.4f })
            .Add(Kick with { Start = 0.45f, Gain = 0.5f })
            .Room(1.5f, 0.3f)
            .ToClip(SoundNames.Victory, 0.6f);
    }

    /// <summary>The fight is lost: a slow fall onto the minor chord, gentle rather than grim.</summary>
    static AudioClip Defeat(Synth s, int v)
    {
        // A vibrato depth of 0.2 semitones bends the pitch about 1.2 percent each way. The last
        // note, at 0.7, is held longest so the fall comes to rest.
        var sound = s.Sound(3f)
            .Add(Lead.On("B4", 0f, 0.3f) with { VibratoDepth = 0.2f })
            .Add(Lead.On("A4", 0.35f, 0.3f) with { VibratoDepth = 0.2f })
            .Add(Lead.On("F#4", 0.7f, 0.8f) with { VibratoDepth = 0.2f });
        // The chord enters at 0.6, ahead of the last melody note, whose F#4 it doubles.
        foreach (var note in (string[])["B3", "D4", "F#4"])
            sound.Add(Pad.On(note, 0.6f, 1f) with { Envelope = Envelope.Swell(0.3f, 1.2f) });
        return sound.Add(Bass.On("B2", 0.7f, 1f)).Room(1.5f, 0.3f).ToClip(SoundNames.Defeat, 0.5f);
    }
}
