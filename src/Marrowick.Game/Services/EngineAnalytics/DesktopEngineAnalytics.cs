/*
 * Writes each analytics call as a short text line through ServiceStandIn.Record, under one service
 * name. EngineAnalyticsProvider holds an instance as its default service.
 */
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.EngineAnalytics;

/// <summary>The desktop stand-in of the engine's analytics: it sends nothing.</summary>
public sealed class DesktopEngineAnalytics : IEngineAnalytics
{
    public const string Name = "EngineAnalytics";

    /// <summary>
    /// Starts on and changes only through SetEnabled; the recording methods do not read it, so
    /// calls made while it is off are still recorded.
    /// </summary>
    public bool enabled { get; private set; } = true;

    // The id is the device's: never written anywhere.
    public void SetUserId(string id) =>
        ServiceStandIn.Record(
            Name,
            id == EngineAnalyticsProvider.InvalidUserID ? "user id invalid" : "user id set"
        );

    public void SetEnabled(bool enabled)
    {
        // The parameter hides the property, so "this." is needed to store the value.
        this.enabled = enabled;
        ServiceStandIn.Record(Name, enabled ? "on" : "off");
    }

    public void Flush() => ServiceStandIn.Record(Name, "flush");

    /// <summary>
    /// The data follows the name as text made by ServiceStandIn.Parameters, which also receives a
    /// null dictionary.
    /// </summary>
    public void CustomEvent(string name, IDictionary<string, object>? data) =>
        ServiceStandIn.Record(Name, "event " + name + ServiceStandIn.Parameters(data));

    // The receipt and signature stay out of the line.
    public void Transaction(
        string productId,
        decimal amount,
        string currency,
        string? receipt,
        string? signature,
        bool usingPurchasingService
    ) =>
        ServiceStandIn.Record(
            Name,
            $"transaction {productId} {ServiceStandIn.Text(amount)} {currency}"
                + (receipt != null ? " with receipt" : "")
                + (usingPurchasingService ? " through the store" : "")
        );
}
