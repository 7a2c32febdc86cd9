using System.Reflection;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Playtest.Monkey;

/// <summary>
/// Whether the player's saved numbers make sense: no count, level, price paid or star tally below zero. It reads every
/// saved number of every meta object, so a new kind of counter is checked without being named here.
/// </summary>
static class Soundness
{
    static readonly Dictionary<Type, FieldInfo[]> numbers = new();

    /// <summary>The first negative saved number, as "object.field = value", or null when all hold.</summary>
    public static string? FirstNegative()
    {
        if (Meta.Instance is not { Loaded: true } meta)
            return null;
        foreach (var o in meta.MetaObjects)
        foreach (var f in Numbers(o.GetType()))
        {
            double value = Convert.ToDouble(f.GetValue(o));
            if (value < 0)
                return $"{o.metaID}.{f.Name.TrimStart('_')} = {value}";
        }
        return null;
    }

    static FieldInfo[] Numbers(Type type)
    {
        if (numbers.TryGetValue(type, out var known))
            return known;
        var found = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (
                var f in t.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
                if (
                    f.GetCustomAttribute<MetaDataAttribute>() != null
                    && (
                        f.FieldType == typeof(int)
                        || f.FieldType == typeof(long)
                        || f.FieldType == typeof(float)
                        || f.FieldType == typeof(double)
                    )
                )
                    found.Add(f);
        return numbers[type] = found.ToArray();
    }
}
