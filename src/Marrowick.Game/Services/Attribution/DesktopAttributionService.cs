using System.Globalization;
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.Attribution;

/// <summary>The desktop stand-in of the attribution service: it sends nothing.</summary>
public sealed class DesktopAttributionService : IAttributionService
{
    public const string Name = "Attribution";

    public void TrackEvent(AttributionEvent e) =>
        ServiceStandIn.Record(
            Name,
            e.Revenue is { } revenue
                ? $"event {e.Token} revenue {revenue.ToString(CultureInfo.InvariantCulture)} {e.Currency}"
                : $"event {e.Token}"
        );
}
