/*
 * Finds a component on its owner singleton's scene object at the first request and caches it in
 * per-class state. Creation only subscribes to the quit event; GetInstance does the caching, so
 * HasInstance stays false until someone has asked for the instance. Quitting, or destruction of
 * the cached component, sets a flag that makes later requests return null.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Singletons;

/// <summary>A component found on the scene object of the singleton <typeparamref name="SingletonT"/> and cached as the one instance of its class.</summary>
public abstract class SingletonComponent<SingletonT, T> : Component
    where SingletonT : Singleton<SingletonT>
    where T : SingletonComponent<SingletonT, T>
{
    sealed class State
    {
        public bool _applicationIsQuitting;
        public readonly object _lock = new();
        public T? _instance;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>True while a component is cached and not destroyed.</summary>
    public static bool HasInstance => state.Value._instance.Exists();

    /// <summary>The component on the owner singleton's own scene object, looked up on first use.</summary>
    public static T? Instance => GetInstance();

    /// <summary>
    /// Returns null only once the quitting flag is set; before that, a missing owner or a missing
    /// component throws. A throw leaves the cache unassigned, so the next call looks again.
    /// </summary>
    public static T? GetInstance()
    {
        var s = state.Value;
        if (s._applicationIsQuitting)
        {
            Log.Warning(
                "SingletonComponent ("
                    + typeof(T).Name
                    + "): Instance already destroyed on application quit. Won't create again - returning null."
            );
            return null;
        }
        lock (s._lock)
        {
            // A cached component that no longer exists counts as none, which sends the call back
            // to the owner.
            if (!s._instance.Exists())
            {
                var owner =
                    Singleton<SingletonT>.Instance
                    ?? throw new InvalidOperationException(
                        "SingletonComponent ("
                            + typeof(T).Name
                            + ") couldn't create Singleton ("
                            + typeof(SingletonT).Name
                            + ")!"
                    );
                s._instance =
                    owner.SceneObject.Get<T>()
                    ?? throw new InvalidOperationException(
                        "SingletonComponent ("
                            + typeof(T).Name
                            + ") not found in Singleton ("
                            + typeof(SingletonT).Name
                            + ")!"
                    );
            }
            return s._instance;
        }
    }

    protected override void OnCreate() => Application.Quitting += MarkQuitting;

    protected override void OnDestroy()
    {
        Application.Quitting -= MarkQuitting;
        // Only the cached component may end access for the whole class; one that was never cached
        // goes without touching the shared state. After MarkQuitting the cache is null, so this
        // test fails then too.
        if (ReferenceEquals(state.Value._instance, this))
            MarkDestroyed();
    }

    protected virtual void MarkDestroyed() => state.Value._applicationIsQuitting = true;

    protected virtual void MarkQuitting()
    {
        var s = state.Value;
        s._applicationIsQuitting = true;
        s._instance = null;
    }
}
