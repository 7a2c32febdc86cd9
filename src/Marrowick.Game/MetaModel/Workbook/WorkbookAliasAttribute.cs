namespace Marrowick.Game.MetaModel.Workbook;

/// <summary>The column that fills a field whose name differs from the column's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WorkbookAliasAttribute(string name) : Attribute
{
    public string name { get; } = name;
}
