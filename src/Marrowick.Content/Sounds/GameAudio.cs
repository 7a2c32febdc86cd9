using Marrowick.Content.Audio;
using Marrowick.Engine.Assets;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Sounds;

/// <summary>The sound samples of the game, made from the synthesised sounds and registered under "Audio/".</summary>
public sealed class GameAudio
{
    // Rendering every effect takes a quarter of a second; the clips never change, so every game shares them.
    static readonly Lazy<GameSounds> effects = new(() => new GameSounds(seed: 1));

    /// <summary>The rendered effects every game shares; the first use renders them, on whichever thread asks first.</summary>
    internal static GameSounds Effects => effects.Value;

    readonly Dictionary<string, AudioSample> samples = new(StringComparer.Ordinal);

    public GameAudio(AssetStore store)
    {
        foreach (var name in effects.Value.EffectNames)
        {
            var set = effects.Value[name];
            var sample = new AudioSample
            {
                sources = [.. set.Clips],
                minPitch = set.MinPitch,
                maxPitch = set.MaxPitch,
            };
            samples.Add(name, sample);
            store.Register("Audio/" + name, () => sample);
        }
        // Each game makes its own loops, on a worker when the mixer first wants one.
        foreach (var name in GameSounds.MusicNames)
        {
            var sample = new AudioSample
            {
                sources = [MusicRecipes.Create(name, seed: 1)],
                minPitch = 1,
                maxPitch = 1,
            };
            samples.Add(name, sample);
            store.Register("Audio/" + name, () => sample);
        }
    }

    public AudioSample this[string name] => samples[name];

    /// <summary>The five click sounds, one per kind.</summary>
    public AudioMechanicsSamples Clicks =>
        new()
        {
            click = this[SoundNames.Click],
            clickItem = this[SoundNames.ClickItem],
            clickCoins = this[SoundNames.ClickCoins],
            clickGems = this[SoundNames.ClickGems],
            clickBattle = this[SoundNames.ClickBattle],
        };
}
