namespace Marrowick.Game.Services.MobileAnalytics;

/// <summary>The mobile-analytics service: events, user properties and the current screen.</summary>
public interface IMobileAnalyticsService
{
    MobileDependencyStatus CheckDependencies();

    /// <summary>Tries to fix what is missing; it may complete on any thread.</summary>
    Task<MobileDependencyStatus> FixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    void SetUserId(string id);

    void SetCurrentScreen(string screenName, string screenClass);

    /// <summary>The service's predefined app-open event.</summary>
    void LogAppOpen();

    void LogEvent(string name, MobileParameter[]? parameters);
}
