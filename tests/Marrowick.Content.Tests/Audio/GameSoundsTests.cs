/*
 * Checks the game's rendered sound effects by their samples: that each expected name exists, that
 * levels, lengths and edges stay within bounds, that combo steps rise in pitch and that a seed
 * fixes the result. The tests read clips from the shared fixture, turn them into floats through
 * ClipSamples and measure those; only the seed test renders sets of its own. DominantFrequency
 * gives the pitch test its figure for each step.
 */
using Marrowick.Content.Audio;
using Marrowick.Engine.Audio;

namespace Marrowick.Content.Tests.Audio;

/// <summary>
/// xUnit makes a new instance of this class for each test but only one SoundsFixture for them all,
/// so tests must leave its sounds unchanged.
/// </summary>
public class GameSoundsTests(SoundsFixture fixture) : IClassFixture<SoundsFixture>
{
    /// <summary>
    /// The combo steps are not listed here, as they are numbered and checked in a loop of their
    /// own.
    /// </summary>
    static readonly string[] Expected =
    [
        SoundNames.Click,
        SoundNames.ClickItem,
        SoundNames.ClickCoins,
        SoundNames.ClickGems,
        SoundNames.ClickBattle,
        SoundNames.OrbPickUp,
        SoundNames.OrbSwap,
        SoundNames.Match,
        SoundNames.Collapse,
        SoundNames.Fall,
        SoundNames.Land,
        SoundNames.MultiplierCreate,
        SoundNames.BombFuse,
        SoundNames.BombBlast,
        SoundNames.BrickCrack,
        SoundNames.HitMelee,
        SoundNames.HitRanged,
        SoundNames.HitFire,
        SoundNames.HitVoid,
        SoundNames.HitHarmony,
        SoundNames.Heal,
        SoundNames.EnemyHit,
        SoundNames.EnemyDeath,
        SoundNames.HeroHurt,
        SoundNames.SkillReady,
        SoundNames.SkillCast,
        SoundNames.Coin,
        SoundNames.Gem,
        SoundNames.LevelUp,
        SoundNames.ChestBounce,
        SoundNames.ChestOpen,
        SoundNames.RewardReveal,
        SoundNames.Victory,
        SoundNames.Defeat,
        SoundNames.Error,
        SoundNames.WindowOpen,
        SoundNames.WindowClose,
    ];

    [Fact]
    public void Every_named_sound_is_there_with_the_combo_steps()
    {
        var names = fixture.Sounds.EffectNames.ToHashSet();
        Assert.All(Expected, name => Assert.Contains(name, names));
        for (var step = 1; step <= SoundNames.MatchComboSteps; step++)
            Assert.Contains(SoundNames.MatchCombo(step), names);
        // Compared with the recipes, not with the list above: a new recipe passes without being
        // listed, while one that yields no name of its own makes the counts differ.
        Assert.Equal(names.Count, SoundRecipes.All.Count);
    }

    [Fact]
    public void Every_sound_is_audible_short_soft_edged_and_never_clips()
    {
        foreach (var name in fixture.Sounds.EffectNames)
        {
            var set = fixture.Sounds[name];
            Assert.True(set.MinPitch <= set.MaxPitch, name);
            foreach (var clip in set.Clips)
            {
                Assert.True(double.IsFinite(clip.Scale) && clip.Scale > 0, name);
                var s = ClipSamples.Floats(clip);
                // Seconds, not frames. Passing this also means the clip has samples, which the
                // division by the length and the reads of the first and last sample below rely on.
                Assert.True(clip.Length is > 0.03f and < 3.5f, $"{name}: {clip.Length} s");
                var peak = 0f;
                double sum = 0,
                    squares = 0;
                foreach (var x in s)
                {
                    peak = MathF.Max(peak, MathF.Abs(x));
                    sum += x;
                    squares += x * x;
                }
                // The lower bound keeps a sound audible, the upper one leaves room below full
                // scale at 1.
                Assert.InRange(peak, 0.15f, 0.7f);
                // Root mean square over the whole clip: one lone spike could satisfy the peak
                // check but not this one.
                Assert.True(Math.Sqrt(squares / s.Length) > 0.02, $"{name} is nearly silent");
                // The mean of a wave centred on zero is near 0; a constant shift would show up
                // here.
                Assert.True(Math.Abs(sum / s.Length) < 1e-3, $"{name} is offset");
                Assert.True(
                    MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f,
                    $"{name} starts or ends with a jump"
                );
            }
        }
    }

    [Fact]
    public void Combo_steps_rise_in_pitch()
    {
        var previous = 0f;
        for (var step = 1; step <= SoundNames.MatchComboSteps; step++)
        {
            var clip = fixture.Sounds[SoundNames.MatchCombo(step)].Clips[0];
            var pitch = DominantFrequency(clip, 200f, 2000f);
            // Each step must lie more than 4% above the last, about eight of the scan's 0.5%
            // steps, so the scan's coarseness can't pass for a rise. The first step is compared
            // with 0 and needs only a frequency that was found.
            Assert.True(pitch > previous * 1.04f, $"step {step}: {pitch} Hz after {previous} Hz");
            previous = pitch;
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_samples_and_another_seed_other_noise()
    {
        // Holds only while the fixture renders with seed 1 as well.
        var again = new GameSounds(seed: 1);
        var other = new GameSounds(seed: 2);
        foreach (var name in fixture.Sounds.EffectNames)
            for (var v = 0; v < fixture.Sounds[name].Clips.Count; v++)
                Assert.True(
                    ClipSamples.Same(fixture.Sounds[name].Clips[v], again[name].Clips[v]),
                    $"{name} differs between two renders with one seed"
                );
        // Only the fuse is compared under another seed; nothing is claimed about the other sounds.
        Assert.False(
            ClipSamples.Same(
                fixture.Sounds[SoundNames.BombFuse].Clips[0],
                other[SoundNames.BombFuse].Clips[0]
            )
        );
    }

    /// <summary>The strongest frequency in a band, by a plain scan of a few hundred probe frequencies.</summary>
    static float DominantFrequency(AudioClip clip, float low, float high)
    {
        var s = ClipSamples.Floats(clip);
        // At most the first quarter second, which bounds the work: each probe frequency walks all
        // these frames.
        var frames = Math.Min(clip.Frames, clip.SampleRate / 4);
        var best = 0f;
        var bestPower = 0.0;
        // Steps by a ratio, so the precision is the same 0.5% at both ends; from 200 to 2000 Hz
        // that makes 462 probes.
        for (var f = low; f < high; f *= 1.005f)
        {
            double re = 0,
                im = 0;
            for (var i = 0; i < frames; i++)
            {
                // Reads the first channel only.
                var x = s[i * clip.Channels];
                var angle = 2 * Math.PI * f * i / clip.SampleRate;
                re += x * Math.Cos(angle);
                im += x * Math.Sin(angle);
            }
            // Summing the squares of the cosine and sine parts makes the result independent of the
            // wave's phase. On a tie the lower frequency stays, and a silent clip gives 0.
            var power = re * re + im * im;
            if (power > bestPower)
                (bestPower, best) = (power, f);
        }
        return best;
    }
}
