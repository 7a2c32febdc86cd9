using Marrowick.Content.Models.Scenery;
using Marrowick.Content.Stages;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Stages;

public sealed class StageSetsAheadTests
{
    [Fact]
    public void A_set_grown_ahead_on_a_worker_is_the_set_grown_on_the_spot()
    {
        using var game = new TestGame(_ => { });
        var landscape = StageLandscapes.Glacier;
        StageSetsAhead.Begin("No such landscape");
        StageSetsAhead.Begin(landscape.Name);
        var ahead = StageSetsAhead.Take(landscape);
        var here = landscape.Set(landscape.Seed);
        Assert.Equal(here.Chunks.Length, ahead.Chunks.Length);
        for (int i = 0; i < here.Chunks.Length; i++)
        {
            Assert.Equal(here.Chunks[i].StartZ, ahead.Chunks[i].StartZ);
            Same(here.Chunks[i].Shadows, ahead.Chunks[i].Shadows);
            Assert.Equal(here.Chunks[i].Detailed.Length, ahead.Chunks[i].Detailed.Length);
            for (int k = 0; k < here.Chunks[i].Detailed.Length; k++)
                Same(here.Chunks[i].Detailed[k], ahead.Chunks[i].Detailed[k]);
        }
        Same(here.Path, ahead.Path);
        Same(here.Far, ahead.Far);
        Assert.Equal(here.Lamps, ahead.Lamps);
        // Taken once: the next build grows its own.
        Assert.NotSame(ahead, StageSetsAhead.Take(landscape));
    }

    static void Same(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Positions.ToArray(), actual.Positions.ToArray());
        Assert.Equal(expected.Colours.ToArray(), actual.Colours.ToArray());
        Assert.Equal(expected.IndexCount, actual.IndexCount);
    }
}
