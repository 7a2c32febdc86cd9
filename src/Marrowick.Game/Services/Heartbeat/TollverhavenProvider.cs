using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Hosting.Network;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Platform;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Services.Heartbeat;

/// <summary>
/// Tells the maker's sync server, again and again while the game runs, that this installation is alive and on which
/// device: a form posted over HTTPS at the user event, at each focus gain, and every 180 s (30 s after a failure).
/// </summary>
public sealed class TollverhavenProvider : AnalyticsProvider
{
    /// <summary>The endpoint's path on the sync host, which is a setting.</summary>
    public const string EndPointPath = "/sync";

    public const float NextTimout = 180f;
    public const float RetryTimout = 30f;

    // The request's own limit, so a silent server costs a retry, not the loop.
    static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(20);

    public Target production;
    public Target development;

    /// <summary>Built when the provider started; its presence marks the provider as running.</summary>
    [field: NotCopied]
    public IReadOnlyList<KeyValuePair<string, string>>? heartbeatForm { get; private set; }

    /// <summary>The endpoint's HTTPS address, from the heartbeat host setting; none until the provider started.</summary>
    [field: NotCopied]
    public string? EndPointURL { get; private set; }

    [NotCopied]
    Uri? endPoint;

    [NotCopied]
    Routine? loop;

    [NotCopied]
    NetOperation? post;

    /// <summary>True while a post is under way.</summary>
    public bool posting => post is { IsDone: false };

    public override bool Initialize(AnalyticsManager.Settings settings)
    {
        if (!Allows(settings, production, development))
            return false;
        string host = ServiceSettings.Current.HeartbeatHost;
        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Info("No heartbeat host is set; the heartbeat stays off.");
            return false;
        }
        if (
            !Uri.TryCreate("https://" + host + EndPointPath, UriKind.Absolute, out var url)
            || url.AbsolutePath != EndPointPath
        )
        {
            Log.Warning(
                $"The heartbeat host '{host}' is not a host name; the heartbeat stays off."
            );
            return false;
        }
        endPoint = url;
        EndPointURL = url.AbsoluteUri;
        heartbeatForm = HeartbeatForm();
        return true;
    }

    public override void OnUser() => SendHeartbeat();

    protected override void OnShown() => Application.Focused += OnFocused;

    protected override void OnHidden() => Application.Focused -= OnFocused;

    void OnFocused(bool focus)
    {
        if (focus && heartbeatForm != null)
            SendHeartbeat();
    }

    /// <summary>Ends the running loop, with its request and wait, and starts a new one that posts at once.</summary>
    public void SendHeartbeat()
    {
        if (heartbeatForm == null)
            return;
        // A post still under way runs out by itself; the new loop no longer reads it.
        StopRoutine(loop);
        post = null;
        loop = StartRoutine(HeartbeatRoutine());
    }

    IEnumerator HeartbeatRoutine()
    {
        while (true)
        {
            post = Runtime.Current!.Host.Network.PostForm(endPoint!, HeartbeatForm(), RequestLimit);
            yield return post;
            yield return Wait.RealSeconds(post.Succeeded ? NextTimout : RetryTimout);
        }
    }

    /// <summary>The form of device facts as they are now, its thirteen fields in their fixed order.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> HeartbeatForm()
    {
        var device = Application.Device;
        return
        [
            new("native_id", device.UniqueId),
            new("ver", Application.Version),
            new("referrer", "unknown"),
            new("valid", "1"),
            new("os_version", device.OperatingSystem),
            new("gpu", device.GraphicsDevice),
            new("cpu", device.Processor),
            new("memory", Helpers.Number(device.MemoryMegabytes)),
            new("width", Helpers.Number(device.ScreenWidth)),
            new("height", Helpers.Number(device.ScreenHeight)),
            new("dpi", Helpers.Number((int)MathF.Truncate(device.Dpi))),
            new("installer", Android.GetInstallerName()),
            new("platform_id", "and"),
        ];
    }
}
