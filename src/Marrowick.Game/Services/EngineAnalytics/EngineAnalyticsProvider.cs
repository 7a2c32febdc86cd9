/*
 * Maps the hub's calls to custom events with colon-separated names, or to a store transaction, and
 * passes them to the service field. Level and milestone names come from
 * TelemetryAnalyticsProvider, and Joined puts the paths together. Initialize must have succeeded
 * before OnUser or OnInstall, because their data is read from the settings it stores.
 */
using System.Text;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Telemetry;

namespace Marrowick.Game.Services.EngineAnalytics;

/// <summary>Translates the hub's events for the engine's own analytics as custom events and store transactions.</summary>
public sealed class EngineAnalyticsProvider : AnalyticsProvider
{
    public const string InvalidUserID = "00000000000000000000000000000000";

    public Target production;
    public Target development;

    [field: NotCopied]
    public AnalyticsManager.Settings? settings { get; private set; }

    [NotCopied]
    public IEngineAnalytics service = new DesktopEngineAnalytics();

    /// <summary>
    /// When the targets do not allow this build, the service gets the invalid id and is switched
    /// off, and settings stays unset.
    /// </summary>
    public override bool Initialize(AnalyticsManager.Settings settings)
    {
        if (!Allows(settings, production, development))
        {
            service.SetUserId(InvalidUserID);
            service.SetEnabled(false);
            return false;
        }
        this.settings = settings;
        service.SetUserId(settings.userID);
        return true;
    }

    /// <summary>
    /// Throws while settings is null, so it may run only after a successful Initialize.
    /// </summary>
    Dictionary<string, object> UserData() =>
        new()
        {
            ["Valid"] = settings!.userValid,
            ["Version"] = settings.appVersion,
            ["VersionXY"] = settings.appVersionXY,
        };

    public override void FlushEvents() => service.Flush();

    public override void OnUser() => service.CustomEvent("User", UserData());

    public override void OnInstall() => service.CustomEvent("OneTime:Install", UserData());

    public override void OnFirstLoad() => service.CustomEvent("OneTime:FirstLoad", null);

    public override void OnInvolved(string? name) =>
        service.CustomEvent(
            string.IsNullOrEmpty(name) ? "OneTime:Involved" : "OneTime:Involved:" + name,
            null
        );

    public override void OnLevelUp(int level, IDictionary<string, object>? data) =>
        EventDesign(TelemetryAnalyticsProvider.LevelPath(level), data);

    /// <summary>
    /// The item id becomes the product id; the item type and cart type are not passed on.
    /// </summary>
    public override void EventBusiness(
        string currency,
        decimal price,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    ) => service.Transaction(itemId, price, currency, receipt, signature, true);

    /// <summary>
    /// The head is the milestone's prefix, so the path is joined from its first element.
    /// </summary>
    public override void EventMilestone(
        AnalyticsMilestone op,
        string?[] path,
        IDictionary<string, object>? data
    ) => service.CustomEvent(Joined(TelemetryAnalyticsProvider.MilestonePrefix(op), path, 0), data);

    /// <summary>
    /// The first element is the head and joining goes on from index 1; an empty path would throw
    /// here.
    /// </summary>
    public override void EventDesign(string?[] path, IDictionary<string, object>? data) =>
        service.CustomEvent(Joined(path[0], path, 1), data);

    // The head, then ":" and each element from the start on that is neither absent nor empty.
    static string Joined(string? head, string?[] path, int start)
    {
        // With head "Shop", path ["Shop", null, "", "Gems"] and start 1, the result is
        // "Shop:Gems": skipped elements leave no double colon.
        var name = new StringBuilder(head);
        for (int i = start; i < path.Length; i++)
            if (!string.IsNullOrEmpty(path[i]))
                name.Append(':').Append(path[i]);
        return name.ToString();
    }
}
