namespace Marrowick.Game.Services.Social;

/// <summary>The social network's SDK: app activation, app events and purchases, once it has initialised.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts initialising; <paramref name="onInit"/> follows when done, now or later.</summary>
    void Init(Action onInit, Action<bool> onHideApp);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IDictionary<string, object>? parameters);

    void LogPurchase(float amount, string currency, IDictionary<string, object>? parameters);
}
