using System.Globalization;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Content.Workbook;

/// <summary>Reads one cell as a value of a field's type; references name other assets by id.</summary>
public static class WorkbookCells
{
    public const char ListSeparator = ';';

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Finds the picture a cell names by its store path ("Icons/gem"); false when there is none.</summary>
    public delegate bool ArtLookup(string path, out Sprite? sprite);

    /// <summary>
    /// The lazy references of one import: one per kind and path, so that enemies naming one template share its
    /// handle, all loaded from the asset store.
    /// </summary>
    public sealed class LazyReferences
    {
        readonly LazyResourcesLoader loader = LazyResourcesLoader.Shared;
        readonly Dictionary<(Type, string), LazyAsset> made = new();

        public LazyAsset Get(Type type, string path)
        {
            if (!made.TryGetValue((type, path), out var lazy))
            {
                lazy = (LazyAsset)Activator.CreateInstance(type)!;
                lazy.path = path;
                lazy.loader = loader;
                made[(type, path)] = lazy;
            }
            return lazy;
        }
    }

    /// <summary>
    /// The value, or the reason the cell does not read. A picture cell is checked and made through
    /// <paramref name="art"/>; without one it is taken on trust and left empty. A lazy reference (a template) is
    /// its store path, taken on trust: the content rules check that it names something.
    /// </summary>
    public static (object? value, string? fault) Read(
        string text,
        Type type,
        Func<string, MetaObject?> find,
        ArtLookup? art = null,
        LazyReferences? lazy = null
    )
    {
        if (ElementOf(type) is { } element)
        {
            var items = text.Split(
                ListSeparator,
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            );
            var values = new List<object?>(items.Length);
            foreach (var item in items)
            {
                var (value, fault) = Read(item, element, find, art, lazy);
                if (fault != null)
                    return (null, fault);
                values.Add(value);
            }
            if (type.IsArray)
            {
                var array = Array.CreateInstance(element, values.Count);
                for (int i = 0; i < values.Count; i++)
                    array.SetValue(values[i], i);
                return (array, null);
            }
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            foreach (var v in values)
                list.Add(v);
            return (list, null);
        }
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (typeof(MetaObject).IsAssignableFrom(type))
        {
            var found = find(text);
            if (found == null)
                return (null, $"no asset is named '{text}'");
            if (!type.IsInstanceOfType(found))
                return (null, $"'{text}' is a {found.GetType().Name}, not a {type.Name}");
            return (found, null);
        }
        if (type == typeof(Sprite))
        {
            if (art == null)
                return (null, null);
            return art(text, out var sprite)
                ? (sprite, null)
                : (null, $"no picture is named '{text}'");
        }
        if (typeof(LazyAsset).IsAssignableFrom(type) && !type.IsAbstract)
            return ((lazy ?? new LazyReferences()).Get(type, text), null);
        if (type == typeof(string))
            return (text, null);
        if (type.IsEnum)
            return
                Enum.TryParse(type, text, ignoreCase: false, out var e)
                && Enum.IsDefined(type, e!)
                && !char.IsDigit(text[0])
                && text[0] != '-'
                ? (e, null)
                : (null, $"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
        if (type == typeof(bool))
            return bool.TryParse(text, out var b)
                ? (b, null)
                : (null, $"'{text}' is not True or False");
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.Integer, Invariant, out var i)
                ? (i, null)
                : (null, $"'{text}' is not a whole number");
        if (type == typeof(float))
            return
                float.TryParse(text, NumberStyles.Float, Invariant, out var f) && float.IsFinite(f)
                ? (f, null)
                : (null, $"'{text}' is not a number");
        if (type == typeof(double))
            return
                double.TryParse(text, NumberStyles.Float, Invariant, out var d)
                && double.IsFinite(d)
                ? (d, null)
                : (null, $"'{text}' is not a number");
        if (type == typeof(long))
            return long.TryParse(text, NumberStyles.Integer, Invariant, out var l)
                ? (l, null)
                : (null, $"'{text}' is not a whole number");
        return (null, $"a {type.Name} cannot be written in a cell");
    }

    static Type? ElementOf(Type t) =>
        t.IsArray ? t.GetElementType()
        : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)
            ? t.GetGenericArguments()[0]
        : null;
}
