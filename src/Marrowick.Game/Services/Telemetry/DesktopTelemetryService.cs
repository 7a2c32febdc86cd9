/*
 * Writes each game-analytics call as one line and gives it to ServiceStandIn.Record, which raises
 * Sent and, in developer mode, logs it. Numbers passed through ServiceStandIn.Text use the
 * invariant culture, so the lines read the same on every machine.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.Telemetry;

/// <summary>The desktop stand-in of the game-analytics service: it keeps no objects and sends nothing.</summary>
public sealed class DesktopTelemetryService : ITelemetryService
{
    public const string Name = "GameAnalytics";

    /// <summary>
    /// One instance for the life of the service: TelemetryAnalyticsProvider edits it in place and
    /// puts the keys there, so its contents must stay out of the recorded lines.
    /// </summary>
    public TelemetryConfiguration configuration { get; } = new();

    public string runningPlatform => "Desktop";

    public void CreateObjects(SceneObject on) { }

    public void SetCustomDimension(int index, string value) =>
        ServiceStandIn.Record(Name, $"dimension {index} {value}");

    // The id is the device's: never written anywhere.
    public void SetCustomUserId(string id) => ServiceStandIn.Record(Name, "user id set");

    public void DesignEvent(string name) => ServiceStandIn.Record(Name, "design " + name);

    public void DesignEvent(string name, double value) =>
        ServiceStandIn.Record(Name, $"design {name} {ServiceStandIn.Text(value)}");

    /// <summary>
    /// The amount is written as the whole number it arrives as; the provider passes hundredths, so
    /// a price of 4.99 shows as 499.
    /// </summary>
    public void BusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType
    ) =>
        ServiceStandIn.Record(Name, $"business {currency} {amount} {itemType} {itemId} {cartType}");

    // The receipt and signature stay out of the line.
    public void BusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt,
        string signature
    ) =>
        ServiceStandIn.Record(
            Name,
            $"business {currency} {amount} {itemType} {itemId} {cartType} with receipt"
        );

    public void ResourceEvent(
        TelemetryFlow flow,
        string currency,
        float amount,
        string itemType,
        string itemId
    ) =>
        ServiceStandIn.Record(
            Name,
            $"resource {flow} {currency} {ServiceStandIn.Text(amount)} {itemType} {itemId}"
        );

    /// <summary>
    /// Missing parts become empty text but keep their slashes: a lone first part "World1" at the
    /// start gives "progression Start World1//".
    /// </summary>
    public void ProgressionEvent(TelemetryStatus status, string? p1, string? p2, string? p3) =>
        ServiceStandIn.Record(Name, $"progression {status} {p1}/{p2}/{p3}");

    public void ProgressionEvent(
        TelemetryStatus status,
        string? p1,
        string? p2,
        string? p3,
        int score
    ) => ServiceStandIn.Record(Name, $"progression {status} {p1}/{p2}/{p3} {score}");
}
