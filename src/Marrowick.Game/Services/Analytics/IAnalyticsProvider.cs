namespace Marrowick.Game.Services.Analytics;

/// <summary>One analytics service served by the hub.</summary>
public interface IAnalyticsProvider
{
    void OnLoginDay(int day);
}
