/*
 * Makes and fills the workbook's objects in two passes. Create gives each accepted row an object
 * of its class and an id, and records it in the lists shared by the import. Fill then goes back
 * over the same rows and sets the fields, so it must run after Create has seen the sheets whose
 * ids a cell may name. FillTable handles component tables in one go, since their records have no
 * id to be named by. Both filling methods find a field through ColumnBinding and hand the cell to
 * Assign. A bad cell or row adds a fault and the work goes on, so one import reports many faults.
 */
using System.Collections;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Content.Workbook;

public static partial class WorkbookImport
{
    /// <summary>
    /// Create reads the Id and Class columns itself, and a column starting with '#' is never read
    /// into a field. FillTable tests only for '#', so in a table a column named Id or Class can
    /// still bind to a field.
    /// </summary>
    static bool Skipped(string column) =>
        column is IdColumn or ClassColumn || column.StartsWith('#');

    /// <summary>Header faults: empty, repeated or unknown column names. Known columns bind for at least one class.</summary>
    static void CheckHeader(Sheet sheet, IReadOnlyList<Type> classes, List<WorkbookFault> faults)
    {
        // Faults found here do not stop the sheet: its rows are still read afterwards. An empty
        // name is never added to the set, so two nameless columns are each reported as nameless,
        // not as repeated.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int j = 0; j < sheet.Header.Length; j++)
        {
            var name = sheet.Header[j];
            if (name.Length == 0)
                faults.Add(new(sheet.File, 1, Letter(j), "the column has no name"));
            else if (!seen.Add(name))
                faults.Add(new(sheet.File, 1, Column(sheet, j), "the column name is repeated"));
            else if (!Skipped(name) && !classes.Any(c => ColumnBinding.Find(c, name) != null))
                faults.Add(
                    new(
                        sheet.File,
                        1,
                        Column(sheet, j),
                        $"no field of {string.Join(" or ", classes.Select(c => c.Name))} is read from this column"
                    )
                );
        }
    }

    /// <summary>
    /// Runs the first pass over one sheet. A row that fails a check is reported and skipped, so it
    /// gets no object, its id stays free for a later row, and Fill never sees it.
    /// </summary>
    static void Create(
        Sheet sheet,
        WorkbookSheets.ClassSheet kind,
        WorkbookContent content,
        Dictionary<string, WorkbookContent.Asset> byId,
        List<(Sheet sheet, WorkbookSheets.ClassSheet kind, int row, MetaObject obj)> made
    )
    {
        var faults = content.Faults;
        CheckHeader(sheet, kind.Classes, faults);
        // A missing column gives -1. Without ids nothing can be made, so the sheet ends there; a
        // missing Class column is allowed, because Cell then reads as empty and ClassOf falls back
        // to the sheet's own class.
        int idAt = Array.IndexOf(sheet.Header, IdColumn);
        int classAt = Array.IndexOf(sheet.Header, ClassColumn);
        if (idAt < 0)
        {
            faults.Add(new(sheet.File, 1, null, $"the sheet has no {IdColumn} column"));
            return;
        }
        var ids = new List<(string id, int line)>();
        foreach (var (line, cells) in sheet.Rows)
        {
            var id = Cell(cells, idAt);
            if (id.Length == 0)
            {
                faults.Add(new(sheet.File, line, Column(sheet, idAt), "the row has no id"));
                continue;
            }
            if (!IdPattern().IsMatch(id))
            {
                faults.Add(
                    new(
                        sheet.File,
                        line,
                        Column(sheet, idAt),
                        $"'{id}' is not a save key of the form Type_Id (letters, digits, underscores)"
                    )
                );
                continue;
            }
            // The dictionary is shared by the sheets of the import, so an id must be unique across
            // sheets and not just within one. The first row to use it keeps it, and the fault
            // points back to that row.
            if (byId.TryGetValue(id, out var first))
            {
                faults.Add(
                    new(
                        sheet.File,
                        line,
                        Column(sheet, idAt),
                        $"'{id}' is already the id of {first.File} row {first.Row}"
                    )
                );
                continue;
            }
            // A null type always comes with a fault text, which is why the text is used below
            // without a null check.
            var type = ClassOf(kind, Cell(cells, classAt), out var fault);
            if (type == null)
            {
                faults.Add(
                    new(sheet.File, line, classAt >= 0 ? Column(sheet, classAt) : null, fault!)
                );
                continue;
            }
            // The object carries only its name until Fill runs; other assets can already refer to
            // it, since they hold the object itself.
            var obj = (MetaObject)Activator.CreateInstance(type)!;
            AssetName.SetValue(obj, id);
            var asset = new WorkbookContent.Asset(
                $"{MetaRoot}/{kind.AssetPath}/{id}",
                obj,
                sheet.File,
                line
            );
            // The four records serve different readers: byId resolves references, Assets is the
            // result, made drives Fill, and ids feeds the padding check with accepted rows only.
            byId[id] = asset;
            content.Assets.Add(asset);
            made.Add((sheet, kind, line, obj));
            ids.Add((id, line));
        }
        CheckPadding(sheet, idAt, ids, faults);
    }

