namespace Marrowick.Game.MetaModel.Workbook;

/// <summary>The sub-folder of the meta asset folder that holds a class's assets.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WorkbookAssetPathAttribute(string path) : Attribute
{
    public string path { get; } = path;
}
