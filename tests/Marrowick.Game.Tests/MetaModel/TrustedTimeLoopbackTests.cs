using System.Diagnostics;
using Marrowick.Engine.Hosting.Network;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Time;
using static Marrowick.Game.Tests.MetaModel.LoopbackTimeServer;

namespace Marrowick.Game.Tests.MetaModel;

// Real sockets on loopback: run apart from other tests, so no other test is handed a port one of these just freed.
[Collection(LoopbackCollection.Name)]
public class TrustedTimeLoopbackTests
{
    static readonly DateTime Answer = new(2030, 5, 5, 12, 0, 0, 250, DateTimeKind.Utc);

    [Theory]
    [InlineData(Manner.Good)]
    [InlineData(Manner.Refusing)]
    [InlineData(Manner.Short)]
    [InlineData(Manner.Silent)]
    public void A_real_exchange_on_loopback_is_trusted_only_when_good_and_never_holds_a_frame(
        Manner manner
    )
    {
        using var server = new LoopbackTimeServer(manner, Answer);
        using var world = new MetaWorld(
            () => [],
            root => root.Add<MetaTimeManager>(),
            setup: rt =>
            {
                TimeServers.Use(() => [$"127.0.0.1:{server.Port}"]);
                ((Engine.Hosting.HeadlessHost)rt.Host).Network = SystemNetwork.Instance;
            }
        );
        var time = world.Meta.SceneObject.Get<MetaTimeManager>()!;
        var frame = new Stopwatch();
        double slowest = 0;
        // Bounded by real time, not by a count of frames, so a loaded machine only makes it slower.
        var waited = Stopwatch.StartNew();
        while (time.Syncing && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(1);
            frame.Restart();
            world.Game.Step();
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }
        Assert.False(time.Syncing);
        // A blocking step would hold a frame for the whole 5 s step limit; a loaded machine only for a moment.
        Assert.True(slowest < 2500, $"a frame took {slowest} ms");
        int warnings = world.Game.Logged.Count(e =>
            e.Message == $"Unable to resolve host: 127.0.0.1:{server.Port}"
        );
        if (manner == Manner.Good)
        {
            var expected = Answer - world.Game.Host.UtcNow;
            Assert.InRange((time.ServerOffset - expected).Duration().TotalSeconds, 0, 0.5);
            Assert.Equal(0, warnings);
        }
        else
        {
            Assert.Equal(TimeSpan.Zero, time.ServerOffset);
            Assert.Equal(3, warnings);
            SpinWait.SpinUntil(() => server.Requests >= 3, TimeSpan.FromSeconds(5));
            Assert.Equal(3, server.Requests);
        }
    }
}

/// <summary>The tests that talk over real loopback sockets, run alone so that no busy neighbour delays a reply.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoopbackCollection
{
    public const string Name = "Loopback";
}
