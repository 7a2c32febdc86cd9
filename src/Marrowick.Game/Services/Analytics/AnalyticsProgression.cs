namespace Marrowick.Game.Services.Analytics;

/// <summary>The state of a progression event.</summary>
public enum AnalyticsProgression
{
    Start = 0,
    Complete = 1,
    Fail = 2,
}
