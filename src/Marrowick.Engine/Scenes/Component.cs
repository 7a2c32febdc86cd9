using System.Collections;
using Marrowick.Engine.Routines;

namespace Marrowick.Engine.Scenes;

/// <summary>Behaviour attached to a scene object, driven by the engine's life-cycle and frame calls.</summary>
public abstract partial class Component : IDestroyable
{
    bool enabled = true;
    internal bool created;
    internal bool shown;
    internal bool started;
    internal bool pendingStart;
    internal bool destroyed;
    internal bool destroyQueued;
    internal int frameSlot = -1;
    internal int lateSlot = -1;
    internal List<Routine>? routines;
    SceneObject? sceneObject;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject
    {
        get =>
            sceneObject
            ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object.");
        internal set => sceneObject = value;
    }

    public Transform Transform => SceneObject.Transform;

    public string Name => sceneObject?.Name ?? GetType().Name;

    public bool IsDestroyed => destroyed;

    /// <summary>Whether this component takes part; toggling it fires shown or hidden at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (destroyed || sceneObject == null || !created || !sceneObject.ActiveInHierarchy)
                return;
            if (value)
                Lifecycle.Show(this);
            else
                Lifecycle.Hide(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled =>
        enabled && !destroyed && sceneObject is { ActiveInHierarchy: true };

    protected virtual void OnCreate() { }

    protected virtual void OnShown() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroy() { }

    // The engine calls the hooks through these, so subclasses anywhere override plain protected members.
    internal void RunCreate() => OnCreate();

    internal void RunShown() => OnShown();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunHidden() => OnHidden();

    internal void RunDestroy() => OnDestroy();

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        for (int i = routines.Count - 1; i >= 0; i--)
            if (i < routines.Count)
                routines[i].Stop();
        routines.Clear();
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Lifecycle.QueueDestroy(this);

    /// <summary>Destroys this component now; a component may do this to itself at creation.</summary>
    public void DestroyNow() => Lifecycle.DestroyComponentNow(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
