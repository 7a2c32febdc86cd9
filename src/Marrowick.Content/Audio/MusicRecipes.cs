using Marrowick.Engine.Audio;

namespace Marrowick.Content.Audio;

/// <summary>The game's music: three calm loops in the game's key, each written as a score and rendered on a worker before it plays.</summary>
public static partial class MusicRecipes
{
    public static IReadOnlyList<string> Names { get; } =
    [SoundNames.MusicHub, SoundNames.MusicFight, SoundNames.MusicRift];

    /// <summary>The score of a loop, ready to render.</summary>
    public static Song Song(string name, uint seed, int sampleRate = Synth.DefaultSampleRate) =>
        name switch
        {
            SoundNames.MusicHub => Hub(seed, sampleRate),
            SoundNames.MusicFight => Fight(seed, sampleRate),
            SoundNames.MusicRift => Rift(seed, sampleRate),
            _ => throw new KeyNotFoundException($"no music named '{name}'"),
        };

    /// <summary>A clip of a loop, made on a worker when it is first wanted.</summary>
    public static AudioClip Create(
        string name,
        uint seed,
        int sampleRate = Synth.DefaultSampleRate
    ) => SongProducer.Clip(Song(name, seed, sampleRate));
}
