/*
 * Finds loaded objects and components by id or class, and passes actions on to links. Object ids
 * go through the byId index, which must be rebuilt whenever metaObjects is replaced; the other
 * searches scan the arrays, which are empty until loading fills them.
 */
using Marrowick.Engine.Maths;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Root;

public sealed partial class Meta
{
    [Marrowick.Engine.Scenes.NotCopied]
    Dictionary<string, MetaObject> byId = new(StringComparer.Ordinal);

    void IndexObjects()
    {
        byId = new Dictionary<string, MetaObject>(metaObjects.Length, StringComparer.Ordinal);
        // On a duplicate id TryAdd keeps the earlier entry, so load order decides which object
        // FindObject returns.
        foreach (var o in metaObjects)
            byId.TryAdd(o.metaID, o);
    }

    /// <summary>The first loaded object, in load order, with exactly that id.</summary>
    public MetaObject? FindObject(string metaID) => byId.GetValueOrDefault(metaID);

    public IMetaComponent? FindComponent(string metaID)
    {
        foreach (var c in metaComponents)
            if (c.metaID == metaID)
                return c;
        return null;
    }

    /// <summary>Every loaded object of the class or a subclass, in load order, in a new array.</summary>
    public T[] FindObjects<T>()
        where T : class
    {
        var found = new List<T>();
        // The type test also accepts an interface as T.
        foreach (var o in metaObjects)
            if (o is T t)
                found.Add(t);
        return found.ToArray();
    }

    public T? FindRandomObject<T>()
        where T : class
    {
        var all = FindObjects<T>();
        // The empty case is caught first, since no index is valid then.
        return all.Length == 0 ? null : all[Dice.Game.Range(0, all.Length)];
    }

    public void Invoke(MetaLink link, MetaActionType actionType) => link.Invoke(actionType);

    public void Invoke(IEnumerable<MetaLink> links, MetaActionType actionType)
    {
        foreach (var link in links)
            link.Invoke(actionType);
    }
}
