/*
 * Works out by reflection which fields to copy for a class and how to make a blank instance, and
 * caches the result per type. For is the way in; the constructor walks the base classes and
 * gathers their fields. IsShared answers the separate question of whether a value is to be
 * referred to instead of copied.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marrowick.Engine.Scenes;

/// <summary>How to copy one class: its fields, base classes included, in declaration order; made once per class.</summary>
internal sealed class CopyPlan
{
    static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();

    public readonly FieldInfo[] Fields;
    public readonly Func<object> Create;

    CopyPlan(Type type, Type? stopAt)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        // Collected from the class upwards, then turned round so that base fields come first. Each
        // level is read by itself because reflection on a subclass leaves out the private fields
        // of its bases.
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        foreach (
            var f in t.GetFields(
                BindingFlags.Instance
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.DeclaredOnly
            )
        )
            // Read-only fields are content too (a list made in the constructor and filled by content).
            if (!f.IsDefined(typeof(NotCopiedAttribute)))
                fields.Add(f);
        Fields = fields.ToArray();
        var ctor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes
        );
        // A non-public parameterless constructor counts too. Without one, no constructor or field
        // initialiser runs, so fields marked as not copied start at zero or null.
        Create =
            ctor != null
                ? () => ctor.Invoke(null)
                : () => RuntimeHelpers.GetUninitializedObject(type);
    }

    public static CopyPlan For(Type type)
    {
        // Fields declared by Component or Transform and above are left out, so the engine's own
        // state, such as frame slots and life-cycle flags, never enters a plan. The stop depends
        // on the type alone, so the type is a sufficient cache key.
        Type? stop =
            typeof(Component).IsAssignableFrom(type) ? typeof(Component)
            : typeof(Transform).IsAssignableFrom(type) ? typeof(Transform)
            : null;
        return plans.GetOrAdd(type, t => new CopyPlan(t, stop));
    }

    /// <summary>Whether values of this type are shared rather than copied.</summary>
    public static bool IsShared(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type == typeof(decimal)
        || typeof(Type).IsAssignableFrom(type)
        || typeof(MemberInfo).IsAssignableFrom(type)
        || type.IsDefined(typeof(SharedAttribute), true)
        || HasSharedInterface(type);

    static readonly ConcurrentDictionary<Type, bool> sharedInterfaces = new();

    /// <summary>
    /// Classes do not inherit attributes from their interfaces, so these are searched separately.
    /// GetInterfaces also lists inherited interfaces: a class whose interface extends IAsset is
    /// found through IAsset itself.
    /// </summary>
    static bool HasSharedInterface(Type type) =>
        sharedInterfaces.GetOrAdd(
            type,
            static t =>
            {
                foreach (var i in t.GetInterfaces())
                    if (i.IsDefined(typeof(SharedAttribute), false))
                        return true;
                return false;
            }
        );
}
