using Marrowick.Content.Audio;

namespace Marrowick.Content.Tests.Audio;

/// <summary>
/// The sound effects render each recipe on a worker of its own, and games run side by side in tests and tools:
/// four renders at once, each spread over the workers, must give the samples of the render made alone.
/// </summary>
public sealed class SoundsOnThreadsTests(SoundsFixture fixture) : IClassFixture<SoundsFixture>
{
    [Fact]
    public void Four_renders_at_once_give_the_samples_of_one_made_alone()
    {
        var renders = new GameSounds[4];
        var threads = Enumerable
            .Range(0, renders.Length)
            .Select(t => new Thread(() => renders[t] = new GameSounds(seed: 1)))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var alone = fixture.Sounds;
        for (int t = 0; t < renders.Length; t++)
        {
            Assert.Equal(alone.EffectNames, renders[t].EffectNames);
            foreach (var name in alone.EffectNames)
                for (var v = 0; v < alone[name].Clips.Count; v++)
                    Assert.True(
                        ClipSamples.Same(alone[name].Clips[v], renders[t][name].Clips[v]),
                        $"render {t} made {name} otherwise"
                    );
        }
    }
}
