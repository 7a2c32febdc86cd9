using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.MetaModel.Time;

/// <summary>
/// Trusted time: the device's UTC clock corrected by a time-server offset and a developer offset; also the install
/// time and the play time since install, which travel in the save. The clock of every timer of the meta game.
/// </summary>
public sealed partial class MetaTimeManager : MetaComponent<MetaTimeManager>
{
    /// <summary>Seconds of game time between two tries.</summary>
    public const float RetryWaitTime = 1.0f;

    /// <summary>Milliseconds allowed for each step of a query.</summary>
    public const int ConnectionTimeout = 5000;

    const int Tries = 3;

    [NotCopied]
    bool syncing;

    [NotCopied]
    TimeSpan serverOffset;

    [NotCopied]
    TimeSpan realTimeSinceInstallValue;

    [NotCopied]
    DateTime utcNowValue;

    [MetaData]
    TimeSpan _cheatOffset;

    [MetaData]
    TimeSpan _gameTimeSinceInstall;

    [MetaData]
    DateTime? _installTime;

    [NotCopied]
    bool offsetInstallTime;

    [NotCopied]
    TimeSpan _gameTimeSinceStart;

    [NotCopied]
    bool started;

    [NotCopied]
    int hostIndex;

    [NotCopied]
    SntpQuery? query;

    /// <summary>The trusted current UTC time, recomputed on creation and every frame.</summary>
    public DateTime utcNow => utcNowValue;

    public TimeSpan realTimeSinceInstall => realTimeSinceInstallValue;

    public TimeSpan gameTimeSinceInstall => _gameTimeSinceInstall;

    public DateTime? installTime => _installTime;

    /// <summary>Time-server time minus the device clock, from the last successful sync.</summary>
    public TimeSpan ServerOffset => serverOffset;

    public bool Syncing => syncing;

    /// <summary>The developer offset; set directly, it reaches the save with the next write.</summary>
    public TimeSpan cheatOffset
    {
        get => _cheatOffset;
        set => _cheatOffset = value;
    }

    static DateTime DeviceUtc => Runtime.Current?.Host.UtcNow ?? default;

    protected override void OnCreate()
    {
        base.OnCreate();
        int count = TimeServers.Current.Count;
        hostIndex = count > 0 ? Marrowick.Engine.Maths.Dice.Game.Range(0, count) : 0;
        Recompute();
        Application.Paused += OnPause;
        UpdateTime();
    }

    protected override void OnFrame() => Recompute();

    protected override void OnHidden() => EndSync();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Application.Paused -= OnPause;
        EndSync();
    }

    void OnPause(bool paused)
    {
        if (!paused)
            UpdateTime();
    }

    void Recompute()
    {
        utcNowValue = DeviceUtc + serverOffset + _cheatOffset;
        if (_installTime is { } install)
            realTimeSinceInstallValue = utcNowValue - install;
        if (started)
            _gameTimeSinceInstall =
                _gameTimeSinceStart + TimeSpan.FromSeconds(Engine.Hosting.Time.UnscaledNow);
    }

    void MetaStart()
    {
        // A time no server could have given is no install time: it was written before such replies were refused.
        if (_installTime is { } saved && (saved < SntpReply.Earliest || saved >= SntpReply.Latest))
        {
            Log.Warning(
                $"The saved install time {saved:yyyy-MM-dd} is implausible; it starts again now."
            );
            _installTime = null;
        }
        if (_installTime == null)
        {
            offsetInstallTime = true;
            _installTime = DeviceUtc;
        }
        realTimeSinceInstallValue = utcNowValue - _installTime.Value;
        _gameTimeSinceStart = _gameTimeSinceInstall;
        started = true;
    }

    void MetaReset()
    {
        _cheatOffset = TimeSpan.Zero;
        _gameTimeSinceInstall = TimeSpan.Zero;
        _installTime = null;
    }

    /// <summary>The day of play since install, reported after every sync.</summary>
    void OnResult()
    {
        if (_installTime is { } install)
            AnalyticsManager.LoginDay((utcNowValue.Date - install.Date).Days);
    }
}
