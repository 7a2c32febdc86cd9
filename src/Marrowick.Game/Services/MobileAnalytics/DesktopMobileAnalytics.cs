/*
 * Turns each analytics call into one line of text and hands it to ServiceStandIn.Record under a
 * single shared name. Both dependency calls answer Available without waiting, so a caller that
 * checks first goes straight on to its set-up. No state is kept: calls may come in any order, and
 * switching collection off is itself recorded but does not hold back later lines.
 */
using System.Text;
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.MobileAnalytics;

/// <summary>The desktop stand-in of the mobile-analytics service: always available, and it sends nothing.</summary>
public sealed class DesktopMobileAnalytics : IMobileAnalyticsService
{
    public const string Name = "MobileAnalytics";

    public MobileDependencyStatus CheckDependencies() => MobileDependencyStatus.Available;

    public Task<MobileDependencyStatus> FixDependenciesAsync() =>
        Task.FromResult(MobileDependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        ServiceStandIn.Record(Name, enabled ? "collection on" : "collection off");

    public void SetUserProperty(string name, string value) =>
        ServiceStandIn.Record(Name, $"property {name}={value}");

    // The id is the device's: never written anywhere.
    public void SetUserId(string id) => ServiceStandIn.Record(Name, "user id set");

    public void SetCurrentScreen(string screenName, string screenClass) =>
        ServiceStandIn.Record(Name, $"screen {screenName} ({screenClass})");

    public void LogAppOpen() => ServiceStandIn.Record(Name, "app open");

    public void LogEvent(string name, MobileParameter[]? parameters)
    {
        var line = new StringBuilder("event ").Append(name);
        // The index decides the braces: a single parameter is both first and last and gets both,
        // as in " {key=value}", while null or an empty array leaves the event name alone.
        if (parameters != null)
            for (int i = 0; i < parameters.Length; i++)
                line.Append(i == 0 ? " {" : ",")
                    .Append(parameters[i].Key)
                    .Append('=')
                    .Append(ServiceStandIn.Text(parameters[i].Value))
                    .Append(i == parameters.Length - 1 ? "}" : "");
        ServiceStandIn.Record(Name, line.ToString());
    }
}