    /// <summary>
    /// Chooses the class of a row. An empty name means the sheet's own class, unless that is
    /// abstract and cannot be instantiated; then the row has to name one.
    /// </summary>
    static Type? ClassOf(WorkbookSheets.ClassSheet kind, string name, out string? fault)
    {
        fault = null;
        if (name.Length == 0)
        {
            if (!kind.Class.IsAbstract)
                return kind.Class;
            fault =
                $"the row must name its class: one of {string.Join(", ", kind.Classes.Select(c => Short(kind, c)))}";
            return null;
        }
        // With an alias on the sheet, Match alone decides; the plain class name is compared only
        // when there is no alias. The first matching class wins.
        foreach (var c in kind.Classes)
            if (kind.Alias?.Match(c.Name, name) ?? c.Name == name)
                return c;
        fault =
            $"'{name}' is not a class of this sheet: one of {string.Join(", ", kind.Classes.Select(c => Short(kind, c)))}";
        return null;
    }

    /// <summary>
    /// Gives the name a fault message should suggest, without the alias's prefix and postfix. With
    /// prefix "Enemy" and postfix "Config", "EnemyBossConfig" becomes "Boss"; a class that lacks
    /// either one keeps its full name.
    /// </summary>
    static string Short(WorkbookSheets.ClassSheet kind, Type c)
    {
        var name = c.Name;
        if (
            kind.Alias is { } a
            && name.StartsWith(a.prefix, StringComparison.Ordinal)
            && name.EndsWith(a.postfix, StringComparison.Ordinal)
        )
            return name[a.prefix.Length..^a.postfix.Length];
        return name;
    }

    // Name order decides every "first", so the numbers in ids of one shape must have one width.
    static void CheckPadding(
        Sheet sheet,
        int idAt,
        List<(string id, int line)> ids,
        List<WorkbookFault> faults
    )
    {
        // Maps a shape to the digit widths of the first id that had it; later ids are compared
        // with that one, not with each other.
        var widths = new Dictionary<string, (int[] widths, string id)>(StringComparer.Ordinal);
        foreach (var (id, line) in ids)
        {
            // "Res_Gem01" has the shape "Res_Gem#" and widths [2], so a later "Res_Gem2" with
            // widths [1] is reported. Ordinal order would put "Res_Gem10" before "Res_Gem2". Ids
            // of one shape have equally many runs of digits, so the widths compare position by
            // position.
            var shape = Digits().Replace(id, "#");
            var own = Digits().Matches(id).Select(m => m.Length).ToArray();
            if (own.Length == 0)
                continue;
            if (!widths.TryGetValue(shape, out var first))
                widths[shape] = (own, id);
            else if (!own.SequenceEqual(first.widths))
                faults.Add(
                    new(
                        sheet.File,
                        line,
                        Column(sheet, idAt),
                        $"'{id}' and '{first.id}' pad their numbers differently"
                    )
                );
        }
    }

