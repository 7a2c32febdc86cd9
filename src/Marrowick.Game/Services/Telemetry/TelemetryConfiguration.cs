namespace Marrowick.Game.Services.Telemetry;

/// <summary>The game-analytics service's settings: its platform entries, each with its keys, and its build entries.</summary>
public sealed class TelemetryConfiguration
{
    /// <summary>One platform the service knows the game on.</summary>
    public sealed class Platform(string name)
    {
        public string name { get; } = name;
        public string gameKey = "";
        public string secretKey = "";
    }

    public List<Platform> platforms { get; } = new();
    public List<string> builds { get; } = new();
}
