namespace Marrowick.Game.MetaModel.Workbook;

/// <summary>The sheet whose rows become the assets of a meta data class, or the rows of a component's table.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = false)]
public sealed class WorkbookLoadAttribute(string sheet) : Attribute
{
    public string sheet { get; } = sheet;
}
