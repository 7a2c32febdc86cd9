using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Telemetry;

/// <summary>The game-analytics service: design, progression, resource and business events and custom dimensions.</summary>
public interface ITelemetryService
{
    TelemetryConfiguration configuration { get; }

    /// <summary>The name the service gives the platform the game runs on.</summary>
    string runningPlatform { get; }

    /// <summary>Adds the service's own components to the object; the special-events one only when it has none yet.</summary>
    void CreateObjects(SceneObject on);

    void SetCustomDimension(int index, string value);

    void SetCustomUserId(string id);

    void DesignEvent(string name);

    void DesignEvent(string name, double value);

    void BusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType
    );

    /// <summary>The store-receipt form of the business event.</summary>
    void BusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt,
        string signature
    );

    void ResourceEvent(
        TelemetryFlow flow,
        string currency,
        float amount,
        string itemType,
        string itemId
    );

    void ProgressionEvent(TelemetryStatus status, string? p1, string? p2, string? p3);

    void ProgressionEvent(TelemetryStatus status, string? p1, string? p2, string? p3, int score);
}
