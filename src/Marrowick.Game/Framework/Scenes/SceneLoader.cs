using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Scenes;

/// <summary>Switches between the game's scenes one request at a time, by priority, behind a loading canvas.</summary>
public sealed partial class SceneLoader : Singleton<SceneLoader>
{
    /// <summary>How strongly a request insists; a pending one gives way to an equal or higher one.</summary>
    public enum Priority
    {
        Default = 0,
        Tutorial = 1,
        Fight = 2,
        Forced = 3,
    }

    const string UserPrefsForcedSceneAfterLoad = "SceneLoader.UserPrefsForcedSceneAfterLoad";

    sealed class Events
    {
        public Action? BeginLoading;
        public Action? Reclaiming;
        public Action? EndLoading;
    }

    static readonly EngineLocal<Events> events = new(() => new Events());

    public string syncScene = "Sync";
    public string metaScene = "Meta";
    public string match3Scene = "Match3";
    public string metaCreateHeroScene = "MetaCreateHero";

    /// <summary>The full-screen loading canvas on the loader's own object, taken on creation.</summary>
    [NotCopied]
    public Canvas? canvas;

    [NotCopied]
    Priority? targetPriority;

    [NotCopied]
    string? targetScene;

    [NotCopied]
    object? targetContext;

    /// <summary>True from the start of a switch until the loading canvas is hidden again.</summary>
    public bool loading { get; private set; }

    /// <summary>The hand-over object of the last completed switch.</summary>
    public object? context { get; private set; }

    public static event Action? BeginLoading
    {
        add => events.Value.BeginLoading += value;
        remove => events.Value.BeginLoading -= value;
    }

    /// <summary>
    /// Raised at a switch's end, behind the loading canvas, just before the host collects what the old scene and the
    /// loading left: the moment to let go of what the new scene does not need.
    /// </summary>
    public static event Action? Reclaiming
    {
        add => events.Value.Reclaiming += value;
        remove => events.Value.Reclaiming -= value;
    }

    public static event Action? EndLoading
    {
        add => events.Value.EndLoading += value;
        remove => events.Value.EndLoading -= value;
    }

    public bool switchPending => !string.IsNullOrEmpty(targetScene);

    /// <summary>The hand-over object of the pending request, so that its scene's parts can be made ready early.</summary>
    public object? pendingContext => targetContext;

    public bool inSync => ActiveSceneIs(syncScene);
    public bool inMeta => ActiveSceneIs(metaScene);
    public bool inMatch3 => ActiveSceneIs(match3Scene);

    static bool ActiveSceneIs(string name) => Runtime.Current?.Scenes.Active?.Name == name;

    /// <summary>Asks for a scene; a pending request of higher priority keeps its place.</summary>
    public void SwitchTo(string sceneName, Priority priority, object? context = null)
    {
        if (targetPriority is { } pending)
        {
            if (priority == pending)
                Log.Warning("SceneLoader: SwitchTo invoked with same priorities!", this);
            else if (priority < pending)
                return;
        }
        targetPriority = priority;
        targetScene = sceneName;
        targetContext = context;
        if (!loading)
            StartRoutine(HandleSwitchScene(false));
    }

    public void SwitchToSync(Priority priority) => SwitchTo(syncScene, priority);

    public void SwitchToMeta(Priority priority, Match3ResultContext? context) =>
        SwitchTo(metaScene, priority, context);

    public void SwitchToMetaCreateHero(Priority priority) =>
        SwitchTo(metaCreateHeroScene, priority);

    public void SwitchToMatch3(Priority priority, Match3StartContext context) =>
        SwitchTo(match3Scene, priority, context);

    public void ShowLoading()
    {
        if (!canvas.Exists())
            return;
        canvas.Enabled = true;
        // The canvas is opaque: the host may have its driver build, under it, what the next frames would stall on.
        if (Runtime.Current is { } runtime)
            runtime.Covered = true;
    }

    public void HideLoading()
    {
        if (canvas.Exists())
            canvas.Enabled = false;
        Uncover();
    }

    // Whatever became of the canvas, nothing covers the game once the loader hides it or is gone.
    static void Uncover()
    {
        if (Runtime.Current is { } runtime)
            runtime.Covered = false;
    }

    public static string? GetForcedSceneAfterLoad() =>
        Prefs.GetString(UserPrefsForcedSceneAfterLoad);

    public static void SetForcedSceneAfterLoad(string? sceneName) =>
        Prefs.SetString(UserPrefsForcedSceneAfterLoad, sceneName);

    protected override void MarkDestroyed()
    {
        base.MarkDestroyed();
        Uncover();
    }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsDestroyed)
            return;
        canvas = Get<Canvas>();
        StartRoutine(HandleSwitchScene(true));
        var forced = GetForcedSceneAfterLoad();
        if (!string.IsNullOrEmpty(forced))
        {
            SetForcedSceneAfterLoad(null);
            // A name the game has no scene of, as a hand-edited settings file can hold, would leave the start loading.
            if (Runtime.Current?.Scenes.IsInBuild(forced) == true)
                SwitchTo(forced, Priority.Forced);
            else
                Log.Warning(
                    $"SceneLoader: no scene {forced} to show after loading; the game starts as usual"
                );
        }
    }
}
