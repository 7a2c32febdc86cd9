/*
 * Translates the game's analytics callbacks into named events and properties of the mobile
 * service. Initialize decides whether this provider takes part, stores the settings, and then runs
 * the set-up either at once or from a routine that waits for the dependency fix. The set-up
 * switches collection on, describes the user, reports the current scene and follows scene changes
 * until OnDestroy. OnInstall also reads the stored settings, so it needs an Initialize that was
 * accepted.
 */
using System.Collections;
using System.Globalization;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Services.MobileAnalytics;

/// <summary>Records events, user properties and the current screen with the mobile-analytics service.</summary>
public sealed class MobileAnalyticsProvider : AnalyticsProvider
{
    /// <summary>The screen class sent with every scene name: the platform the game runs on.</summary>
    public const string ScreenClass = "Desktop";

    public Target production;
    public Target development;

    [field: NotCopied]
    public AnalyticsManager.Settings? settings { get; private set; }

    [NotCopied]
    public IMobileAnalyticsService service = new DesktopMobileAnalytics();

    /// <summary>
    /// Keeps the very object subscribed to, so that OnDestroy unsubscribes from it even if
    /// Runtime.Current has changed since; null while nothing is subscribed.
    /// </summary>
    [NotCopied]
    SceneSet? watched;

    /// <summary>
    /// False when Allows refuses the settings for the two targets. True means accepted, not ready:
    /// it is returned while the dependency fix is still running, and that fix may yet fail.
    /// </summary>
    public override bool Initialize(AnalyticsManager.Settings settings)
    {
        if (!Allows(settings, production, development))
            return false;
        this.settings = settings;
        if (service.CheckDependencies() == MobileDependencyStatus.Available)
            InitializeSdk();
        else
            StartRoutine(FixDependencies());
        return true;
    }

    // The fix may complete on another thread; polling it here brings its result to the main thread.
    IEnumerator FixDependencies()
    {
        var fix = service.FixDependenciesAsync();
        yield return Wait.Until(() => fix.IsCompleted);
        // Reading Result of a faulted or cancelled task would throw inside the routine, so both
        // cases become UnavailableOther and end in the logged error.
        var status = fix.IsCompletedSuccessfully
            ? fix.Result
            : MobileDependencyStatus.UnavailableOther;
        if (status == MobileDependencyStatus.Available)
            InitializeSdk();
        else
            Log.Error($"Could not resolve all mobile-analytics dependencies: {status}");
    }

    void InitializeSdk()
    {
        service.SetAnalyticsCollectionEnabled(true);
        service.SetUserProperty("valid", settings!.userValid ? "true" : "false");
        service.SetUserId(settings.userID);
        // ActiveChanged tells only of later changes, so the scene already active has to be
        // reported by hand.
        SetCurrentScene();
        watched = Runtime.Current?.Scenes;
        if (watched != null)
            watched.ActiveChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        if (watched != null)
            watched.ActiveChanged -= OnActiveSceneChanged;
        watched = null;
    }

    public void SetCurrentScene()
    {
        // With no runtime or no active scene the screen is sent with an empty name rather than
        // skipped.
        var scene = Runtime.Current?.Scenes.Active;
        service.SetCurrentScreen(scene?.Name ?? "", ScreenClass);
    }

    void OnActiveSceneChanged(Scene? from, Scene to) => SetCurrentScene();

    public override void OnUser() => service.LogAppOpen();

    public override void OnInstall()
    {
        service.SetUserProperty("install_version", settings!.appVersion);
        service.SetUserProperty("install_version_xy", settings.appVersionXY);
        service.LogEvent("user_install", null);
    }

    public override void OnFirstLoad() => service.LogEvent("user_first_load", null);

    public override void OnInvolved(string? name) =>
        service.LogEvent(
            string.IsNullOrEmpty(name) ? "user_involved" : "user_involved_" + name,
            null
        );

    /// <summary>
    /// Levels are padded to three digits so that event names sort in level order: 7 gives
    /// "user_level_007", while 1000 keeps its four digits.
    /// </summary>
    public override void OnLevelUp(int level, IDictionary<string, object>? data) =>
        service.LogEvent(
            "user_level_" + level.ToString("000", CultureInfo.InvariantCulture),
            ToParameterArray(data)
        );

    public override void OnLoginDay(int day)
    {
        // Days 1 to 14 are all logged, then only the even days from 16 to 30. Day 3 gives
        // "user_day_03" and day 16 "user_day_16", but 15, 17 and 31 send nothing.
        if (day is >= 1 and <= 14 || (day is >= 16 and <= 30 && day % 2 == 0))
            service.LogEvent("user_day_" + day.ToString("00", CultureInfo.InvariantCulture), null);
    }

    /// <summary>
    /// Only the last path element enters the name, so the path must not be empty. A path of "a",
    /// "b" gives "ss_b" for Started and "sb_b" for any other milestone.
    /// </summary>
    public override void EventMilestone(
        AnalyticsMilestone op,
        string?[] path,
        IDictionary<string, object>? data
    ) =>
        service.LogEvent(
            (op == AnalyticsMilestone.Started ? "ss_" : "sb_") + path[^1],
            ToParameterArray(data)
        );

    /// <summary>The data as the service's parameters, in order; none for absent or empty data.</summary>
    public static MobileParameter[]? ToParameterArray(IDictionary<string, object>? data)
    {
        if (data == null || data.Count == 0)
            return null;
        var parameters = new MobileParameter[data.Count];
        int i = 0;
        // An int widens to long and a float to double, matching the numeric overloads of Of. Other
        // types, such as bool or decimal, go as invariant text, so true becomes "True", and a null
        // value becomes an empty text.
        foreach (var (key, value) in data)
            parameters[i++] = value switch
            {
                int n => MobileParameter.Of(key, n),
                long n => MobileParameter.Of(key, n),
                float r => MobileParameter.Of(key, r),
                double r => MobileParameter.Of(key, r),
                _ => MobileParameter.Of(
                    key,
                    Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
                ),
            };
        return parameters;
    }
}
