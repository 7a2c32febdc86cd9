/*
 * Forwards three of the hub's events, short engagement, long engagement and purchase, to an
 * attribution service. Initialize must run first, since it reads the three event tokens from
 * ServiceSettings; each hook then builds an AttributionEvent with its token, and Track sends it or
 * drops it.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Services.Attribution;

/// <summary>Counts engagement and revenue with the attribution service; it has no gate and runs in every build.</summary>
public sealed class AttributionAnalyticsProvider : AnalyticsProvider
{
    /// <summary>The settings that hold the service's event tokens.</summary>
    public const string ShortEngagementSetting = "tokens.shortEngagement";
    public const string LongEngagementSetting = "tokens.longEngagement";
    public const string PurchaseSetting = "tokens.purchase";

    [field: NotCopied]
    public string shortEngagementEventId { get; private set; } = "";

    [field: NotCopied]
    public string longEngagementEventId { get; private set; } = "";

    [field: NotCopied]
    public string purcheaseEventId { get; private set; } = "";

    [field: NotCopied]
    public AnalyticsManager.Settings? settings { get; private set; }

    /// <summary>
    /// Can be replaced from outside; an event goes to whichever service is set when it is tracked.
    /// </summary>
    [NotCopied]
    public IAttributionService service = new DesktopAttributionService();

    /// <summary>
    /// Reads the tokens once, so a later change in the settings is not seen until this runs again.
    /// Returning true keeps the provider in the hub's list.
    /// </summary>
    public override bool Initialize(AnalyticsManager.Settings settings)
    {
        this.settings = settings;
        var values = ServiceSettings.Current;
        shortEngagementEventId = values.Get(ShortEngagementSetting);
        longEngagementEventId = values.Get(LongEngagementSetting);
        purcheaseEventId = values.Get(PurchaseSetting);
        return true;
    }

    public override void OnInvolved(string? name) => Track(new(shortEngagementEventId));

    public override void OnInvolvedLong(string? name) => Track(new(longEngagementEventId));

    /// <summary>
    /// Only price and currency go out with the token; the price is converted from decimal to
    /// double, and item, cart type, receipt and signature are left out.
    /// </summary>
    public override void EventBusiness(
        string currency,
        decimal price,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    ) => Track(new(purcheaseEventId, (double)price, currency));

    // An event without its token would count as nothing the service knows.
    void Track(AttributionEvent e)
    {
        if (e.Token.Length == 0)
            Log.Warning(
                "An attribution event has no token in the service settings; it is dropped."
            );
        else
            service.TrackEvent(e);
    }
}
