/*
 * Tests the analytics hub: how it greets its providers at start, how it passes events on to them,
 * and the static helpers that check names, shorten versions and unpack receipts. Hub builds a game
 * whose scene holds the manager, one provider on the manager's own object and others on child
 * objects. The providers write to one shared list, so the tests can compare the order across
 * providers as well as the content. Passing the same file store to a second game makes it a later
 * run of the same installation.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Purchases;
using Marrowick.Game.Tests.Progression;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Services.Analytics;

public class AnalyticsHubTests
{
    /// <summary>A hub with a provider on its own object and providers below it; "-" marks one that refuses.</summary>
    static TestGame Hub(List<string> events, IFileStore? files = null, params string[] children) =>
        new(
            rt =>
            {
                rt.Scenes.Register(
                    new SceneDefinition(
                        "Sync",
                        _ =>
                        {
                            new SceneObject("SceneLoader").Add<SceneLoader>();
                            var hub = new SceneObject("Analytics");
                            hub.Add<AnalyticsManager>();
                            Provider(hub, "Own", events);
                            foreach (var name in children)
                                Provider(
                                    new SceneObject(name.TrimStart('-'), hub.Transform),
                                    name,
                                    events
                                );
                        }
                    )
                );
                rt.Scenes.LoadAsync("Sync");
            },
            files
        );

    /// <summary>
    /// Adds a provider that writes to the shared list under its own prefix: "A" gives lines such as
    /// "A:User", while "-B" sets refuse and would give "B:" lines if it were greeted.
    /// </summary>
    static void Provider(SceneObject on, string name, List<string> events) =>
        on.Add<RecordingProvider>(p =>
        {
            p.events = events;
            p.refuse = name.StartsWith('-');
            p.name = name.TrimStart('-') + ":";
        });

    /// <summary>
    /// Start-up finishes user, install and flush for one provider before it turns to the next,
    /// whereas FirstLoad and the last flush go across the providers in turn. B refuses, so it
    /// leaves no line.
    /// </summary>
    [Fact]
    public void The_first_run_greets_each_provider_in_turn_and_a_later_run_sends_no_install()
    {
        var events = new List<string>();
        var files = new MemoryFileStore();
        // The first game is disposed before the second one starts, and only the file store carries
        // the installation over to it.
        using (var game = Hub(events, files, "A", "-B", "C"))
        {
            game.Step(10);
            Assert.Equal(
                [
                    "Own:User",
                    "Own:Install",
                    "Own:Flush",
                    "A:User",
                    "A:Install",
                    "A:Flush",
                    "C:User",
                    "C:Install",
                    "C:Flush",
                    "Own:FirstLoad",
                    "A:FirstLoad",
                    "C:FirstLoad",
                    "Own:Flush",
                    "A:Flush",
                    "C:Flush",
                ],
                events
            );
            // A provider that refuses on a child object takes that object away with it.
            Assert.Null(AnalyticsManager.Instance!.Transform.Find("B"));
        }
        events.Clear();
        using var again = Hub(events, files, "A");
        again.Step(10);
        Assert.Equal(["Own:User", "Own:Flush", "A:User", "A:Flush"], events);
    }

    [Fact]
    public void The_marker_holds_the_device_id_and_any_value_under_it_marks_an_installation()
    {
        var events = new List<string>();
        var files = new MemoryFileStore();
        using (var game = Hub(events, files))
        {
            game.Step(10);
            Assert.Equal(
                Application.Device.UniqueId,
                Prefs.GetString(AnalyticsManager.InstalledPrefKey)
            );
        }

        var emptyMarker = new MemoryFileStore();
        // The key is planted by hand before any run, without the device id a first run would
        // store, and the hub must still skip Install.
        emptyMarker.Write(
            SettingsStore.FileName,
            System.Text.Encoding.UTF8.GetBytes($"{{\"{AnalyticsManager.InstalledPrefKey}\": \"\"}}")
        );
        events.Clear();
        using var again = Hub(events, emptyMarker);
        again.Step(10);
        Assert.Equal(["Own:User", "Own:Flush"], events);
    }

    [Fact]
    public void A_provider_that_refuses_on_the_hubs_own_object_loses_only_itself()
    {
        var events = new List<string>();
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        var hub = new SceneObject("Analytics");
                        hub.Add<AnalyticsManager>();
                        // Here the refusing provider shares its object with the manager and is the
                        // parent of A, so only the component may go: removing the object would
                        // take the hub and A with it.
                        Provider(hub, "-Own", events);
                        Provider(new SceneObject("A", hub.Transform), "A", events);
                    }
                )
            );
            rt.Scenes.LoadAsync("Sync");
        });
        game.Step(5);

        // Sent after the refusal to show that the hub still takes calls; the expected list holds
        // no line for it.
        AnalyticsManager.LoginDay(3);

        Assert.True(AnalyticsManager.HasInstance);
        Assert.Single(AnalyticsManager.Instance!.providers!);
        Assert.Equal(["A:User", "A:Install", "A:Flush"], events);
    }

    [Fact]
    public void Events_reach_every_provider_in_order_even_past_one_that_throws()
    {
        var events = new List<string>();
        using var game = Hub(events, null, "A", "B");
        game.Step(5);
        game.ExpectErrors = true;
        ((RecordingProvider)AnalyticsManager.Instance!.providers![1]).throws = true;
        // Drops the start-up lines, so the list holds only the three events sent below.
        events.Clear();

        AnalyticsManager.Progression(AnalyticsProgression.Start, "Easy", "01", "001");
        AnalyticsManager.Progression(AnalyticsProgression.Fail, "Easy", "01", "001", 0);
        AnalyticsManager.ResourceSink("Coins", 30, "ItemUpgrade", "Sword");

        // A throws but its lines are still here, so it records before it fails; B's lines show
        // that the hub goes on to the next provider. The trailing 0 is the score passed with Fail,
        // which Start leaves out.
        Assert.Equal(
            [
                "Own:Progression Start Easy/01/001",
                "A:Progression Start Easy/01/001",
                "B:Progression Start Easy/01/001",
                "Own:Progression Fail Easy/01/001 0",
                "A:Progression Fail Easy/01/001 0",
                "B:Progression Fail Easy/01/001 0",
                "Own:Sink Coins 30 ItemUpgrade Sword",
                "A:Sink Coins 30 ItemUpgrade Sword",
                "B:Sink Coins 30 ItemUpgrade Sword",
            ],
            events
        );
        // Three events meet one broken provider, which makes three logged errors.
        Assert.Equal(3, game.Logged.Count(e => e.Message.Contains("A provider broke.")));
    }

    [Theory]
    [InlineData("Design")]
    [InlineData("Progression")]
    [InlineData("Milestone")]
    public void An_event_without_a_first_name_is_refused_even_without_a_hub(string kind)
    {
        // No game is built here, so the name has to be checked before the hub is looked for. Null
        // and "" both count as missing.
        Action send = kind switch
        {
            "Design" => () => AnalyticsManager.Design(null),
            "Progression" => () => AnalyticsManager.Progression(AnalyticsProgression.Start, ""),
            _ => () => AnalyticsManager.Milestone(AnalyticsMilestone.Beaten, null, null),
        };
        var e = Assert.Throws<ArgumentException>(send);
        // The whole message is compared, so the exception must not carry a parameter name, which
        // ArgumentException would append to its text.
        Assert.Equal(kind + " event first name must be not null or empty", e.Message);
    }

    /// <summary>
    /// "Chest_Gold_Big" is cut at the first underscore only, so the id keeps the second. Without an
    /// underscore both halves are "Unknown", but a leading one gives an empty type, not "Unknown".
    /// </summary>
    [Theory]
    [InlineData("Chest_Gold_Big", "Chest", "Gold_Big")]
    [InlineData("Plain", "Unknown", "Unknown")]
    [InlineData("_Lead", "", "Lead")]
    public void Asset_names_split_at_their_first_underscore(string name, string type, string id) =>
        Assert.Equal(
            (type, id),
            (AnalyticsManager.ResolveType(name), AnalyticsManager.ResolveID(name))
        );

    [Theory]
    [InlineData("1.4.12", "1.4")]
    [InlineData("1.4", "1.4")]
    [InlineData("7", "7")]
    public void The_short_version_stops_before_the_second_point(string version, string expected) =>
        Assert.Equal(expected, AnalyticsManager.StripVersion(version));

    /// <summary>
    /// Payload is a string that itself holds JSON, so it is parsed twice: the outer pass leaves
    /// c2ln\/x in the signature and the inner pass turns it into c2ln/x. The second case has json
    /// but no signature, and then neither is given.
    /// </summary>
    [Theory]
    [InlineData(
        """{"Payload":"{\"json\":\"{\\\"id\\\":1}\",\"signature\":\"c2ln\\/x\"}"}""",
        """{"id":1}""",
        "c2ln/x"
    )]
    [InlineData("""{"Payload":"{\"json\":\"x\"}"}""", null, null)]
    [InlineData("not json", null, null)]
    [InlineData("", null, null)]
    public void A_receipt_gives_its_json_and_signature_together_or_neither(
        string receipt,
        string? json,
        string? signature
    )
    {
        var product = new StoreProduct("p", new("EUR", 1m, "€1"), receipt);
        bool ok = AnalyticsManager.ParseStoreReceipt(product, out var r, out var s);
        // Success is expected exactly when json is, so a failed parse must return false and leave
        // both results null.
        Assert.Equal((json != null, json, signature), (ok, r, s));
    }
}
