/*
 * Maps the hub's analytics events onto the calls of an ITelemetryService. Initialize must succeed
 * first: it picks the target for the build, fills the service's configuration, then creates its
 * objects and sets the user id. Business, resource and progression events have direct
 * counterparts, with enums and amounts converted on the way. Level-ups and milestones are turned
 * into paths and go through EventDesign, which sends one event for each numeric data value, or a
 * single plain one.
 */
using System.Globalization;
using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Services.Telemetry;

/// <summary>Translates the hub's events for the game-analytics service; milestones and level-ups become design events.</summary>
public sealed class TelemetryAnalyticsProvider : AnalyticsProvider
{
    /// <summary>The settings that hold the service's keys; empty unless the data folder's file sets them.</summary>
    public const string GameKeySetting = "keys.gameAnalyticsGame";
    public const string SecretKeySetting = "keys.gameAnalyticsSecret";

    /// <summary>Which users the provider serves in one kind of build, and the service's keys for it.</summary>
    public new struct Target
    {
        public bool AllowValidUser;
        public bool AllowInvalidUser;

        /// <summary>Taken from the settings when the provider starts; never written to a file or a log.</summary>
        public string gameKey;
        public string secretKey;
    }

    public Target production;
    public Target development;

    [field: NotCopied]
    public AnalyticsManager.Settings? settings { get; private set; }

    /// <summary>
    /// Set any replacement before Initialize, which writes the configuration, objects and user id
    /// to whichever service is here at that moment.
    /// </summary>
    [NotCopied]
    public ITelemetryService service = new DesktopTelemetryService();

    public override bool Initialize(AnalyticsManager.Settings settings)
    {
        // Target is a struct, so the ref is what makes the keys assigned below land in the field
        // and not in a local copy.
        ref var target = ref settings.production ? ref production : ref development;
        if (!(settings.userValid ? target.AllowValidUser : target.AllowInvalidUser))
            return false;
        this.settings = settings;
        target.gameKey = ServiceSettings.Current.Get(GameKeySetting);
        target.secretKey = ServiceSettings.Current.Get(SecretKeySetting);
        if (target.gameKey.Length == 0 || target.secretKey.Length == 0)
            Log.Info("The game-analytics keys are not set; its service gets events without them.");

        var configuration = service.configuration;
        // Walks from the end because RemoveAt shifts later entries down. Clearing first means a
        // repeated Initialize still leaves exactly one platform, the running one.
        for (int i = configuration.platforms.Count - 1; i >= 0; i--)
            configuration.platforms.RemoveAt(i);
        configuration.platforms.Add(
            new(service.runningPlatform) { gameKey = target.gameKey, secretKey = target.secretKey }
        );
        // Only the first build entry follows the app version; any further entries are left as they
        // are.
        if (configuration.builds.Count == 0)
            configuration.builds.Add(settings.appVersion);
        else
            configuration.builds[0] = settings.appVersion;
        // Comes after the configuration is filled, so the platform, keys and build are in place
        // when the components are added.
        CreateSdkObjects();
        service.SetCustomUserId(settings.userID);
        return true;
    }

    public void CreateSdkObjects() => service.CreateObjects(SceneObject);

    public static TelemetryFlow ToSdkResourceFlowType(AnalyticsResource op) =>
        op switch
        {
            AnalyticsResource.Sink => TelemetryFlow.Sink,
            AnalyticsResource.Source => TelemetryFlow.Source,
            _ => TelemetryFlow.Undefined,
        };

    public static TelemetryStatus ToSdkProgressionStatus(AnalyticsProgression op) =>
        op switch
        {
            AnalyticsProgression.Start => TelemetryStatus.Start,
            AnalyticsProgression.Complete => TelemetryStatus.Complete,
            AnalyticsProgression.Fail => TelemetryStatus.Fail,
            _ => TelemetryStatus.Undefined,
        };

    /// <summary>
    /// Dimension 1 carries the user's validity and dimension 2, set on install, the app version.
    /// </summary>
    public override void OnUser() =>
        service.SetCustomDimension(1, settings!.userValid ? "Valid" : "Invalid");

