using System.Collections;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Content.Workbook;

/// <summary>What the import made of the workbook: the meta data objects, the component tables and every fault.</summary>
public sealed class WorkbookContent
{
    /// <summary>One asset made from one row.</summary>
    public sealed record Asset(string Path, MetaObject Object, string File, int Row);

    /// <summary>The rows of one component list field, with the file and the row number each came from.</summary>
    public sealed record Table(
        WorkbookSheets.TableSheet Sheet,
        IList Rows,
        string File,
        int[] Lines
    );

    public List<Asset> Assets { get; } = new();
    public List<Table> Tables { get; } = new();
    public List<WorkbookFault> Faults { get; } = new();

    /// <summary>The column names of every sheet read, by file.</summary>
    public Dictionary<string, string[]> Headers { get; } = new(StringComparer.Ordinal);
    public int Sheets { get; internal set; }

    public bool Ok => Faults.Count == 0;

    /// <summary>Makes every asset known to the store under its folder, as "Meta/Res/Res_Coins".</summary>
    public void Register(AssetStore store)
    {
        foreach (var asset in Assets)
        {
            var made = asset.Object;
            store.Register(asset.Path, () => made);
        }
    }

    /// <summary>Fills the tables of the meta components on the meta root's scene object.</summary>
    public void ApplyTables(SceneObject metaRoot)
    {
        foreach (var table in Tables)
        foreach (var component in metaRoot.Components)
            if (table.Sheet.Component.IsInstanceOfType(component))
                table.Sheet.Field.SetValue(component, Copy(table));
    }

    static object Copy(Table table)
    {
        var type = table.Sheet.Field.FieldType;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(table.Sheet.Row, table.Rows.Count);
            table.Rows.CopyTo(array, 0);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var row in table.Rows)
            list.Add(row);
        return list;
    }
}
