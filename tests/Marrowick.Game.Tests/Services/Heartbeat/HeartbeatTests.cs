/*
 * Tests the heartbeat, a provider below the analytics hub that posts a form with the device's
 * facts to a server, over and over. Game builds the hub with fixed device facts and real HTTPS to
 * a loopback server. Two clocks are at work: the waits between posts run on stepped game frames,
 * while the network runs on wall time. A test therefore steps the seconds it wants, then calls
 * Settle or SettleAt, which lets the traffic finish without using up any of the wait.
 */
using System.Diagnostics;
using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Hosting.Network;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Heartbeat;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Services.Heartbeat;

/// <summary>
/// xUnit doesn't run the classes of one collection in parallel with each other.
/// </summary>
[Collection(MetaModel.LoopbackCollection.Name)]
public sealed class HeartbeatTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the request counts start at zero
    /// and the port is the test's own.
    /// </summary>
    readonly LoopbackHttpsServer server = new();

    /// <summary>
    /// These values come back in the form body the first test expects. The dpi of 320.9 is sent as
    /// 320, cut and not rounded.
    /// </summary>
    static readonly DeviceFacts Device = DeviceFacts.Headless with
    {
        UniqueId = "device-7",
        OperatingSystem = "Linux 6.1",
        GraphicsDevice = "Soft GL",
        Processor = "x86-64",
        MemoryMegabytes = 8192,
        ScreenWidth = 1080,
        ScreenHeight = 1920,
        Dpi = 320.9f,
        AppVersion = "1.4.12",
    };

    /// <summary>A hub with the heartbeat below it, posting to the loopback server unless told another host.</summary>
    TestGame Game(bool trust = true, string? host = null, bool gateOpen = true) =>
        new(rt =>
        {
            rt.MakeCurrent();
            ((HeadlessHost)rt.Host).Device = Device;
            // Only null falls back to the loopback server; an empty host is written as it stands,
            // which is how a test asks for no host.
            string json = $"{{\"heartbeatHost\": \"{host ?? $"localhost:{server.Port}"}\"}}";
            ServiceSettings.Current = ServiceSettings.Load(
                Encoding.UTF8.GetBytes(json),
                "shipped",
                null,
                "local"
            );
            // The system's own HTTPS, trusting the loopback server's certificate only when told.
            ((HeadlessHost)rt.Host).Network = new SystemNetwork(
                trust ? server.TrustingHandler : null
            );
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        var hub = new SceneObject("Analytics");
                        hub.Add<AnalyticsManager>();
                        // Both configurations get the same gate, so the result doesn't depend on
                        // which of them the provider picks.
                        new SceneObject("Heartbeat", hub.Transform).Add<TollverhavenProvider>(p =>
                            p.development = p.production = new() { AllowValidUser = gateOpen }
                        );
                    }
                )
            );
            rt.Scenes.LoadAsync("Sync");
        });

    /// <summary>
    /// Single also checks that the heartbeat is the only provider; it throws once a closed gate has
    /// removed it.
    /// </summary>
    static TollverhavenProvider Provider =>
        (TollverhavenProvider)AnalyticsManager.Instance!.providers!.Single();

    /// <summary>
    /// Steps frames without moving the clock until the loopback traffic has done what is awaited; the wall-clock cap
    /// only keeps a broken test from hanging.
    /// </summary>
    static void Settle(TestGame game, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("The loopback traffic did not settle.");
            Thread.Sleep(1);
            // A step of zero seconds lets the loop see the finished request but doesn't shorten
            // its wait, so the timing checks that follow stay exact to the second.
            game.Step(1, 0f);
        }
        // One more frame, in which the loop takes its result and begins its wait.
        game.Step(1, 0f);
    }

    /// <summary>
    /// The server can count a request before the client has its answer, so posting must be over as
    /// well. More requests than asked for also end the wait, which is why the tests compare exact
    /// counts afterwards.
    /// </summary>
    void SettleAt(TestGame game, int requests) =>
        Settle(game, () => server.Requests.Count >= requests && !Provider.posting);

    [Fact]
    public void The_form_goes_out_at_start_then_180_s_after_a_success_and_30_s_after_a_failure()
    {
        using var game = Game();
        game.Step();
        SettleAt(game, 1);

        var request = server.Requests.Single();
        Assert.Equal(("POST", "/sync"), (request.Method, request.Path));
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        Assert.Equal(
            "native_id=device-7&ver=1.4.12&referrer=unknown&valid=1&os_version=Linux+6.1&gpu=Soft+GL"
                + "&cpu=x86-64&memory=8192&width=1080&height=1920&dpi=320&installer=&platform_id=and",
            request.Body
        );

        // Set after the first post has succeeded, so the next wait is still the long one: nothing
        // at 179 s, a post at 180 s. That second post fails and brings in the 30 s wait.
        server.Status = 500;
        game.Step(1, TollverhavenProvider.NextTimout - 1);
        Assert.False(Provider.posting);
        game.Step(1, 1);
        SettleAt(game, 2);

        // A failure waits the shorter time, on real time: a stopped game clock does not hold it.
        Time.Scale = 0;
        game.Step(1, TollverhavenProvider.RetryTimout - 1);
        Assert.False(Provider.posting);
        Assert.Equal(2, server.Requests.Count);
        game.Step(1, 1);
        SettleAt(game, 3);
        Assert.Equal(3, server.Requests.Count);
    }

    /// <summary>
    /// The start and two focus gains make three posts. One full wait later exactly one more may
    /// come, four in all; a loop left running by an earlier gain would post as well and raise the
    /// count.
    /// </summary>
    [Fact]
    public void Each_focus_gain_posts_at_once_and_leaves_one_loop()
    {
        using var game = Game();
        game.Step();
        SettleAt(game, 1);

        for (int gain = 2; gain <= 3; gain++)
        {
            game.Host.Enqueue(new InputEvent(InputKind.FocusLost));
            game.Host.Enqueue(new InputEvent(InputKind.FocusGained));
            // Five seconds are far short of the wait, so the post can only come from the focus
            // gain.
            game.Step(1, 5);
            SettleAt(game, gain);
        }

        game.Step(1, TollverhavenProvider.NextTimout);
        SettleAt(game, 4);
        Assert.Equal(4, server.Requests.Count);
    }

    [Fact]
    public void A_certificate_the_system_does_not_trust_is_refused_and_retried_after_30_s()
    {
        using var game = Game(trust: false);
        game.Step();
        // A refused handshake never becomes a request, so the server's Refused count is awaited
        // here, and Requests stays empty to the end.
        Settle(game, () => server.Refused >= 1 && !Provider.posting);

        game.Step(1, TollverhavenProvider.RetryTimout - 1);
        Assert.False(Provider.posting);
        game.Step(1, 1);
        Settle(game, () => server.Refused >= 2 && !Provider.posting);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// The first case has an open gate but no host; the second has the loopback host, since null
    /// falls back to it, but a closed gate.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(null, false)]
    public void Without_a_host_or_past_a_closed_gate_the_heartbeat_never_starts(
        string? host,
        bool gateOpen
    )
    {
        using var game = Game(host: host, gateOpen: gateOpen);
        game.Step(3);
        // A focus gain posts at once on a running heartbeat, so it is tried here too; the provider
        // and its object must both be gone.
        game.Host.Enqueue(new InputEvent(InputKind.FocusLost));
        game.Host.Enqueue(new InputEvent(InputKind.FocusGained));
        game.Step(3);

        Assert.Empty(AnalyticsManager.Instance!.providers!);
        Assert.Null(AnalyticsManager.Instance.Transform.Find("Heartbeat"));
    }

    public void Dispose() => server.Dispose();
}
