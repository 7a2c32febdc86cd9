namespace Marrowick.Game.Services.Analytics;

/// <summary>Whether a resource event spends or gains.</summary>
public enum AnalyticsResource
{
    Sink = 0,
    Source = 1,
}
