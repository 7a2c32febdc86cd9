/*
 * Builds a game that goes through the real start-up path: Boot loads Sync, and the sync handler
 * asks the scene loader for the next scene. The gate on the loader's object can hold a load or an
 * unload, and the diary records scene builds and the begin and end of loading in order. The
 * constructor only requests Boot, so a test can still change the public callbacks before Sync is
 * built, and WaitIdle then runs the game until no switch is left.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Scenes;

/// <summary>A small build of boot, sync, meta and battle scenes around a real scene loader, with gates to hold a switch.</summary>
sealed class LoaderWorld : IDisposable
{
    public sealed class Gate : Component, ISceneLoadingElement, ISceneUnloadingElement
    {
        public int loadingFrames;
        public bool closing;

        /// <summary>
        /// Counts calls, not frames: a value of 5 answers true five times and false from then on,
        /// as the number goes below zero.
        /// </summary>
        public bool IsLoading() => loadingFrames-- > 0;

        public bool IsUnloading() => closing;
    }

    public sealed class Handler : Component, ISceneLoadedHandler
    {
        public Action<Handler>? onLoaded;
        public int calls;

        public void OnSceneLoaded()
        {
            calls++;
            onLoaded?.Invoke(this);
        }
    }

    public readonly TestGame game;
    public readonly List<string> diary = new();
    public Gate syncGate = null!;
    public Handler? syncHandler;

    /// <summary>What the sync scene's handler does once start-up has loaded.</summary>
    public Action<Handler>? onSyncLoaded = h =>
        SceneLoader.Instance!.SwitchToMeta(SceneLoader.Priority.Default, null);

    /// <summary>
    /// Read when the sync scene is built; a later change has no effect on a gate that already
    /// exists.
    /// </summary>
    public int syncLoadingFrames = 5;

    /// <summary>Runs while the battle scene is being built, that is while its load is in flight.</summary>
    public Action? whileMatch3Builds;

    public LoaderWorld(Action? beforeStart = null)
    {
        game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition("Boot", _ => new SceneObject("Init").Add<Init>())
            );
            rt.Scenes.Register(new SceneDefinition("Sync", BuildSync));
            rt.Scenes.Register(new SceneDefinition("Meta", _ => Mark("Meta")));
            rt.Scenes.Register(
                new SceneDefinition(
                    "Match3",
                    _ =>
                    {
                        Mark("Match3");
                        whileMatch3Builds?.Invoke();
                    }
                )
            );
            SceneLoader.BeginLoading += () => diary.Add("begin");
            SceneLoader.EndLoading += () => diary.Add("end");
            // Runs before any scene is requested, so settings written here are in place when the
            // loader starts.
            beforeStart?.Invoke();
            // Index 0 is Boot, because it is registered first.
            rt.Scenes.LoadAsync(0);
        });
    }

    void BuildSync(Scene _)
    {
        var managers = new SceneObject("SceneLoader");
        managers.Add<SceneLoader>();
        syncGate = managers.Add<Gate>(g => g.loadingFrames = syncLoadingFrames);
        // Copies the callback as it stands now, so onSyncLoaded must be replaced before this
        // build.
        syncHandler = new SceneObject("Sync").Add<Handler>(h => h.onLoaded = onSyncLoaded);
        diary.Add("Sync built");
    }

    void Mark(string scene) => diary.Add(scene + " built");

    public SceneLoader loader => SceneLoader.Instance!;

    public string? Active => game.Runtime.Scenes.Active?.Name;

    /// <summary>
    /// The instance is checked first because there is no loader until Sync is built. A pending
    /// switch counts as busy too, or the wait could end between a request and its load.
    /// </summary>
    public void WaitIdle() =>
        game.WaitUntil(() => SceneLoader.HasInstance && !loader.loading && !loader.switchPending);

    public void Dispose() => game.Dispose();
}
