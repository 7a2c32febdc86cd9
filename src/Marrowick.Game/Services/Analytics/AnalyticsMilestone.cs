namespace Marrowick.Game.Services.Analytics;

/// <summary>The state of a milestone event.</summary>
public enum AnalyticsMilestone
{
    Started = 0,
    Beaten = 1,
}
