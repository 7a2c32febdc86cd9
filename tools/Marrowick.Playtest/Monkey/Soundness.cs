using System.Reflection;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Testing;

namespace Marrowick.Playtest.Monkey;

/// <summary>
/// Whether the player's saved numbers make sense: no count, level, price paid or star tally below zero. It reads every
/// saved number of every meta object, so a new kind of counter is checked without being named here.
/// </summary>
static class Soundness
{
    static readonly FieldWalk numbers = new(f =>
        f.GetCustomAttribute<MetaDataAttribute>() != null
        && (
            f.FieldType == typeof(int)
            || f.FieldType == typeof(long)
            || f.FieldType == typeof(float)
            || f.FieldType == typeof(double)
        )
    );

    /// <summary>The first negative saved number, as "object.field = value", or null when all hold.</summary>
    public static string? FirstNegative()
    {
        if (Meta.Instance is not { Loaded: true } meta)
            return null;
        foreach (var o in meta.MetaObjects)
        foreach (var f in numbers.Of(o.GetType()))
        {
            double value = Convert.ToDouble(f.GetValue(o));
            if (value < 0)
                return $"{o.metaID}.{f.Name.TrimStart('_')} = {value}";
        }
        return null;
    }
}
