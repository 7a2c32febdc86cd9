using System.Collections;
using System.Collections.Concurrent;
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.MetaModel.Reflection;

/// <summary>
/// The registry of meta classes: which life-cycle messages each answers and which fields it persists, with what
/// default. Built once; a class is a type fact, so the registry is shared by every running engine.
/// </summary>
public static partial class MetaReflection
{
    static readonly ConcurrentDictionary<System.Type, Type?> types = new();
    static readonly Lazy<bool> built = new(() =>
    {
        Rebuild();
        return true;
    });

    /// <summary>
    /// Fills the registry with the game's meta component classes, then its meta data classes. Classes of other
    /// assemblies (tests, tools) are taken in on first use, by the same rule.
    /// </summary>
    public static void Rebuild()
    {
        types.Clear();
        var game = typeof(MetaObject).Assembly;
        foreach (var t in Utils.Reflection.FindAllGenericTypes(typeof(MetaComponent<>)))
            if (t.Assembly == game)
                types[t] = Type.Build(t);
        foreach (var t in Utils.Reflection.FindAllDerivedTypes<MetaObject>())
            if (t.Assembly == game)
                types[t] = Type.Build(t);
    }

    public static Type? FindType(object obj) => FindType(obj.GetType());

    public static Type? FindType(System.Type type)
    {
        var entry = TryFindType(type);
        if (entry == null)
            Log.Error(string.Format("MetaReflection: Unsupported type '{0}'", type.Name));
        return entry;
    }

    public static Type? TryFindType(object obj) => TryFindType(obj.GetType());

    public static Type? TryFindType(System.Type type)
    {
        _ = built.Value;
        return types.GetOrAdd(type, static t => IsMetaClass(t) ? Type.Build(t) : null);
    }

    static bool IsMetaClass(System.Type t) =>
        t != typeof(MetaObject) && typeof(MetaObject).IsAssignableFrom(t)
        || t.BaseType is { IsGenericType: true } b
            && b.GetGenericTypeDefinition() == typeof(MetaComponent<>);

    /// <summary>Calls one message method on one target.</summary>
    public static void InvokeMessage(object target, Message message) =>
        FindType(target)?.Invoke(message, target);

    public static void InvokeMessage(Message message, object target) =>
        InvokeMessage(target, message);

    /// <summary>Sends a message to every target in order, looking the method up once per run of one class.</summary>
    public static void InvokeMessage<T>(Message message, IReadOnlyList<T> targets)
        where T : class
    {
        System.Type? previous = null;
        Type? entry = null;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var type = target.GetType();
            if (type != previous)
            {
                previous = type;
                entry = FindType(type);
            }
            entry?.Invoke(message, target);
        }
    }

    public static void ResetData(object target) => ResetData(new[] { target });

    /// <summary>Writes every persisted field's declared default; arrays get a fresh copy each.</summary>
    public static void ResetData(IEnumerable targets) =>
        ForeachType(
            targets,
            static (type, group) =>
            {
                foreach (var target in group)
                foreach (var field in type.DataFields)
                    switch (field.DefaultValue)
                    {
                        case null:
                        case ValueType:
                            field.Field.SetValue(target, field.DefaultValue);
                            break;
                        case Array array:
                            field.Field.SetValue(target, array.Clone());
                            break;
                        // Texts and lists are left as they are: the player's name is never reset.
                    }
            }
        );

    /// <summary>Groups the targets by class, in order of first appearance, and hands each known group to the action.</summary>
    public static void ForeachType(IEnumerable targets, Action<Type, List<object>> action)
    {
        var groups = new List<(System.Type type, List<object> members)>();
        foreach (var target in targets)
        {
            if (target == null)
                continue;
            var type = target.GetType();
            // A plain search: a predicate would capture the type, an allocation for each target of each save.
            int at = groups.Count - 1;
            while (at >= 0 && groups[at].type != type)
                at--;
            if (at < 0)
            {
                groups.Add((type, new List<object>()));
                at = groups.Count - 1;
            }
            groups[at].members.Add(target);
        }
        foreach (var (type, members) in groups)
            if (FindType(type) is { } entry)
                action(entry, members);
    }
}
