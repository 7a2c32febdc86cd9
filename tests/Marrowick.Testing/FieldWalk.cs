using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowick.Testing;

/// <summary>
/// The instance fields of a class that pass a filter, public or not, its own and those of every class it derives
/// from; found once per class, for walks that read many objects of few classes.
/// </summary>
public sealed class FieldWalk(Func<FieldInfo, bool> keep)
{
    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    readonly ConcurrentDictionary<Type, FieldInfo[]> known = new();

    public FieldInfo[] Of(Type type) =>
        known.TryGetValue(type, out var found) ? found : known[type] = Find(type);

    FieldInfo[] Find(Type type)
    {
        var list = new List<FieldInfo>();
        // Each class in turn, as a class's own view leaves out the private fields of those it derives from.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Declared))
                if (keep(f))
                    list.Add(f);
        return [.. list];
    }
}
