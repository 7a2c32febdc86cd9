using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Services.Social;

/// <summary>The door to the social SDK: every call made before the SDK has initialised waits, in order, until it has.</summary>
public static class SocialSdkWrapper
{
    public delegate void DispatchDelegate();

    sealed class State
    {
        public ISocialSdk sdk = new DesktopSocialSdk();
        public readonly List<DispatchDelegate> m_DispatchQueue = new();
        public bool initializing;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>The SDK behind the door; the desktop stand-in unless a test puts another in its place first.</summary>
    public static ISocialSdk Sdk
    {
        get => state.Value.sdk;
        set => state.Value.sdk = value;
    }

    public static bool initializing => state.Value.initializing;

    public static int queued => state.Value.m_DispatchQueue.Count;

    public static void ActivateApp()
    {
        if (!NeedDispatch())
            Sdk.ActivateApp();
        else
            Dispatch(static () => Sdk.ActivateApp());
    }

    public static void LogAppEvent(
        string name,
        float? valueToSum,
        IDictionary<string, object>? parameters
    )
    {
        if (!NeedDispatch())
            Sdk.LogAppEvent(name, valueToSum, parameters);
        else
            Dispatch(() => Sdk.LogAppEvent(name, valueToSum, parameters));
    }

    public static void LogPurchase(
        float amount,
        string currency,
        IDictionary<string, object>? parameters
    )
    {
        if (!NeedDispatch())
            Sdk.LogPurchase(amount, currency, parameters);
        else
            Dispatch(() => Sdk.LogPurchase(amount, currency, parameters));
    }

    public static bool NeedDispatch()
    {
        if (Sdk.IsInitialized)
            return false;
        Initialize();
        return true;
    }

    public static void Dispatch(DispatchDelegate call)
    {
        if (Sdk.IsInitialized)
            call();
        else
            state.Value.m_DispatchQueue.Add(call);
    }

    public static void Initialize()
    {
        var s = state.Value;
        if (Sdk.IsInitialized || s.initializing)
            return;
        s.initializing = true;
        Sdk.Init(OnInit, OnHide);
    }

    static void OnInit()
    {
        var s = state.Value;
        // A queued call may queue another; copy so the walk sees only those made before.
        var calls = s.m_DispatchQueue.ToArray();
        s.m_DispatchQueue.Clear();
        foreach (var call in calls)
            call();
        s.initializing = false;
    }

    static void OnHide(bool shown) { }
}
