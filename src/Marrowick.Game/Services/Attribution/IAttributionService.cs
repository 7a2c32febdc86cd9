namespace Marrowick.Game.Services.Attribution;

/// <summary>The attribution-tracking service, which counts engagement and revenue.</summary>
public interface IAttributionService
{
    void TrackEvent(AttributionEvent e);
}
