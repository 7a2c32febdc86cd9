using System.Text;
using System.Text.RegularExpressions;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Heartbeat;
using Marrowick.Game.Services.Purchases;
using Marrowick.Game.Services.StandIns;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Services.Providers;

public partial class ShippedGameTests
{
    /// <summary>
    /// The three secrets are distinctive texts, so that a plain substring search over the log at
    /// the end of the test finds any of them without matching ordinary messages.
    /// </summary>
    const string DeviceId = "device-id-never-logged";
    const string GameKey = "game-key-never-logged";
    const string SecretKey = "secret-key-never-logged";

    /// <summary>The shipped game on the shipped settings, with keys in the data folder's file, every stand-in call recorded.</summary>
    static TestGame Shipped(List<string> sent) =>
        new(rt =>
        {
            rt.MakeCurrent();
            ((HeadlessHost)rt.Host).Device = DeviceFacts.Headless with { UniqueId = DeviceId };
            // Doubled braces are literal braces in an interpolated string, so this yields one JSON
            // object whose "keys" member holds both values.
            var local =
                $"{{\"keys\": {{\"gameAnalyticsGame\": \"{GameKey}\", \"gameAnalyticsSecret\": \"{SecretKey}\"}}}}";
            // The file must be written before ServiceSettings.Load runs, because Load is handed
            // the same file store, and Install must follow so that the game starts with these
            // settings current.
            rt.Host.Files.Write(ServiceSettings.FileName, Encoding.UTF8.GetBytes(local));
            ServiceSettings.Current = ServiceSettings.Load(ArtSetup.FindAssets(), rt.Host.Files);
            // The service name and ": " form the prefix that Of filters on, so a change of this
            // format empties the per-service lists below.
            ServiceStandIn.Sent += (service, line) => sent.Add(service + ": " + line);
            MarrowickGame.Install(rt);
        });

    /// <summary>
    /// Both conditions are needed: the loader must have finished switching to the meta scene, and
    /// Meta must have loaded its own data. The property patterns are false while either instance is
    /// still null, so waiting may begin before they exist.
    /// </summary>
    static void WaitInMeta(TestGame game) =>
        game.WaitUntil(() =>
            SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
            && Meta.Instance is { Loaded: true }
        );

