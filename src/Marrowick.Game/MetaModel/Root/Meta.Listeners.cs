using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Root;

public sealed partial class Meta
{
    /// <summary>A listener key of one object: one property, or any property when none is named.</summary>
    public readonly record struct ObjectListener(MetaObject metaObject, string? metaProperty);

    /// <summary>A listener key of a class and its subclasses: one property, or any property when none is named.</summary>
    public readonly record struct TypeListener(Type metaType, string? metaProperty);

    [NotCopied]
    readonly Dictionary<ObjectListener, List<MetaAction>> objectListeners = new();

    [NotCopied]
    readonly Dictionary<TypeListener, List<MetaAction>> typeListeners = new();

    // One scratch list per level of nested dispatch, kept for reuse so a change allocates nothing.
    [NotCopied]
    readonly Stack<List<MetaAction>> scratch = new();

    /// <summary>How many listener actions are registered, so that a long run can show views take back what they add.</summary>
    public int ListenerCount
    {
        get
        {
            int n = 0;
            foreach (var list in objectListeners.Values)
                n += list.Count;
            foreach (var list in typeListeners.Values)
                n += list.Count;
            return n;
        }
    }

    public void AddObjectListener(MetaObject metaObject, MetaAction action) =>
        Add(objectListeners, new(metaObject, null), action);

    public void RemObjectListener(MetaObject metaObject, MetaAction action) =>
        Rem(objectListeners, new(metaObject, null), action);

    public void SetObjectListener(bool add, MetaObject metaObject, MetaAction action)
    {
        if (add)
            AddObjectListener(metaObject, action);
        else
            RemObjectListener(metaObject, action);
    }

    public void AddObjectPropertyListener(
        MetaObject metaObject,
        string metaProperty,
        MetaAction action
    ) => Add(objectListeners, new(metaObject, metaProperty), action);

    public void RemObjectPropertyListener(
        MetaObject metaObject,
        string metaProperty,
        MetaAction action
    ) => Rem(objectListeners, new(metaObject, metaProperty), action);

    public void SetObjectPropertyListener(
        bool add,
        MetaObject metaObject,
        string metaProperty,
        MetaAction action
    )
    {
        if (add)
            AddObjectPropertyListener(metaObject, metaProperty, action);
        else
            RemObjectPropertyListener(metaObject, metaProperty, action);
    }

    public void AddTypeListener(Type metaType, MetaAction action) =>
        Add(typeListeners, new(metaType, null), action);

    public void RemTypeListener(Type metaType, MetaAction action) =>
        Rem(typeListeners, new(metaType, null), action);

    public void SetTypeListener(bool add, Type metaType, MetaAction action)
    {
        if (add)
            AddTypeListener(metaType, action);
        else
            RemTypeListener(metaType, action);
    }

    public void AddTypePropertyListener(Type metaType, string metaProperty, MetaAction action) =>
        Add(typeListeners, new(metaType, metaProperty), action);

    public void RemTypePropertyListener(Type metaType, string metaProperty, MetaAction action) =>
        Rem(typeListeners, new(metaType, metaProperty), action);

    public void SetTypePropertyListener(
        bool add,
        Type metaType,
        string metaProperty,
        MetaAction action
    )
    {
        if (add)
            AddTypePropertyListener(metaType, metaProperty, action);
        else
            RemTypePropertyListener(metaType, metaProperty, action);
    }

    static void Add<TKey>(Dictionary<TKey, List<MetaAction>> map, TKey key, MetaAction action)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = new List<MetaAction>(2);
        list.Add(action);
    }

    static void Rem<TKey>(Dictionary<TKey, List<MetaAction>> map, TKey key, MetaAction action)
        where TKey : notnull
    {
        if (map.TryGetValue(key, out var list))
            list.Remove(action);
    }

    /// <summary>
    /// Calls the listeners of the change: the object's for the property, then for any property, then each class's up
    /// the chain for the property, then for any property; then marks the save dirty. The list is gathered first, so
    /// registrations made during the calls count from the next change.
    /// </summary>
    public void OnPropertyChanged(MetaObject metaObject, string propertyName)
    {
        var actions = scratch.Count > 0 ? scratch.Pop() : new List<MetaAction>(8);
        try
        {
            Gather(objectListeners, new(metaObject, propertyName), actions);
            Gather(objectListeners, new(metaObject, null), actions);
            for (var c = metaObject.GetType(); c != null && c != typeof(MetaObject); c = c.BaseType)
                Gather(typeListeners, new(c, propertyName), actions);
            for (var c = metaObject.GetType(); c != null && c != typeof(MetaObject); c = c.BaseType)
                Gather(typeListeners, new(c, null), actions);
            for (int i = 0; i < actions.Count; i++)
                actions[i](metaObject, propertyName);
            saveNeeded = true;
        }
        finally
        {
            actions.Clear();
            scratch.Push(actions);
        }
    }

    static void Gather<TKey>(
        Dictionary<TKey, List<MetaAction>> map,
        TKey key,
        List<MetaAction> into
    )
        where TKey : notnull
    {
        if (map.Count > 0 && map.TryGetValue(key, out var list))
            into.AddRange(list);
    }

    /// <summary>Marks the save file for writing in the next per-frame update.</summary>
    public void RequestSave() => saveNeeded = true;

    void ClearListeners()
    {
        objectListeners.Clear();
        typeListeners.Clear();
    }
}
