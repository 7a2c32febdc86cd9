using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowick.Game.MetaModel.Objects;

/// <summary>
/// The public properties and fields of a meta class, by exact name and covering its bases, for the access by name
/// of links and views. Built once per class, on first use.
/// </summary>
internal sealed class MetaMemberTable
{
    static readonly ConcurrentDictionary<Type, MetaMemberTable> tables = new();

    readonly Type type;
    readonly ConcurrentDictionary<string, MemberInfo?> members = new(StringComparer.Ordinal);

    MetaMemberTable(Type type) => this.type = type;

    public static MetaMemberTable For(Type type) =>
        tables.GetOrAdd(type, t => new MetaMemberTable(t));

    /// <summary>The public property of that name, else the public field; none when there is neither.</summary>
    public MemberInfo? Find(string name) => members.GetOrAdd(name, Lookup);

    MemberInfo? Lookup(string name)
    {
        const BindingFlags flags =
            BindingFlags.Public
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        // Walking the chain by hand finds a property hidden by a subclass's own, never both at once.
        for (var t = type; t != null; t = t.BaseType)
            foreach (var p in t.GetProperties(flags))
                if (p.Name == name && p.GetIndexParameters().Length == 0)
                    return p;
        for (var t = type; t != null; t = t.BaseType)
        {
            var f = t.GetField(name, flags);
            if (f != null && !f.IsLiteral)
                return f;
        }
        return null;
    }
}
