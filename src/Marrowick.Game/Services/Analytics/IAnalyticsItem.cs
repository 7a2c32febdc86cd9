namespace Marrowick.Game.Services.Analytics;

/// <summary>Anything that appears in analytics events: its type and id, taken from its asset name.</summary>
public interface IAnalyticsItem
{
    string analyticsID { get; }
    string analyticsType { get; }
}
