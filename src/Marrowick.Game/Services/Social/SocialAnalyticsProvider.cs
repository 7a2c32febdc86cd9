/*
 * Sends analytics events to the social SDK under that SDK's event names. Initialize comes first:
 * it keeps the settings that the user events read, and reports the first app activation. Every
 * call goes through SocialSdkWrapper, which holds it until the SDK is ready, so no method here
 * checks for that. While the component is shown it also listens for pauses, to report each return
 * to the game.
 */
using System.Globalization;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Services.Social;

/// <summary>Records app events and purchases with the social network's SDK, through <see cref="SocialSdkWrapper"/>.</summary>
public sealed class SocialAnalyticsProvider : AnalyticsProvider
{
    /// <summary>
    /// The length of this list is also the limit on how many path parts a milestone can send.
    /// </summary>
    public static readonly string[] PathParameters =
    [
        "path_1",
        "path_2",
        "path_3",
        "path_4",
        "path_5",
    ];

    public Target production;
    public Target development;

    [field: NotCopied]
    public AnalyticsManager.Settings? settings { get; private set; }

    public override bool Initialize(AnalyticsManager.Settings settings)
    {
        // A refusal leaves the settings unset, and OnPaused relies on that to stay quiet for a
        // provider that never started.
        if (!Allows(settings, production, development))
            return false;
        this.settings = settings;
        SocialSdkWrapper.ActivateApp();
        return true;
    }

    protected override void OnShown() => Application.Paused += OnPaused;

    protected override void OnHidden() => Application.Paused -= OnPaused;

    void OnPaused(bool paused)
    {
        if (!paused && settings != null)
            SocialSdkWrapper.ActivateApp();
    }

    /// <summary>
    /// Needs a successful Initialize first; without the settings this throws.
    /// </summary>
    Dictionary<string, object> UserParameters() =>
        new()
        {
            ["Valid"] = settings!.userValid,
            ["Version"] = settings.appVersion,
            ["VersionXY"] = settings.appVersionXY,
        };

    /// <summary>
    /// A fresh dictionary lets callers here add keys without changing the hub's data, and keeps a
    /// call waiting in the wrapper's queue from seeing later changes to it.
    /// </summary>
    static Dictionary<string, object> Copy(IDictionary<string, object>? data) =>
        data == null ? new() : new(data);

    public override void OnUser() => SocialSdkWrapper.LogAppEvent("user", null, UserParameters());

    public override void OnInstall() =>
        SocialSdkWrapper.LogAppEvent("user_install", null, UserParameters());

    public override void OnFirstLoad() =>
        SocialSdkWrapper.LogAppEvent("user_first_load", null, UserParameters());

    public override void OnInvolved(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            SocialSdkWrapper.LogAppEvent("user_involved", null, null);
            SocialSdkWrapper.LogAppEvent("fb_mobile_tutorial_completion", null, null);
        }
        else
        {
            SocialSdkWrapper.LogAppEvent("user_involved_" + name, null, null);
            SocialSdkWrapper.LogAppEvent(
                "fb_mobile_tutorial_completion",
                null,
                new Dictionary<string, object> { ["fb_content_id"] = name }
            );
        }
    }

    public override void OnLevelUp(int level, IDictionary<string, object>? data)
    {
        var parameters = Copy(data);
        // Padded to three digits, so level 7 goes out as 007 and level 1234 stays 1234.
        parameters["fb_level"] = level.ToString("000", CultureInfo.InvariantCulture);
        SocialSdkWrapper.LogAppEvent("fb_mobile_level_achieved", null, parameters);
    }

    public override void EventBusiness(
        string currency,
        decimal price,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    ) =>
        SocialSdkWrapper.LogPurchase(
            (float)price,
            currency,
            new Dictionary<string, object>
            {
                ["fb_content_id"] = itemId,
                ["fb_content_type"] = itemType,
                ["cart_type"] = cartType,
            }
        );

    public override void EventMilestone(
        AnalyticsMilestone op,
        string?[] path,
        IDictionary<string, object>? data
    )
    {
        var parameters = Copy(data);
        // A path of two parts fills path_1 and path_2; parts past the fifth are dropped, and a
        // data entry with the same key is overwritten.
        for (int i = 0; i < Math.Min(path.Length, PathParameters.Length); i++)
            parameters[PathParameters[i]] = path[i]!;
        string? name = op switch
        {
            AnalyticsMilestone.Beaten => "stage_beaten",
            AnalyticsMilestone.Started => "stage_started",
            _ => null,
        };
        if (name != null)
            SocialSdkWrapper.LogAppEvent(name, null, parameters);
    }
}
