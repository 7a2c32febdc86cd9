using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.Attribution;

/// <summary>The desktop stand-in of the attribution service: it sends nothing.</summary>
public sealed class DesktopAttributionService : IAttributionService
{
    public const string Name = "Attribution";

    /// <summary>
    /// Only a null Revenue gives the short form; a revenue of 0 is still written with its currency.
    /// </summary>
    public void TrackEvent(AttributionEvent e) =>
        ServiceStandIn.Record(
            Name,
            e.Revenue is { } revenue
                ? $"event {e.Token} revenue {Helpers.Number(revenue)} {e.Currency}"
                : $"event {e.Token}"
        );
}
