namespace Marrowick.Game.Services.Telemetry;

/// <summary>The game-analytics service's progression statuses.</summary>
public enum TelemetryStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
