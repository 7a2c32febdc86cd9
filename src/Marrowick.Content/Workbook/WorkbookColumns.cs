using System.Reflection;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Content.Workbook;

/// <summary>Where a column's cells go: a field, or a field of a record field flattened into the row.</summary>
public sealed record ColumnBinding(FieldInfo Field, FieldInfo? Inner)
{
    public Type ValueType => (Inner ?? Field).FieldType;

    public void Assign(object target, object? value)
    {
        if (Inner == null)
        {
            Field.SetValue(target, value);
            return;
        }
        var record = Field.GetValue(target) ?? Activator.CreateInstance(Field.FieldType)!;
        Inner.SetValue(record, value);
        // Records held by value are copied out and back.
        Field.SetValue(target, record);
    }

    /// <summary>The binding of a column for a class: a field named by its alias or its own name, else a flattened one.</summary>
    public static ColumnBinding? Find(Type type, string column)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in OwnFields(t))
                if (ColumnOf(f) == column)
                    return new(f, null);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in OwnFields(t))
                if (f.GetCustomAttribute<WorkbookFlatAttribute>() is { } flat)
                    foreach (
                        var inner in f.FieldType.GetFields(
                            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                        )
                    )
                        if ((flat.prefix ?? "") + ColumnOf(inner) + (flat.postfix ?? "") == column)
                            return new(f, inner);
        return null;
    }

    static string ColumnOf(FieldInfo f) =>
        f.GetCustomAttribute<WorkbookAliasAttribute>()?.name ?? f.Name;

    // Design data only: persisted state and compiler-made fields never come from the workbook.
    static IEnumerable<FieldInfo> OwnFields(Type t)
    {
        foreach (
            var f in t.GetFields(
                BindingFlags.Instance
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.DeclaredOnly
            )
        )
            if (
                f.GetCustomAttribute<MetaDataAttribute>() == null
                && !f.Name.Contains('<')
                && (f.IsPublic || f.GetCustomAttribute<WorkbookAliasAttribute>() != null)
            )
                yield return f;
    }
}
