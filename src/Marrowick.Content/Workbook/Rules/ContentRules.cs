using Marrowick.Content.Models.Creatures;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Content.Workbook.Rules;

/// <summary>
/// The rules the game's content must keep beyond what the import reads: the meta game's single objects, unbroken
/// orders, complete tables, playable stages and classes, the chests' slots and the shop's packs. Each fault names
/// the file, row and column to mend.
/// </summary>
public sealed partial class ContentRules
{
    readonly WorkbookContent content;
    readonly IReadOnlyCollection<string> storeCatalogue;
    readonly IReadOnlyCollection<string> templates;
    readonly string folder;
    readonly Dictionary<MetaObject, WorkbookContent.Asset> assets = new(
        ReferenceEqualityComparer.Instance
    );
    readonly List<WorkbookFault> faults = new();

    ContentRules(
        WorkbookContent content,
        IReadOnlyCollection<string> storeCatalogue,
        IReadOnlyCollection<string> templates
    )
    {
        this.content = content;
        this.storeCatalogue = storeCatalogue;
        this.templates = templates;
        foreach (var a in content.Assets)
            assets[a.Object] = a;
        folder = FolderOf(content);
    }

    /// <summary>
    /// Every fault of the rules, in file and row order; enemies must name one of the templates (by default the
    /// creatures').
    /// </summary>
    public static List<WorkbookFault> Check(
        WorkbookContent content,
        IReadOnlyCollection<string> storeCatalogue,
        IReadOnlyCollection<string>? templates = null
    )
    {
        var rules = new ContentRules(
            content,
            storeCatalogue,
            templates ?? (IReadOnlyCollection<string>)CreatureTemplates.Paths
        );
        rules.CheckSingles();
        rules.CheckTables();
        rules.CheckStages();
        rules.CheckMobs();
        rules.CheckLocations();
        rules.CheckSpecialStages();
        rules.CheckClasses();
        rules.CheckAbilities();
        rules.CheckSkills();
        rules.CheckChestsAndShop();
        rules.CheckBattleTutorials();
        rules.CheckStageBombs();
        return [.. rules.faults.OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Row)];
    }

    static string FolderOf(WorkbookContent content)
    {
        foreach (var file in content.Headers.Keys)
            return Path.GetDirectoryName(file) ?? "";
        return "assets/workbook";
    }

    IEnumerable<T> All<T>()
        where T : class
    {
        foreach (var a in content.Assets)
            if (a.Object is T t)
                yield return t;
    }

    WorkbookContent.Table? Table(string sheet)
    {
        foreach (var t in content.Tables)
            if (t.Sheet.Sheet == sheet)
                return t;
        return null;
    }

    string FileOf(string sheet) => Path.Combine(folder, sheet + ".csv");

    string ColumnIn(string file, string column)
    {
        if (content.Headers.TryGetValue(file, out var header))
        {
            int at = Array.IndexOf(header, column);
            if (at >= 0)
                return WorkbookImport.Column(header, at);
        }
        return column;
    }

    /// <summary>A fault of one asset's row, at the named column.</summary>
    void At(MetaObject obj, string column, string message)
    {
        if (assets.TryGetValue(obj, out var a))
            faults.Add(new(a.File, a.Row, ColumnIn(a.File, column), message));
        else
            faults.Add(new(FileOf("?"), 0, column, message));
    }

    /// <summary>A fault of one table row, at the named column.</summary>
    void At(WorkbookContent.Table table, int index, string column, string message) =>
        faults.Add(new(table.File, table.Lines[index], ColumnIn(table.File, column), message));

    /// <summary>A fault of a whole sheet, such as a row that is missing: its header row.</summary>
    void AtSheet(string sheet, string column, string message)
    {
        var file = FileOf(sheet);
        foreach (var known in content.Headers.Keys)
            if (Path.GetFileNameWithoutExtension(known) == sheet)
                file = known;
        faults.Add(new(file, 1, ColumnIn(file, column), message));
    }
}