    /// <summary>
    /// Runs the second pass over one sheet, setting fields on the objects Create made from it. An
    /// empty cell is left alone, so the field keeps the value the object was constructed with.
    /// </summary>
    static void Fill(
        Sheet sheet,
        WorkbookSheets.ClassSheet kind,
        List<(Sheet sheet, WorkbookSheets.ClassSheet kind, int row, MetaObject obj)> made,
        List<WorkbookFault> faults,
        Func<string, MetaObject?> find,
        WorkbookCells.ArtLookup? art,
        WorkbookCells.LazyReferences lazy
    )
    {
        // Keyed by line number, which is unique because each row starts on a line of its own.
        var rows = sheet.Rows.ToDictionary(r => r.line, r => r.cells);
        foreach (var (from, _, line, obj) in made)
        {
            // The list holds the objects of the other class sheets too, and their line numbers
            // would pick wrong cells here.
            if (from != sheet)
                continue;
            var cells = rows[line];
            // Rows may be shorter or longer than the header. Missing cells are left unset, and
            // surplus ones, already reported by Parse, are ignored.
            for (int j = 0; j < sheet.Header.Length && j < cells.Length; j++)
            {
                var column = sheet.Header[j];
                if (cells[j].Length == 0 || column.Length == 0 || Skipped(column))
                    continue;
                // Binds against the row's actual class, so in a sheet of several classes a column
                // can apply to some rows and not to others.
                var binding = ColumnBinding.Find(obj.GetType(), column);
                if (binding == null)
                {
                    // Only a column that another class of the sheet knows is reported per row. One
                    // that no class knows was reported once by CheckHeader.
                    if (kind.Classes.Any(c => ColumnBinding.Find(c, column) != null))
                        faults.Add(
                            new(
                                sheet.File,
                                line,
                                Column(sheet, j),
                                $"the column does not apply to a {obj.GetType().Name}"
                            )
                        );
                    continue;
                }
                Assign(sheet, line, j, obj, binding, cells[j], faults, find, art, lazy);
            }
        }
    }

    static void FillTable(
        Sheet sheet,
        WorkbookSheets.TableSheet table,
        WorkbookContent content,
        Func<string, MetaObject?> find,
        WorkbookCells.ArtLookup? art,
        WorkbookCells.LazyReferences lazy
    )
    {
        CheckHeader(sheet, [table.Row], content.Faults);
        // Holds records as objects. If the row type is a struct, the boxed copy is what Assign
        // changes through reflection and what is stored, so the values are not lost.
        IList rows = new List<object>();
        var lines = new List<int>();
        foreach (var (line, cells) in sheet.Rows)
        {
            // Lines and rows grow together, one entry each per sheet row, even when a cell has a
            // fault; index i in one must match index i in the other.
            lines.Add(line);
            var record = Activator.CreateInstance(table.Row)!;
            for (int j = 0; j < sheet.Header.Length && j < cells.Length; j++)
            {
                var column = sheet.Header[j];
                if (cells[j].Length == 0 || column.Length == 0 || column.StartsWith('#'))
                    continue;
                if (ColumnBinding.Find(table.Row, column) is { } binding)
                    Assign(
                        sheet,
                        line,
                        j,
                        record,
                        binding,
                        cells[j],
                        content.Faults,
                        find,
                        art,
                        lazy
                    );
            }
            rows.Add(record);
        }
        content.Tables.Add(new(table, rows, sheet.File, [.. lines]));
    }

    /// <summary>
    /// Reads one cell as the type the binding wants and stores it. On a fault the field keeps its
    /// earlier value.
    /// </summary>
    static void Assign(
        Sheet sheet,
        int line,
        int column,
        object target,
        ColumnBinding binding,
        string text,
        List<WorkbookFault> faults,
        Func<string, MetaObject?> find,
        WorkbookCells.ArtLookup? art,
        WorkbookCells.LazyReferences lazy
    )
    {
        var (value, fault) = WorkbookCells.Read(text, binding.ValueType, find, art, lazy);
        // Success is judged by the fault and not by the value, because Read returns null for both
        // when a picture cell is read without a lookup.
        if (fault != null)
            faults.Add(new(sheet.File, line, Column(sheet, column), fault));
        else
            binding.Assign(target, value);
    }
}
