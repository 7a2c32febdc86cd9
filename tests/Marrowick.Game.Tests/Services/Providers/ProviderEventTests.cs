using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Attribution;
using Marrowick.Game.Services.EngineAnalytics;
using Marrowick.Game.Services.MobileAnalytics;
using Marrowick.Game.Services.Purchases;
using Marrowick.Game.Services.Social;
using Marrowick.Game.Services.StandIns;
using Marrowick.Game.Services.Telemetry;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Services.Providers;

public class ProviderEventTests
{
    /// <summary>A hub with every service provider below it, each gate open or all closed, and what the stand-ins get.</summary>
    static TestGame Hub(List<string> sent, bool gatesOpen = true) =>
        new(rt =>
        {
            rt.MakeCurrent();
            // Fixed tokens make the attribution lines predictable: k4wq2m appears for Involved,
            // h8rn3v for InvolvedLong and p2lx6c for a purchase. They are set before the scene is
            // loaded, so that they are there when the providers start.
            ServiceSettings.Current = ServiceSettings.Load(
                Encoding.UTF8.GetBytes(
                    "{\"tokens\": {\"shortEngagement\": \"k4wq2m\", \"longEngagement\": \"h8rn3v\", \"purchase\": \"p2lx6c\"}}"
                ),
                "shipped",
                null,
                "local"
            );
            // Subscribed before the load, so start-up lines are collected too; tests that do not
            // want them clear the list after stepping.
            ServiceStandIn.Sent += (service, line) => sent.Add(service + ": " + line);
            // Shared by the social, mobile and engine providers for production and development
            // alike, so the build kind does not change the result. The telemetry provider gets its
            // own target with the same setting, and the attribution provider is given none.
            AnalyticsProvider.Target gate = new() { AllowValidUser = gatesOpen };
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        var hub = new SceneObject("Analytics");
                        hub.Add<AnalyticsManager>();
                        // The order in which the providers are added is the order of the expected
                        // lines for one call: attribution, social, mobile, telemetry, engine.
                        // Moving one of these means reordering the lists in Cases.
                        new SceneObject("A", hub.Transform).Add<AttributionAnalyticsProvider>();
                        new SceneObject("S", hub.Transform).Add<SocialAnalyticsProvider>(p =>
                            (p.production, p.development) = (gate, gate)
                        );
                        new SceneObject("M", hub.Transform).Add<MobileAnalyticsProvider>(p =>
                            (p.production, p.development) = (gate, gate)
                        );
                        new SceneObject("G", hub.Transform).Add<TelemetryAnalyticsProvider>(p =>
                            p.production = p.development = new() { AllowValidUser = gatesOpen }
                        );
                        new SceneObject("E", hub.Transform).Add<EngineAnalyticsProvider>(p =>
                            (p.production, p.development) = (gate, gate)
                        );
                    }
                )
            );
            rt.Scenes.LoadAsync("Sync");
        });

    /// <summary>
    /// The cases differ in price and receipt alone; the currency stays USD, and an empty receipt
    /// stands for a purchase without one.
    /// </summary>
    static StoreProduct Product(decimal price, string receipt) =>
        new("gems_small", new("USD", price, "$")) { receipt = receipt };

    /// <summary>
    /// A row holds a description for the failure message, the calls to make and the exact lines
    /// expected. The calls are wrapped in an Action because the rows are built before the test has
    /// a game to send them to. A service missing from a list must stay silent: a resource sink, for
    /// example, reaches GameAnalytics alone. Level 7 is expected as "007" wherever it is written.
    /// </summary>
    public static TheoryData<string, Action, string[]> Cases =>
        new()
        {
            {
                "involved without a name",
                () => AnalyticsManager.Involved(),
                [
                    "Attribution: event k4wq2m",
                    "Social: event user_involved",
                    "Social: event fb_mobile_tutorial_completion",
                    "MobileAnalytics: event user_involved",
                    "GameAnalytics: design OneTime:Involved",
                    "EngineAnalytics: event OneTime:Involved",
                ]
            },
            {
                "involved by name, and long",
                () =>
                {
                    // The name is joined to the event for most services, while the social tutorial
                    // event carries it as fb_content_id instead. Attribution has a token and no
                    // name, so its line is the same as without one.
                    AnalyticsManager.Involved("Intro");
                    AnalyticsManager.InvolvedLong();
                },
                [
                    "Attribution: event k4wq2m",
                    "Social: event user_involved_Intro",
                    "Social: event fb_mobile_tutorial_completion {fb_content_id=Intro}",
                    "MobileAnalytics: event user_involved_Intro",
                    "GameAnalytics: design OneTime:Involved:Intro",
                    "EngineAnalytics: event OneTime:Involved:Intro",
                    "Attribution: event h8rn3v",
                ]
            },
            {
                "a milestone of three names without data",
                () =>
                    AnalyticsManager.Milestone(
                        AnalyticsMilestone.Started,
                        "Easy",
                        "L1",
                        "S3",
                        null
                    ),
                [
                    "Social: event stage_started {path_1=Easy,path_2=L1,path_3=S3}",
                    "MobileAnalytics: event ss_S3",
                    "GameAnalytics: design StageStarted:Easy:L1:S3",
                    "EngineAnalytics: event StageStarted:Easy:L1:S3",
                ]
            },
            {
                "login days: 15 is not one of the counted days",
                () =>
                {
                    // Of the four days sent, 15 and 31 give no line, while 16 and 3 do, the latter
                    // padded to "03". The lines keep the order of the calls, not of the days.
                    AnalyticsManager.LoginDay(15);
                    AnalyticsManager.LoginDay(16);
                    AnalyticsManager.LoginDay(3);
                    AnalyticsManager.LoginDay(31);
                },
                ["MobileAnalytics: event user_day_16", "MobileAnalytics: event user_day_03"]
            },
            {
                "a level-up with empty data",
                () => AnalyticsManager.LevelUp(7, new Dictionary<string, object>()),
                [
                    "Social: event fb_mobile_level_achieved {fb_level=007}",
                    "MobileAnalytics: event user_level_007",
                    "GameAnalytics: design LevelUp:Level007",
                    "EngineAnalytics: event LevelUp:Level007",
                ]
            },
            {
                "purchases with a receipt, without a signature and with both",
                () =>
                {
                    // The empty receipt still reports the purchase to four services, just without
                    // "with receipt". GameAnalytics takes the amount in cents, 0.99 becoming 99.
                    AnalyticsManager.Business("Gems", "Gems1", "Shop", Product(0.99m, ""));
                    // The payload is JSON text inside JSON and has no signature, so it is reported
                    // as if there were no receipt. The price shows the cut to whole cents: 1.999
                    // is 199.9 cents and is sent as 199, not 200, while the other services keep
                    // 1.999.
                    AnalyticsManager.Business(
                        "Gems",
                        "Gems2",
                        "Shop",
                        Product(1.999m, "{\"Payload\": \"{\\\"json\\\":\\\"r\\\"}\"}")
                    );
                    // With both "json" and "signature" in the payload, GameAnalytics and
                    // EngineAnalytics mark the purchase "with receipt"; the attribution and social
                    // lines look the same as before.
                    AnalyticsManager.Business(
                        "Gems",
                        "Gems3",
                        "Shop",
                        Product(
                            4.99m,
                            "{\"Payload\": \"{\\\"json\\\":\\\"r\\\",\\\"signature\\\":\\\"s\\\"}\"}"
                        )
                    );
                },
                [
                    "Attribution: event p2lx6c revenue 0.99 USD",
                    "Social: purchase 0.99 USD {fb_content_id=Gems1,fb_content_type=Gems,cart_type=Shop}",
                    "GameAnalytics: business USD 99 Gems Gems1 Shop",
                    "EngineAnalytics: transaction Gems1 0.99 USD through the store",
                    "Attribution: event p2lx6c revenue 1.999 USD",
                    "Social: purchase 1.999 USD {fb_content_id=Gems2,fb_content_type=Gems,cart_type=Shop}",
                    "GameAnalytics: business USD 199 Gems Gems2 Shop",
                    "EngineAnalytics: transaction Gems2 1.999 USD through the store",
                    "Attribution: event p2lx6c revenue 4.99 USD",
                    "Social: purchase 4.99 USD {fb_content_id=Gems3,fb_content_type=Gems,cart_type=Shop}",
                    "GameAnalytics: business USD 499 Gems Gems3 Shop with receipt",
                    "EngineAnalytics: transaction Gems3 4.99 USD with receipt through the store",
                ]
            },
            {
                "progression of one name, with and without score",
                () =>
                {
                    // The two missing names stay as empty places, giving "Easy//", and without a
                    // score nothing follows them.
                    AnalyticsManager.Progression(AnalyticsProgression.Start, "Easy");
                    // A score of 0 is still written at the end of the line, so zero is kept apart
                    // from having no score.
                    AnalyticsManager.Progression(AnalyticsProgression.Fail, "Easy", "01", "001", 0);
                },
                [
                    "GameAnalytics: progression Start Easy//",
                    "GameAnalytics: progression Fail Easy/01/001 0",
                ]
            },
            {
                "design names skip empty parts, and only numbers are valued",
                () =>
                {
                    // The empty middle part is dropped along with its separator, giving
                    // "Tutorial:Intro" and not "Tutorial::Intro".
                    AnalyticsManager.Design("Tutorial", "", "Intro");
                    // GameAnalytics gets one design event per number, with the key joined to the
                    // first part: Grinds=2 becomes "ItemUpgrade_Grinds:Sword:Level003 2". The text
                    // value Hero gives no such event, whereas EngineAnalytics takes the three
                    // values together in a single event.
                    AnalyticsManager.Design(
                        "ItemUpgrade",
                        "Sword",
                        "Level003",
                        new Dictionary<string, object>
                        {
                            ["Grinds"] = 2,
                            ["Hero"] = "Knight",
                            ["RealTime"] = 1.5f,
                        }
                    );
                    // With no number in the data, GameAnalytics still gets the design once, under
                    // its plain name and without a value.
                    AnalyticsManager.Design(
                        "Quest",
                        "Active",
                        new Dictionary<string, object> { ["Hero"] = "Knight" }
                    );
                },
                [
                    "GameAnalytics: design Tutorial:Intro",
                    "EngineAnalytics: event Tutorial:Intro",
                    "GameAnalytics: design ItemUpgrade_Grinds:Sword:Level003 2",
                    "GameAnalytics: design ItemUpgrade_RealTime:Sword:Level003 1.5",
                    "EngineAnalytics: event ItemUpgrade:Sword:Level003 {Grinds=2,Hero=Knight,RealTime=1.5}",
                    "GameAnalytics: design Quest:Active",
                    "EngineAnalytics: event Quest:Active {Hero=Knight}",
                ]
            },
            {
                "resources",
                () => AnalyticsManager.ResourceSink("Coins", 30, "ItemUpgrade", "Sword"),
                ["GameAnalytics: resource Sink Coins 30 ItemUpgrade Sword"]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_service_gets_what_its_provider_translates(
        string what,
        Action send,
        string[] expected
    )
    {
        var sent = new List<string>();
        using var game = Hub(sent);
        game.Step(3);
        // Start-up has already sent set-up and install lines; left in, they would come before the
        // expected ones and fail the comparison.
        sent.Clear();

        send();

        // Order, count and text must all match, so an extra line fails as well. The message lists
        // what was received, which is quicker to compare with the row than a bare false.
        Assert.True(expected.SequenceEqual(sent), what + ":\n" + string.Join("\n", sent));
    }

    [Fact]
    public void Start_up_configures_each_service_and_never_hands_the_device_id_to_a_line()
    {
        var sent = new List<string>();
        using var game = Hub(sent);
        game.Step(3);

        // The whole list is compared, so a line that showed the device id would fail here: the id
        // is reported just as "set". User set-up comes first, then the user and install events of
        // one provider after another. Attribution has no line, and VersionXY is the version cut to
        // two parts, 0.1.0 becoming 0.1.
        Assert.Equal(
            [
                "Social: activate",
                "MobileAnalytics: collection on",
                "MobileAnalytics: property valid=true",
                "MobileAnalytics: user id set",
                "MobileAnalytics: screen Sync (Desktop)",
                "GameAnalytics: user id set",
                "EngineAnalytics: user id set",
                "Social: event user {Valid=True,Version=0.1.0,VersionXY=0.1}",
                "Social: event user_install {Valid=True,Version=0.1.0,VersionXY=0.1}",
                "MobileAnalytics: app open",
                "MobileAnalytics: property install_version=0.1.0",
                "MobileAnalytics: property install_version_xy=0.1",
                "MobileAnalytics: event user_install",
                "GameAnalytics: dimension 1 Valid",
                "GameAnalytics: dimension 2 0.1.0",
                "GameAnalytics: design OneTime:Install",
                "EngineAnalytics: event User {Valid=True,Version=0.1.0,VersionXY=0.1}",
                "EngineAnalytics: event OneTime:Install {Valid=True,Version=0.1.0,VersionXY=0.1}",
                "EngineAnalytics: flush",
            ],
            sent
        );
        // The telemetry configuration does not show up among the lines above, so it is read from
        // the provider's own service. Single also fails if the hub holds no such provider or more
        // than one.
        var telemetry = AnalyticsManager
            .Instance!.providers!.OfType<TelemetryAnalyticsProvider>()
            .Single();
        var platform = Assert.Single(telemetry.service.configuration.platforms);
        Assert.Equal("Desktop", platform.name);
        Assert.Equal(["0.1.0"], telemetry.service.configuration.builds);
    }

    [Fact]
    public void Closed_gates_leave_only_the_attribution_provider_and_switch_engine_analytics_off()
    {
        var sent = new List<string>();
        using var game = Hub(sent, gatesOpen: false);
        game.Step(3);
        // The same call gives six lines with the gates open; here it shows which providers are
        // still listening.
        AnalyticsManager.Involved();

        // Hub gives the attribution provider no target, so it stays in the list when the gated
        // ones drop out.
        Assert.IsType<AttributionAnalyticsProvider>(
            Assert.Single(AnalyticsManager.Instance!.providers!)
        );
        // The list was not cleared, so the first two lines come from start-up: the engine service
        // is told that the user is invalid and is switched off before the event is sent. The other
        // gated services leave no line at all.
        Assert.Equal(
            [
                "EngineAnalytics: user id invalid",
                "EngineAnalytics: off",
                "Attribution: event k4wq2m",
            ],
            sent
        );
    }
}
