using System.Reflection;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Content.Workbook;

/// <summary>Which sheet feeds which meta data class or component table, read from the markers on the game's classes.</summary>
public sealed class WorkbookSheets
{
    /// <summary>A sheet of assets: its class (the root of the classes its rows may name) and asset folder.</summary>
    public sealed record ClassSheet(
        string Sheet,
        Type Class,
        string AssetPath,
        WorkbookClassAliasAttribute? Alias,
        IReadOnlyList<Type> Classes
    );

    /// <summary>A sheet of rows of a component's list field.</summary>
    public sealed record TableSheet(string Sheet, Type Component, FieldInfo Field, Type Row);

    public Dictionary<string, ClassSheet> Classes { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, TableSheet> Tables { get; } = new(StringComparer.Ordinal);

    public static WorkbookSheets Of(Assembly game)
    {
        var sheets = new WorkbookSheets();
        var all = game.GetTypes();
        foreach (var type in all)
        {
            if (
                typeof(MetaObject).IsAssignableFrom(type)
                && type.GetCustomAttribute<WorkbookLoadAttribute>(false) is { } load
            )
            {
                var path =
                    type.GetCustomAttribute<WorkbookAssetPathAttribute>(false)?.path ?? load.sheet;
                var family = all.Where(t =>
                        type.IsAssignableFrom(t) && !t.IsAbstract && !HasOwnSheet(t, type)
                    )
                    .OrderBy(t => t.Name, StringComparer.Ordinal)
                    .ToList();
                sheets.Classes[load.sheet] = new(
                    load.sheet,
                    type,
                    path,
                    type.GetCustomAttribute<WorkbookClassAliasAttribute>(false),
                    family
                );
            }
            if (IsComponent(type))
                foreach (
                    var f in type.GetFields(
                        BindingFlags.Instance
                            | BindingFlags.Public
                            | BindingFlags.NonPublic
                            | BindingFlags.DeclaredOnly
                    )
                )
                    if (
                        f.GetCustomAttribute<WorkbookLoadAttribute>() is { } table
                        && RowType(f.FieldType) is { } row
                    )
                        sheets.Tables[table.sheet] = new(table.sheet, type, f, row);
        }
        return sheets;
    }

    // A subclass with a sheet of its own (shop chests among chests) is not a row of its base class's sheet.
    static bool HasOwnSheet(Type t, Type root)
    {
        for (var at = t; at != null && at != root; at = at.BaseType)
            if (at.GetCustomAttribute<WorkbookLoadAttribute>(false) != null)
                return true;
        return false;
    }

    static bool IsComponent(Type t) =>
        t.BaseType is { IsGenericType: true } b
        && b.GetGenericTypeDefinition() == typeof(MetaComponent<>);

    static Type? RowType(Type t) =>
        t.IsArray ? t.GetElementType()
        : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)
            ? t.GetGenericArguments()[0]
        : null;
}
