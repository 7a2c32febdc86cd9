using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui;

namespace Marrowick.Engine.Scenes;

/// <summary>A node of a scene or a template: a name, a transform, children and components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    internal readonly List<Component> components = new(2);
    internal Scene? scene;
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>Makes an object under a parent, or, without one, a root of the scene being built or of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, bool rect = false)
        : this(rect ? new RectTransform() : new Transform(), name)
    {
        var scene =
            parent != null
                ? parent.SceneObject.scene
                : Runtime.Current?.Scenes.DefaultSceneForNewObjects;
        if (parent != null || scene != null)
            Lifecycle.Attach(this, scene, parent, -1);
        Lifecycle.RefreshActivity(this);
    }

    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
    }

    /// <summary>A template root: an object tree outside any scene, whose objects get no life-cycle calls.</summary>
    public static SceneObject Template(string name, bool rect = false) =>
        new(rect ? new RectTransform() : new Transform(), name);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? Rect => Transform as RectTransform;

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? Scene => scene;

    public bool IsTemplate => scene == null && !destroyed;
    public bool IsDestroyed => destroyed;
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, under active parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public SceneObject? Parent => Transform.parent?.SceneObject;

    public void SetActive(bool active)
    {
        if (activeSelf == active || destroyed)
            return;
        activeSelf = active;
        Lifecycle.RefreshActivity(this);
    }

    /// <summary>Adds a component; on an active object its creation and shown calls run inside this call.</summary>
    public T Add<T>()
        where T : Component, new() => (T)Lifecycle.AddComponent(this, new T());

    /// <summary>Adds a component after <paramref name="setUp"/> has filled its fields, as content does.</summary>
    public T Add<T>(Action<T> setUp)
        where T : Component, new()
    {
        var component = new T();
        setUp(component);
        return (T)Lifecycle.AddComponent(this, component);
    }

    public Component Add(Component component) => Lifecycle.AddComponent(this, component);

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Lifecycle.QueueDestroy(this);

    public void DestroyNow() => Lifecycle.DestroyObjectNow(this);

    /// <summary>Keeps this root object alive across every later single-mode scene load.</summary>
    public void KeepAcrossScenes()
    {
        var runtime = Runtime.Current;
        if (runtime == null || destroyed)
            return;
        if (Transform.parent != null)
            Transform.SetParent(null);
        Lifecycle.MoveToScene(this, runtime.Scenes.Kept);
    }

    internal int RootIndex => scene?.roots.IndexOf(this) ?? -1;

    internal void Reparent(Transform? newParent, bool keepWorld, int index)
    {
        if (destroyed)
            return;
        if (newParent != null && newParent.IsChildOf(Transform))
            throw new InvalidOperationException(
                $"Cannot put '{Name}' under its own descendant '{newParent.SceneObject.Name}'."
            );
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;
        var targetScene =
            newParent != null
                ? newParent.SceneObject.scene
                : scene ?? Runtime.Current?.Scenes.DefaultSceneForNewObjects;
        Lifecycle.Detach(this);
        Lifecycle.Attach(this, targetScene, newParent, index);
        if (keepWorld)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            var parentScale = newParent?.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z)
            );
        }
        Transform.MarkDirty();
        Lifecycle.RefreshActivity(this);
    }

    internal void Reorder(int index)
    {
        var list = Transform.parent != null ? Transform.parent.children : null;
        if (list != null)
        {
            list.Remove(Transform);
            list.Insert(Math.Clamp(index, 0, list.Count), Transform);
        }
        else if (scene != null)
        {
            scene.roots.Remove(this);
            scene.roots.Insert(Math.Clamp(index, 0, scene.roots.Count), this);
        }
        Transform.MarkDirty();
    }

    static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    public override string ToString() => Name;

    /// <summary>The "/"-separated names from the root down to this object, for messages.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;
}
