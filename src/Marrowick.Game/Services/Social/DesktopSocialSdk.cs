/*
 * Turns each social SDK call into one line of text and passes it to ServiceStandIn.Record, which
 * raises Sent and, in developer mode, logs the line.
 */
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.Social;

/// <summary>The desktop stand-in of the social SDK: ready as soon as asked, and it sends nothing.</summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public const string Name = "Social";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInit, Action<bool> onHideApp)
    {
        // Set before the callback, since SocialSdkWrapper runs its waiting calls inside it: a new
        // wrapper call made there would otherwise be queued again instead of going straight
        // through.
        IsInitialized = true;
        onInit();
    }

    public void ActivateApp() => ServiceStandIn.Record(Name, "activate");

    public void LogAppEvent(
        string name,
        float? valueToSum,
        IDictionary<string, object>? parameters
    ) =>
        ServiceStandIn.Record(
            Name,
            "event "
                + name
                + (valueToSum is { } sum ? " " + ServiceStandIn.Text(sum) : "")
                + ServiceStandIn.Parameters(parameters)
        );

    public void LogPurchase(
        float amount,
        string currency,
        IDictionary<string, object>? parameters
    ) =>
        ServiceStandIn.Record(
            Name,
            $"purchase {ServiceStandIn.Text(amount)} {currency}"
                + ServiceStandIn.Parameters(parameters)
        );
}
