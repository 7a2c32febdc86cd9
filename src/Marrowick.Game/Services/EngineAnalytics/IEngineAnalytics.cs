/*
 * Separates EngineAnalyticsProvider's event mapping from whatever receives the events, so an
 * implementation can be exchanged through the provider's service field.
 */
namespace Marrowick.Game.Services.EngineAnalytics;

/// <summary>The engine's own analytics: custom events and store transactions.</summary>
public interface IEngineAnalytics
{
    void SetUserId(string id);

    void SetEnabled(bool enabled);

    void Flush();

    void CustomEvent(string name, IDictionary<string, object>? data);

    void Transaction(
        string productId,
        decimal amount,
        string currency,
        string? receipt,
        string? signature,
        bool usingPurchasingService
    );
}
