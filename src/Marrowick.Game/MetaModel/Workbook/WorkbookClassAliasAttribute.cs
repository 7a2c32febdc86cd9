namespace Marrowick.Game.MetaModel.Workbook;

/// <summary>Rows of the sheet name their subclass by a short name: prefix + short name + postfix.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WorkbookClassAliasAttribute : Attribute
{
    public string prefix { get; set; } = "";
    public string postfix { get; set; } = "";

    public bool Match(string className, string importedName) =>
        className == prefix + importedName + postfix;
}