    [Fact]
    public void A_fight_a_level_up_and_a_purchase_reach_every_service_and_only_the_time_query_leaves()
    {
        var sent = new List<string>();
        using var game = Shipped(sent);
        WaitInMeta(game);

        Assert.DoesNotContain(
            AnalyticsManager.Instance!.providers!,
            p => p is TollverhavenProvider
        );
        Assert.Contains("GameAnalytics: dimension 1 Valid", sent);
        Assert.Contains(
            "EngineAnalytics: event User {Valid=True,Version=0.1.0,VersionXY=0.1}",
            sent
        );
        Assert.Contains(
            "Social: event user_install {Valid=True,Version=0.1.0,VersionXY=0.1}",
            sent
        );
        Assert.Contains("MobileAnalytics: property install_version_xy=0.1", sent);
        // The first load of an installation, after the meta scene came; the engine's event carries no data.
        Assert.Equal(
            [
                "Social: event user_first_load {Valid=True,Version=0.1.0,VersionXY=0.1}",
                "MobileAnalytics: event user_first_load",
                "GameAnalytics: design OneTime:FirstLoad",
                "EngineAnalytics: event OneTime:FirstLoad",
            ],
            sent.Where(l =>
                l.Contains("first_load", StringComparison.Ordinal)
                || l.Contains("FirstLoad", StringComparison.Ordinal)
            )
        );
        // Drops the start-up and first-load lines, since the lists below are compared whole and in
        // order.
        sent.Clear();

        var stage = (MetaStage)Meta.Instance!.FindObject("Stage_001")!;
        Meta.Instance.SceneObject.Get<MetaFight>()!
            .Fight(stage, MetaStageDifficulty.Easy, null, true);
        // The match scene has to be fully loaded before the test switches back, as the switch
        // stands in for the end of a played match.
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        // The context plays the part of the match's outcome. Its 12 moves come back as the last
        // number of "progression Complete Easy/01/001 12".
        SceneLoader.Instance!.SwitchToMeta(
            SceneLoader.Priority.Default,
            new Match3ResultContext
            {
                result = MetaFight.Result.Win,
                stars = 3,
                stats = new Match3Stats { allMoves = 12 },
            }
        );
        WaitInMeta(game);
        var player = MetaPlayer.local!;
        // Adds exactly the experience still missing, whatever the fight has already given, so the
        // player gains one level and the events name level 002.
        MetaResource.exp!.count += player.levelExpLimit - player.levelExp;
        var pack = (MetaProduct)Meta.Instance.FindObject("Product_Gems1")!;
        // The price is 1.99 EUR. Most services get it as a decimal, but the GameAnalytics business
        // line carries it in cents: 1.99 * 100 = 199.
        var product = new StoreProduct("gems_small", new("EUR", 1.99m, "€1.99"));
        pack.InitProduct(product);
        pack.HandlePurchase(product);

        // The same three parts appear as path_1 to path_3 for Social and joined by slashes in the
        // GameAnalytics progression lines.
        const string Path = "Easy:01:001";
        Assert.Equal(["Attribution: event p2lx6c revenue 1.99 EUR"], Of("Attribution"));
        Assert.Equal(
            [
                "Social: event stage_started {"
                    + Snapshot(0)
                    + ",path_1=Easy,path_2=01,path_3=001}",
                "Social: event stage_beaten {" + Snapshot(1) + ",path_1=Easy,path_2=01,path_3=001}",
                "Social: event fb_mobile_level_achieved {" + Snapshot(1) + ",fb_level=002}",
                "Social: purchase 1.99 EUR {fb_content_id=Gems1,fb_content_type=Gems,cart_type=Shop}",
            ],
            Of("Social")
        );
        // The order matters here: the stage start is sent before the match screen shows, and the
        // win is sent after the return to Meta. The level-up figures still show 30 gems and 200
        // coins, so they leave out the 20 gems and 50 coins that the level grants.
        Assert.Equal(
            [
                "MobileAnalytics: event ss_001 {" + Snapshot(0) + "}",
                "MobileAnalytics: screen match3 (Desktop)",
                "MobileAnalytics: screen Meta (Desktop)",
                "MobileAnalytics: event sb_001 {" + Snapshot(1) + "}",
                "MobileAnalytics: event user_level_002 {" + Snapshot(1) + "}",
            ],
            Of("MobileAnalytics")
        );
        // Design events are split from the other lines, because each stage or level event becomes
        // one design event per entry of Keys and is checked separately.
        var telemetry = Of("GameAnalytics").ToList();
        Assert.Equal(
            [
                "GameAnalytics: progression Start Easy/01/001",
                "GameAnalytics: resource Source Exp 20 LocationStage 01",
                "GameAnalytics: progression Complete Easy/01/001 12",
                "GameAnalytics: resource Source Gems 20 LevelUp LevelUp",
                "GameAnalytics: resource Source Coins 50 LevelUp LevelUp",
                "GameAnalytics: business EUR 199 Gems Gems1 Shop",
                "GameAnalytics: resource Source Gems 100 Product Gems1",
            ],
            telemetry.Where(l => !l.Contains(" design ", StringComparison.Ordinal))
        );
        // A head and a key make one name, such as StageStarted_Grinds:Easy:01:001. Designs takes
        // it as the third space-separated part of the line, after "GameAnalytics:" and "design",
        // which leaves the value unchecked.
        foreach (var head in new[] { "StageStarted", "StageBeaten" })
            Assert.Equal(Keys.Select(k => $"{head}_{k}:{Path}"), Designs(telemetry, head + "_"));
        Assert.Equal(Keys.Select(k => $"LevelUp_{k}:Level002"), Designs(telemetry, "LevelUp_"));
        // Quest events are filtered out of this comparison, so their number and order may change
        // without failing it.
        Assert.Equal(
            [
                $"EngineAnalytics: event StageStarted:{Path} {{{Snapshot(0)}}}",
                $"EngineAnalytics: event StageBeaten:{Path} {{{Snapshot(1)}}}",
                $"EngineAnalytics: event LevelUp:Level002 {{{Snapshot(1)}}}",
                "EngineAnalytics: transaction Gems1 1.99 EUR through the store",
            ],
            Of("EngineAnalytics").Where(l => !l.Contains("Quest:", StringComparison.Ordinal))
        );

        Assert.All(
            game.Logged,
            e =>
                Assert.False(
                    e.Message.Contains(DeviceId, StringComparison.Ordinal)
                        || e.Message.Contains(GameKey, StringComparison.Ordinal)
                        || e.Message.Contains(SecretKey, StringComparison.Ordinal),
                    e.Message
                )
        );
        // Assert.All passes on an empty collection, so this first proves that a time server was
        // asked at all; then each asked host must be one of the configured ones.
        Assert.NotEmpty(game.Host.Scripted.Asked);
        Assert.All(
            game.Host.Scripted.Asked,
            host => Assert.Contains(host, ServiceSettings.Current.TimeServers)
        );

        // Masking turns "RealTime=12,GameTime=3}" into "RealTime=*,GameTime=*}", which matches
        // Snapshot. The query is lazy and reads the sent list anew at each enumeration.
        IEnumerable<string> Of(string service) =>
            sent.Where(l => l.StartsWith(service + ": ", StringComparison.Ordinal))
                .Select(l => Times().Replace(l, "RealTime=*,GameTime=*"));
    }

    /// <summary>
    /// The order is part of the expectation: design events must arrive in this sequence, which is
    /// also the order of the figures in Snapshot.
    /// </summary>
    static readonly string[] Keys =
    [
        "Grinds",
        "GemsSpent",
        "CoinsSpent",
        "GemsCurrent",
        "CoinsCurrent",
        "ItemsUpgradable",
        "RealTime",
        "GameTime",
    ];

    // The progress figures as the services get them; the two times vary with the run and are left out.
    static string Snapshot(int grinds) =>
        $"Grinds={grinds},GemsSpent=0,CoinsSpent=0,GemsCurrent=30,CoinsCurrent=200,ItemsUpgradable=0,RealTime=*,GameTime=*";

    /// <summary>
    /// The second value stops at a comma or a closing brace, because GameTime is followed by
    /// ",path_1=" in some lines and by "}" in others; the delimiter survives the replacement.
    /// </summary>
    [GeneratedRegex("RealTime=[^,]*,GameTime=[^,}]*")]
    private static partial Regex Times();

    // The names of the valued design events that start so, in order.
    static IEnumerable<string> Designs(List<string> lines, string head) =>
        lines
            .Where(l => l.StartsWith("GameAnalytics: design " + head, StringComparison.Ordinal))
            .Select(l => l.Split(' ')[2]);
}
