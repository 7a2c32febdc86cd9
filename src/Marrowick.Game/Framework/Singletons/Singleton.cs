using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Singletons;

/// <summary>A manager component that registers itself as the one instance of its class and lives across scene switches.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    sealed class State
    {
        public bool _applicationIsQuitting;
        public T? _instance;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    // Only the registered instance answers to quitting and destruction; a rejected duplicate leaves no trace.
    [NotCopied]
    bool registered;

    /// <summary>True while an instance is registered and not destroyed.</summary>
    public static bool HasInstance => state.Value._instance.Exists();

    /// <summary>The registered instance, or none; never creates one.</summary>
    public static T? Instance
    {
        get
        {
            var s = state.Value;
            if (s._applicationIsQuitting)
            {
                Log.Warning(
                    "Singleton ("
                        + typeof(T).Name
                        + "): Instance already destroyed on application quit. Won't create again - returning null."
                );
                return null;
            }
            return s._instance.OrNull();
        }
    }

    /// <summary>The registered instance, or none, without the quit warning: for facades that do nothing without their manager.</summary>
    public static T? InstanceOrNone => state.Value._instance.OrNull();

    protected sealed override void OnCreate() => RegisterInstance();

    protected sealed override void OnDestroy()
    {
        if (!registered)
            return;
        Application.Quitting -= MarkQuitting;
        MarkDestroyed();
    }

    /// <summary>The creation hook: registers this component, or destroys it at once as a duplicate.</summary>
    /// <remarks>Overrides call the base first and skip their own set-up when it left them destroyed.</remarks>
    protected virtual void RegisterInstance()
    {
        var s = state.Value;
        if (s._instance.Exists())
        {
            Log.Error("Singleton (" + typeof(T).Name + "): Already registered! Destroying!", this);
            DestroyNow();
            return;
        }
        s._instance = (T)this;
        registered = true;
        QuitHooks.Wire();
        Application.Quitting += MarkQuitting;
        SceneObject.KeepAcrossScenes();
    }

    /// <summary>The destruction hook of the registered instance: from now on there is no instance.</summary>
    protected virtual void MarkDestroyed() => state.Value._applicationIsQuitting = true;

    /// <summary>The application-quit hook.</summary>
    protected virtual void MarkQuitting()
    {
        var s = state.Value;
        s._applicationIsQuitting = true;
        s._instance = null;
    }
}