    public override void OnInstall()
    {
        service.SetCustomDimension(2, settings!.appVersion);
        service.DesignEvent("OneTime:Install");
    }

    public override void OnFirstLoad() => service.DesignEvent("OneTime:FirstLoad");

    public override void OnInvolved(string? name) =>
        service.DesignEvent(
            string.IsNullOrEmpty(name) ? "OneTime:Involved" : "OneTime:Involved:" + name
        );

    public override void OnLevelUp(int level, IDictionary<string, object>? data) =>
        EventDesign(LevelPath(level), data);

    /// <summary>The design path of a level-up: LevelUp, then Level and the level in at least three digits.</summary>
    public static string?[] LevelPath(int level) =>
        ["LevelUp", "Level" + level.ToString("000", CultureInfo.InvariantCulture)];

    public override void EventBusiness(
        string currency,
        decimal price,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    )
    {
        // Hundredths of the currency unit, cut toward zero: 4.99 gives 499 and 1.999 gives 199.
        // Decimal arithmetic keeps 4.99 * 100 exact. The cast throws an OverflowException when the
        // result does not fit an int, from about 21.4 million units up.
        int amount = (int)decimal.Truncate(price * 100);
        // The receipt form needs both values; with only one of them the plain form is sent.
        if (receipt != null && signature != null)
            service.BusinessEvent(currency, amount, itemType, itemId, cartType, receipt, signature);
        else
            service.BusinessEvent(currency, amount, itemType, itemId, cartType);
    }

    public override void EventResource(
        AnalyticsResource op,
        string resource,
        float amount,
        string itemType,
        string itemId
    ) => service.ResourceEvent(ToSdkResourceFlowType(op), resource, amount, itemType, itemId);

    public override void EventProgression(AnalyticsProgression op, string?[] path, int? score)
    {
        var status = ToSdkProgressionStatus(op);
        // The service takes three parts: a shorter path leaves the rest null, and parts past the
        // third are dropped.
        string? p1 = path.Length > 0 ? path[0] : null;
        string? p2 = path.Length > 1 ? path[1] : null;
        string? p3 = path.Length > 2 ? path[2] : null;
        // Tests for presence, not value, so a score of 0 is still sent as a score.
        if (score is { } s)
            service.ProgressionEvent(status, p1, p2, p3, s);
        else
            service.ProgressionEvent(status, p1, p2, p3);
    }

    public override void EventMilestone(
        AnalyticsMilestone op,
        string?[] path,
        IDictionary<string, object>? data
    ) => EventDesign([MilestonePrefix(op), .. path], data);

    /// <summary>
    /// Every milestone other than Started gets the beaten prefix.
    /// </summary>
    public static string MilestonePrefix(AnalyticsMilestone op) =>
        op == AnalyticsMilestone.Started ? "StageStarted" : "StageBeaten";

    /// <summary>
    /// The path needs at least one part, as path[0] is read without a check. For the path LevelUp,
    /// Level007 with coins = 120 and hero = "Ann", it sends "LevelUp_coins:Level007" with 120 and
    /// skips hero, which is no number. Without any numeric value it sends "LevelUp:Level007" once.
    /// Null or empty parts after the first are left out, with their colon.
    /// </summary>
    public override void EventDesign(string?[] path, IDictionary<string, object>? data)
    {
        var suffix = new StringBuilder();
        for (int i = 1; i < path.Length; i++)
            if (!string.IsNullOrEmpty(path[i]))
                suffix.Append(':').Append(path[i]);
        bool sent = false;
        if (data != null)
            foreach (var (key, value) in data)
                if (
                    double.TryParse(
                        Convert.ToString(value, CultureInfo.InvariantCulture),
                        NumberStyles.Float,
                        CultureInfo.InvariantCulture,
                        out double number
                    )
                )
                {
                    service.DesignEvent(path[0] + "_" + key + suffix, number);
                    sent = true;
                }
        if (!sent)
            service.DesignEvent(path[0] + suffix);
    }
}
