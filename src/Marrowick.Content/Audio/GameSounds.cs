using System.Diagnostics.CodeAnalysis;
using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>
/// The game's sounds, rendered from their recipes when this is made, and its music, made on a worker when first wanted. Each sound
/// has its own seed, taken from its name, so one recipe's change leaves every other sound as it was.
/// </summary>
public sealed class GameSounds
{
    readonly Dictionary<string, SoundSet> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> music = new(StringComparer.Ordinal);
    readonly uint seed;
    readonly int sampleRate;

    public GameSounds(uint seed = 1, int sampleRate = Synth.DefaultSampleRate)
    {
        this.seed = seed;
        this.sampleRate = sampleRate;
        // Each recipe has its own synthesiser and seed, so they render side by side and come out the same.
        var recipes = SoundRecipes.All;
        var sets = new SoundSet[recipes.Count];
#pragma warning disable RS0030 // each recipe renders alone, into its own slot, from its own seed: nothing is shared
        Parallel.For(0, recipes.Count, i => sets[i] = Render(recipes[i]));
#pragma warning restore RS0030
        for (int i = 0; i < sets.Length; i++)
            effects.Add(recipes[i].Name, sets[i]);
    }

    /// <summary>The names of every effect, in recipe order.</summary>
    public IEnumerable<string> EffectNames => effects.Keys;

    /// <summary>The names of every music loop.</summary>
    public static IReadOnlyList<string> MusicNames => MusicRecipes.Names;

    public SoundSet this[string name] =>
        effects.TryGetValue(name, out var set)
            ? set
            : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGet(string name, [NotNullWhen(true)] out SoundSet? set) =>
        effects.TryGetValue(name, out set);

    /// <summary>A music loop; its samples are made on a worker once the mixer wants them, or at once by Complete().</summary>
    public AudioClip Music(string name)
    {
        if (!music.TryGetValue(name, out var clip))
        {
            clip = MusicRecipes.Create(name, SeedFor(name), sampleRate);
            music.Add(name, clip);
        }
        return clip;
    }

    SoundSet Render(SoundRecipe recipe)
    {
        var synth = new Synth(SeedFor(recipe.Name), sampleRate);
        var clips = new AudioClip[Math.Max(1, recipe.Variants)];
        for (var v = 0; v < clips.Length; v++)
            clips[v] = recipe.Render(synth, v);
        return new SoundSet(recipe.Name, clips, recipe.MinPitch, recipe.MaxPitch);
    }

    uint SeedFor(string name)
    {
        // FNV-1a: stable across runs, unlike string hash codes.
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return NoiseSource.Mix(hash ^ seed);
    }
}
