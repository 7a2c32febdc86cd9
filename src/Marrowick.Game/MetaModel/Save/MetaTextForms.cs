using System.Globalization;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Save;

/// <summary>The text forms of saved values, the same on every machine whatever its language or time zone.</summary>
public static class MetaTextForms
{
    public const string DateTimeFormat = "MM/dd/yyyy HH:mm:ss";
    public const string TimeSpanFormat = "c";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Whether values of the type have a text form; lists of other kinds are saved empty.</summary>
    public static bool HasTextForm(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || type == typeof(decimal)
            || type == typeof(DateTime)
            || type == typeof(TimeSpan)
            || typeof(MetaObject).IsAssignableFrom(type);
    }

    /// <summary>The text of one value that is not nothing.</summary>
    public static string SaveString(object value) =>
        value switch
        {
            MetaObject o => o.metaID,
            string s => s,
            bool b => b ? "True" : "False",
            int i => i.ToString(Invariant),
            float f => f.ToString("G7", Invariant),
            double d => d.ToString("G15", Invariant),
            DateTime d => d.ToString(DateTimeFormat, Invariant),
            TimeSpan t => t.ToString(TimeSpanFormat, Invariant),
            Enum e => e.ToString(),
            IFormattable x => x.ToString(null, Invariant),
            _ => value.ToString() ?? "",
        };

    /// <summary>
    /// One text as a value of the type; meta objects are found through <paramref name="find"/>, and one of the wrong
    /// class is nothing. Throws when the text does not convert.
    /// </summary>
    public static object? LoadString(string str, Type type, Func<string, MetaObject?> find)
    {
        if (typeof(MetaObject).IsAssignableFrom(type))
        {
            var found = find(str);
            return found != null && type.IsInstanceOfType(found) ? found : null;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return str;
        if (type.IsEnum)
            return LoadEnum(str, type);
        if (type == typeof(DateTime))
            return DateTime.ParseExact(
                str,
                DateTimeFormat,
                Invariant,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
            );
        if (type == typeof(TimeSpan))
            return TimeSpan.ParseExact(str, TimeSpanFormat, Invariant);
        if (type == typeof(bool))
            return bool.Parse(str);
        if (type == typeof(float))
            return float.Parse(str, NumberStyles.Float, Invariant);
        if (type == typeof(int))
            return int.Parse(str, NumberStyles.Integer, Invariant);
        return Convert.ChangeType(str, type, Invariant);
    }

    // Only the names the type defines, as they are written: a number, or a list where the type is no set of flags,
    // is damage.
    static object LoadEnum(string str, Type type)
    {
        bool flags = type.IsDefined(typeof(FlagsAttribute), false);
        foreach (var part in str.Split(','))
        {
            var name = part.Trim();
            if (!Enum.IsDefined(type, name) || (!flags && name.Length != str.Length))
                throw new FormatException($"'{str}' is no {type.Name}.");
        }
        return Enum.Parse(type, str, ignoreCase: false);
    }
}
