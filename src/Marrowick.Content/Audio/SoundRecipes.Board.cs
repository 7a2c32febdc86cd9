/*
 * Synthesizes the sounds of the puzzle board: orbs lifted, swapped, matched, falling and landing,
 * along with multipliers, bombs and bricks. Board yields one recipe per sound, plus a run of combo
 * recipes made in a loop that all share ComboStep and differ in name and note. The other builders
 * take the Synth and a variant number, layer voices with Add and finish with ToClip under their
 * recipe's name. ComboNotes ties the loop to the scale, so its length limits how many combo steps
 * there can be.
 */
using Marrowick.Engine.Audio;
using static Marrowick.Content.Audio.Instruments;

namespace Marrowick.Content.Audio;

public static partial class SoundRecipes
{
    /// <summary>The combo steps climb the key's pentatonic scale.</summary>
    static readonly string[] ComboNotes = ["D5", "E5", "F#5", "A5", "B5", "D6", "E6", "F#6"];

    /// <summary>
    /// An iterator, where the other recipe groups return a finished collection, because the combo
    /// recipes come from a loop among fixed entries. Its body runs only as the caller enumerates,
    /// so an error in the loop surfaces there and not at the call to Board.
    /// </summary>
    static IEnumerable<SoundRecipe> Board()
    {
        // The variants slide from D5 to A5, B5 and F#5 for v of 0, 1 and 2. The last is the
        // default arm of the switch, so a fourth variant would repeat F#5.
        yield return new(SoundNames.OrbPickUp, OrbPickUp, Variants: 3);
        yield return new(SoundNames.OrbSwap, OrbSwap, Variants: 2);
        yield return new(SoundNames.Match, Match);
        // Steps count from 1 while ComboNotes counts from 0, hence the step - 1 below: step 1
        // takes D5 and step 8 takes F#6. MatchComboSteps must not exceed the eight notes, or the
        // lookup throws in the middle of the enumeration. Raise the constant and extend the array
        // together.
        for (var step = 1; step <= SoundNames.MatchComboSteps; step++)
        {
            // The note and the name are copied into locals declared inside the loop because the
            // lambda runs later. A for loop has one step variable for all its rounds, so a lambda
            // reading step itself would see its value after the loop, MatchComboSteps + 1, in
            // every recipe.
            var note = ComboNotes[step - 1];
            var name = SoundNames.MatchCombo(step);
            // Exact pitch: the steps are a scale, and a random detune would put them out of tune.
            yield return new(name, (s, v) => ComboStep(s, name, note), MinPitch: 1f, MaxPitch: 1f);
        }
        yield return new(SoundNames.Collapse, Collapse);
        yield return new(SoundNames.Fall, Fall);
        // Land centres its variants on 220 by using v - 1, so v of 0, 1 and 2 start the thud at
        // 200, 220 and 240.
        yield return new(SoundNames.Land, Land, Variants: 3);
        yield return new(SoundNames.MultiplierCreate, MultiplierCreate);
        // The pitch is pinned because this clip's length is meant to match a burning fuse, and a
        // pitch shift done by changing the playback speed would stretch or shorten it.
        yield return new(SoundNames.BombFuse, BombFuse, MinPitch: 1f, MaxPitch: 1f);
        yield return new(SoundNames.BombBlast, BombBlast);
        // The two main layers move apart with v: the crack goes 2600, 2900, 3200 while the knock
        // goes 320, 300, 280.
        yield return new(SoundNames.BrickCrack, BrickCrack, Variants: 3);
    }

    /// <summary>A soft rising blip as an orb is lifted.</summary>
    static AudioClip OrbPickUp(Synth s, int v) =>
        s.Sound(0.2f)
            .Add(
                Blip with
                {
                    Frequency = Hz("D5"),
                    EndFrequency = Hz(
                        v switch
                        {
                            0 => "A5",
                            1 => "B5",
                            _ => "F#5",
                        }
                    ),
                    Glide = 0.05f,
                    Envelope = Envelope.Pluck(0.09f),
                    Duration = 0.09f,
                }
            )
            .Add(Glass.On("A6", 0.01f, 0.06f) with { Gain = 0.06f })
            .ToClip(SoundNames.OrbPickUp, 0.35f);

