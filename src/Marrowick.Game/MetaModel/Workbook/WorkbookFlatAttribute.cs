namespace Marrowick.Game.MetaModel.Workbook;

/// <summary>A record field whose own fields are read from columns of the same row: prefix + column + postfix.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WorkbookFlatAttribute : Attribute
{
    public string? prefix { get; set; }
    public string? postfix { get; set; }
}
