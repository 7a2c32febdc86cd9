namespace Marrowick.Game.Services.Telemetry;

/// <summary>The game-analytics service's resource flows.</summary>
public enum TelemetryFlow
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