    /// <summary>A swish past each other.</summary>
    static AudioClip OrbSwap(Synth s, int v) =>
        s.Sound(0.3f)
            .Add(
                Air with
                {
                    Cutoff = 800f + 200f * v,
                    EndCutoff = 3500f,
                    Duration = 0.12f,
                    Gain = 0.5f,
                }
            )
            .Add(
                Blip with
                {
                    Frequency = Hz("E5"),
                    EndFrequency = Hz("A5"),
                    Start = 0.04f,
                    Gain = 0.15f,
                }
            )
            .ToClip(SoundNames.OrbSwap, 0.3f);

    /// <summary>A quick bright arpeggio of the home chord.</summary>
    static AudioClip Match(Synth s, int v) =>
        s.Sound(0.6f)
            .Add(Mallet.On("D6", 0f, 0.25f) with { Envelope = Envelope.Pluck(0.25f), Pan = -0.2f })
            .Add(Mallet.On("F#6", 0.03f, 0.25f) with { Envelope = Envelope.Pluck(0.25f) })
            .Add(Mallet.On("A6", 0.06f, 0.3f) with { Envelope = Envelope.Pluck(0.3f), Pan = 0.2f })
            .Room(0.6f, 0.2f, 0.7f)
            .ToClip(SoundNames.Match, 0.45f);

    /// <summary>
    /// Takes the name and note instead of v, so one body serves the whole scale and ToClip gets the
    /// name of the recipe that called it. The bell carries the note, a mallet 12 semitones down
    /// gives it weight and a faint glass 7 semitones up adds brightness: D5 sounds with D4 below
    /// and A5 above.
    /// </summary>
    static AudioClip ComboStep(Synth s, string name, string note) =>
        s.Sound(0.8f)
            .Add(Bell.On(note, 0f, 0.4f) with { FmIndex = 1.5f, Envelope = Envelope.Pluck(0.4f) })
            .Add(Mallet.On(note, 0f, 0.2f).Transposed(-12) with { Gain = 0.3f })
            .Add(Glass.On(note, 0.02f, 0.2f).Transposed(7) with { Gain = 0.08f })
            .Room(0.8f, 0.2f, 0.7f)
            .ToClip(name, 0.45f);

    /// <summary>Three bubbles popping, each lower.</summary>
    static AudioClip Collapse(Synth s, int v)
    {
        // The three pops share this short shape and set only pitch, start and pan, so a change
        // here keeps them alike.
        var pop = Blip with { Glide = 0.04f, Envelope = Envelope.Pluck(0.05f), Duration = 0.05f };
        // The pops begin 0.06 apart and last 0.05 each, which leaves a small gap so that they are
        // heard as three. Both ends of the slide step down each time: A5 to D5, F#5 to B4, then D5
        // to A4.
        return s.Sound(0.4f)
            .Add(pop with { Frequency = Hz("A5"), EndFrequency = Hz("D5") })
            .Add(
                pop with
                {
                    Frequency = Hz("F#5"),
                    EndFrequency = Hz("B4"),
                    Start = 0.06f,
                    Pan = -0.3f,
                }
            )
            .Add(
                pop with
                {
                    Frequency = Hz("D5"),
                    EndFrequency = Hz("A4"),
                    Start = 0.12f,
                    Pan = 0.3f,
                }
            )
            .Add(Air with { Cutoff = 1500f, EndCutoff = 400f, Duration = 0.15f, Gain = 0.15f })
            .ToClip(SoundNames.Collapse, 0.35f);
    }

    /// <summary>A faint falling whistle.</summary>
    static AudioClip Fall(Synth s, int v) =>
        s.Sound(0.35f)
            .Add(
                new Tone
                {
                    Frequency = Hz("A5"),
                    EndFrequency = Hz("D5"),
                    Envelope = Envelope.Swell(0.03f, 0.1f),
                    Duration = 0.2f,
                    Gain = 0.3f,
                }
            )
            .Add(Air with { Cutoff = 3000f, EndCutoff = 800f, Duration = 0.2f, Gain = 0.1f })
            .ToClip(SoundNames.Fall, 0.2f);

    /// <summary>A soft thud as an orb settles.</summary>
    static AudioClip Land(Synth s, int v) =>
        s.Sound(0.15f)
            .Add(
                Kick with
                {
                    Frequency = 220f + 20f * (v - 1),
                    EndFrequency = 90f,
                    Glide = 0.05f,
                    Envelope = Envelope.Pluck(0.09f),
                }
            )
            .Add(Noise(FilterKind.LowPass, 1200f, 0.03f, 0.3f))
            .ToClip(SoundNames.Land, 0.4f);

