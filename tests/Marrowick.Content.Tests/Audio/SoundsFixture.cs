using Marrowick.Content.Audio;

namespace Marrowick.Content.Tests.Audio;

/// <summary>Renders the game's sounds once for all the tests that only look at them.</summary>
public sealed class SoundsFixture
{
    public GameSounds Sounds { get; } = new(seed: 1);
}
