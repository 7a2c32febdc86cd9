using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Services.Developer;

namespace Marrowick.Game.Services.Analytics;

/// <summary>
/// The analytics hub: the one door through which the game reports what the player does. Each event goes, unchanged,
/// to every running provider in turn; the hub also decides which providers run and detects an installation's first run.
/// </summary>
public sealed partial class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>The key of the first-run marker in the settings store.</summary>
    public const string InstalledPrefKey = "cae3e1ed13a34e1da823986227668386";

    /// <summary>What every provider is told when it starts; read-only once built.</summary>
    public sealed class Settings
    {
        internal Settings(bool production, bool userValid, string userID, string appVersion)
        {
            this.production = production;
            this.userValid = userValid;
            this.userID = userID;
            this.appVersion = appVersion;
            appVersionXY = StripVersion(appVersion);
        }

        public bool production { get; }
        public bool userValid { get; }
        public string userID { get; }
        public string appVersion { get; }
        public string appVersionXY { get; }
    }

    [field: NotCopied]
    public Settings? settings { get; private set; }

    /// <summary>The running providers, in the order found; none before the hub's first frame.</summary>
    [field: NotCopied]
    public List<AnalyticsProvider>? providers { get; private set; }

    protected override void OnFirstFrame()
    {
        settings = new Settings(
            production: !Development.developmentMode,
            userValid: true,
            userID: Application.Device.UniqueId,
            appVersion: Application.Version
        );
        var found = new List<AnalyticsProvider>();
        SceneObject.FindAllInChildren(found);
        var running = new List<AnalyticsProvider>(found.Count);
        foreach (var provider in found)
        {
            if (Initialized(provider))
                running.Add(provider);
            else if (provider.SceneObject == SceneObject)
                provider.DestroyNow();
            else
                provider.SceneObject.DestroyNow();
        }
        providers = running;
        bool firstRun = CheckIfAlreadyInstalled();
        foreach (var provider in running)
        {
            Call(provider, static p => p.OnUser());
            if (firstRun)
                Call(provider, static p => p.OnInstall());
            Call(provider, static p => p.FlushEvents());
        }
        if (firstRun)
            SceneLoader.EndLoading += OnFirstLoadComplete;
    }

    protected override void MarkDestroyed()
    {
        SceneLoader.EndLoading -= OnFirstLoadComplete;
        base.MarkDestroyed();
    }

    bool Initialized(AnalyticsProvider provider)
    {
        try
        {
            return provider.Initialize(settings!);
        }
        catch (Exception e)
        {
            Log.Exception(e, provider);
            return false;
        }
    }

    /// <summary>True on an installation's first run, which writes the marker; any value under the key counts.</summary>
    static bool CheckIfAlreadyInstalled()
    {
        if (Prefs.HasKey(InstalledPrefKey))
            return false;
        Prefs.SetString(InstalledPrefKey, Application.Device.UniqueId);
        return true;
    }

    void OnFirstLoadComplete()
    {
        SceneLoader.EndLoading -= OnFirstLoadComplete;
        if (providers != null)
            foreach (var provider in providers)
                Call(provider, static p => p.OnFirstLoad());
        FlushEvents();
    }

    /// <summary>A version cut before its second point: 1.4.12 gives 1.4.</summary>
    public static string StripVersion(string version)
    {
        int first = version.IndexOf('.');
        if (first < 0)
            return version;
        int second = version.IndexOf('.', first + 1);
        return second < 0 ? version : version[..second];
    }

    /// <summary>The part of an asset name after its first underscore; "Unknown" without one.</summary>
    public static string ResolveID(string name)
    {
        int at = name.IndexOf('_');
        return at < 0 ? "Unknown" : name[(at + 1)..];
    }

    /// <summary>The part of an asset name before its first underscore; "Unknown" without one.</summary>
    public static string ResolveType(string name)
    {
        int at = name.IndexOf('_');
        return at < 0 ? "Unknown" : name[..at];
    }
}