    /// <summary>A magic rise: a bell arpeggio over a rush of air.</summary>
    static AudioClip MultiplierCreate(Synth s, int v) =>
        s.Sound(1.4f)
            .Add(Bell.On("D5", 0f, 0.5f))
            .Add(Bell.On("F#5", 0.05f, 0.5f) with { Pan = -0.3f })
            .Add(Bell.On("A5", 0.1f, 0.5f) with { Pan = 0.3f })
            .Add(Bell.On("D6", 0.15f, 0.7f))
            .Add(
                Glass.On("D7", 0.2f, 0.6f) with
                {
                    Gain = 0.15f,
                    TremoloRate = 10f,
                    TremoloDepth = 0.5f,
                }
            )
            .Add(Air with { Cutoff = 500f, EndCutoff = 6000f, Duration = 0.25f, Gain = 0.2f })
            .Room(1f, 0.3f)
            .ToClip(SoundNames.MultiplierCreate, 0.5f);

    /// <summary>A fizzing hiss with crackles; it sounds as long as a fuse burns in play.</summary>
    static AudioClip BombFuse(Synth s, int v)
    {
        // The hiss lasts 1.05 of the 1.2, leaving 0.15 for it to fade. The crackles below are
        // spread over the same 1.05, so change the two numbers together, and the total with them,
        // if the fuse time changes.
        var sound = s.Sound(1.2f)
            .Add(
                new Tone
                {
                    Wave = Wave.Noise,
                    Filter = FilterKind.HighPass,
                    Cutoff = 3000f,
                    Envelope = Envelope.Organ(0.05f, 0.1f),
                    Duration = 1.05f,
                    Gain = 0.25f,
                    TremoloRate = 18f,
                    TremoloDepth = 0.6f,
                }
            );
        // The seed comes from the synth and not from a global random source, so whether the
        // crackle repeats from one build to the next is up to how the synth hands out its seeds.
        var random = new NoiseSource(s.NextSeed());
        // Each crackle draws twice, first for its cutoff and then for its start, as arguments are
        // evaluated left to right; swapping the draws would change the sound for a given seed.
        // Draws of 0.5 and 0.2 give a burst at 2750 that starts at 0.21. Starts come in no order
        // and bursts may overlap, which keeps the fizz uneven.
        for (var i = 0; i < 14; i++)
            sound.Add(
                Noise(
                    FilterKind.BandPass,
                    2000f + 1500f * random.NextUnit(),
                    0.015f,
                    0.4f,
                    1.05f * random.NextUnit()
                )
            );
        return sound.ToClip(SoundNames.BombFuse, 0.3f);
    }

    /// <summary>A low round boom with a dark roar: big, but not harsh.</summary>
    static AudioClip BombBlast(Synth s, int v) =>
        s.Sound(1.6f)
            .Add(
                Kick with
                {
                    Frequency = 110f,
                    EndFrequency = 35f,
                    Glide = 0.3f,
                    Envelope = Envelope.Pluck(0.7f),
                    Gain = 0.9f,
                }
            )
            .Add(
                new Tone
                {
                    Wave = Wave.Noise,
                    Filter = FilterKind.LowPass,
                    Cutoff = 4000f,
                    EndCutoff = 150f,
                    CutoffGlide = 0.6f,
                    Envelope = Envelope.Pluck(0.8f),
                    Duration = 0.8f,
                    Gain = 0.8f,
                }
            )
            .Add(Noise(FilterKind.BandPass, 300f, 1f, 0.3f))
            .Room(1.2f, 0.3f, 1.2f)
            .ToClip(SoundNames.BombBlast, 0.65f);

    /// <summary>A dry crack and a woody knock.</summary>
    static AudioClip BrickCrack(Synth s, int v) =>
        s.Sound(0.25f)
            .Add(
                Noise(FilterKind.BandPass, 2600f + 300f * v, 0.05f, 0.6f) with
                {
                    Resonance = 1.5f,
                }
            )
            .Add(
                Mallet with
                {
                    Frequency = 320f - 20f * v,
                    EndFrequency = 180f,
                    Envelope = Envelope.Pluck(0.08f),
                    Duration = 0.08f,
                }
            )
            .Add(Noise(FilterKind.HighPass, 4000f, 0.02f, 0.3f, 0.03f))
            .ToClip(SoundNames.BrickCrack, 0.45f);
}
