/*
 * Reads CSV sheets from a folder, from resources in the assembly, or from given texts, and turns
 * them into a WorkbookContent. The three entry points end in the same Import overload, which
 * parses the texts, makes the objects of the class sheets, then fills fields and tables. A sheet's
 * name decides what it feeds, through the lookup WorkbookSheets builds from the game assembly.
 * Problems with the sheets become faults in the result, so callers should look at Ok before using
 * it. The helpers at the end turn positions into the file and column names shown in faults.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Marrowick.Game.MetaModel.Objects;
using nietras.SeparatedValues;

namespace Marrowick.Content.Workbook;

/// <summary>
/// Reads the workbook, one CSV file a sheet, into meta data objects and component tables. Every fault is collected
/// with its file, row and column; a workbook with faults must not start the game.
/// </summary>
public static partial class WorkbookImport
{
    public const string IdColumn = "Id";
    public const string ClassColumn = "Class";
    public const string MetaRoot = "Meta";

    /// <summary>
    /// One parsed sheet. The line is where the row starts in the text, so skipped blank rows leave
    /// gaps, and the cells of a row may be fewer or more than the header's.
    /// </summary>
    sealed record Sheet(
        string File,
        string Name,
        string[] Header,
        List<(int line, string[] cells)> Rows
    );

    /// <summary>
    /// "Res_Coins" and "Res_Gem_01" match; "Coins" has no underscore, "Res_" has nothing after it,
    /// and "1Res_A" starts with a digit.
    /// </summary>
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*_[A-Za-z0-9_]+$")]
    private static partial Regex IdPattern();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    /// <summary>
    /// Looked up once and used by Create to name each object. Setting through reflection works even
    /// where the setter is not public.
    /// </summary>
    static readonly PropertyInfo AssetName = typeof(MetaObject).GetProperty(
        nameof(MetaObject.AssetName)
    )!;

    /// <summary>
    /// The sheets of a workbook folder, one CSV file a sheet; picture cells must name a picture of the art folder
    /// beside it.
    /// </summary>
#pragma warning disable RS0030 // the assets folder is the game's own read-only content, read before the first frame, not the player's data
    public static WorkbookContent Import(string folder, Assembly? game = null)
    {
        // Listing the files of a missing folder would throw; this gives the caller an ordinary
        // result with one fault instead. Row 0 marks a fault that belongs to no row.
        if (!Directory.Exists(folder))
        {
            var missing = new WorkbookContent();
            missing.Faults.Add(new(Shown(folder), 0, null, "the workbook folder is missing"));
            return missing;
        }
        var files = new List<(string file, string text)>();
        // The file system promises no order, so the names are sorted. The order settles which of
        // two equal ids counts as the first and how the assets are listed.
        foreach (var file in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
            files.Add((Shown(file), File.ReadAllText(file)));
        return Import(files, game, ArtFilesBeside(folder));
    }
#pragma warning restore RS0030

    /// <summary>Knows a picture by its file in the art folder next to the workbook's; makes none.</summary>
    static WorkbookCells.ArtLookup ArtFilesBeside(string folder)
    {
        // The full path is taken first so that a relative folder also has a parent:
        // "assets/workbook" leads to the "art" folder inside "assets".
        var root = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(folder)) ?? "", "art");
        return (string path, out Engine.Rendering.Art.Sprite? sprite) =>
        {
            // Stays null even when the picture exists, so this lookup only checks the name and the
            // field is set to null.
            sprite = null;
            // Only the folder parts are lowered, and only their first letter; the last part is the
            // file name and keeps its case. "Icons/Big/Gem" is looked for as "icons/big/Gem.svg".
            var parts = path.Split('/');
            // The store capitalises the folders of "icons/gem.svg" as "Icons/gem".
            for (int i = 0; i < parts.Length - 1; i++)
                if (parts[i].Length > 0)
                    parts[i] = char.ToLowerInvariant(parts[i][0]) + parts[i][1..];
#pragma warning disable RS0030 // the assets folder is the game's own read-only content, read before the first frame, not the player's data
            return File.Exists(Path.Combine(root, string.Join('/', parts) + ".svg"));
#pragma warning restore RS0030
        };
    }

    /// <summary>The sheets built into the game, as the shipped workbook was when it was built.</summary>
    public static WorkbookContent ImportBuiltIn(
        Assembly? game = null,
        WorkbookCells.ArtLookup? art = null
    )
    {
        var self = typeof(WorkbookImport).Assembly;
        var files = new List<(string file, string text)>();
        foreach (var name in self.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (
                !name.StartsWith(WorkbookStartup.Folder + "/", StringComparison.Ordinal)
                || !name.EndsWith(".csv", StringComparison.Ordinal)
            )
                continue;
            using var reader = new StreamReader(self.GetManifestResourceStream(name)!);
            // The prefix makes faults show a path like that of a sheet on disk. It does not affect
            // the sheet's name, which is taken from the last part.
            files.Add(("assets/" + name, reader.ReadToEnd()));
        }
        return Import(files, game, art);
    }

    /// <summary>Sheets given as (file name, text); the sheet is named by the file name without its extension.</summary>
    public static WorkbookContent Import(
        IEnumerable<(string file, string text)> files,
        Assembly? game = null,
        WorkbookCells.ArtLookup? art = null
    )
    {
        var content = new WorkbookContent();
        var sheets = WorkbookSheets.Of(game ?? typeof(MetaObject).Assembly);
        var read = new List<Sheet>();
        // A text that cannot be parsed has already left its fault and is dropped here, so the
        // other sheets are still imported.
        foreach (var (file, text) in files)
            if (Parse(file, text, content.Faults) is { } sheet)
            {
                read.Add(sheet);
                content.Headers[sheet.File] = sheet.Header;
            }
        content.Sheets = read.Count;

        // Filled by the first pass and read by the second; ids are compared exactly, with case.
        var byId = new Dictionary<string, WorkbookContent.Asset>(StringComparer.Ordinal);
        var made =
            new List<(Sheet sheet, WorkbookSheets.ClassSheet kind, int row, MetaObject obj)>();
        // The first pass makes the objects of the class sheets. Table sheets wait for the second
        // pass, and a name known to neither is reported here once.
        foreach (var sheet in read)
        {
            if (sheets.Classes.TryGetValue(sheet.Name, out var kind))
                Create(sheet, kind, content, byId, made);
            else if (!sheets.Tables.ContainsKey(sheet.Name))
                content.Faults.Add(
                    new(
                        sheet.File,
                        1,
                        null,
                        $"no class or table is fed by a sheet named '{sheet.Name}'"
                    )
                );
        }
        // Gives null for an unknown id, which WorkbookCells.Read turns into a fault on the cell.
        MetaObject? Find(string id) => byId.GetValueOrDefault(id)?.Object;
        // One instance for the whole import, so equal references in different sheets share a
        // handle.
        var lazy = new WorkbookCells.LazyReferences();
        // Must start only after the first pass has finished: a cell may name an asset whose sheet
        // comes later in the order.
        foreach (var sheet in read)
        {
            if (sheets.Classes.TryGetValue(sheet.Name, out var kind))
                Fill(sheet, kind, made, content.Faults, Find, art, lazy);
            else if (sheets.Tables.TryGetValue(sheet.Name, out var table))
                FillTable(sheet, table, content, Find, art, lazy);
        }
        // The sort is stable, so faults of one row stay in the order they were found. The list
        // must be built before Clear, since the query reads from the list being emptied.
        var sorted = content
            .Faults.OrderBy(f => f.File, StringComparer.Ordinal)
            .ThenBy(f => f.Row)
            .ToList();
        content.Faults.Clear();
        content.Faults.AddRange(sorted);
        return content;
    }

    /// <summary>
    /// Splits one text into header and rows, or returns null with a fault.
    /// </summary>
    static Sheet? Parse(string shown, string text, List<WorkbookFault> faults)
    {
        try
        {
            // Without DisableColCountCheck the reader would throw at a row of uneven length, and
            // the catch below would give up the whole sheet. Unescape removes the quoting from
            // cells.
            using var reader = Sep.New(',')
                .Reader(o =>
                    o with
                    {
                        Unescape = true,
                        Trim = SepTrim.All,
                        DisableColCountCheck = true,
                    }
                )
                .FromText(text);
            var header = reader.Header.ColNames.ToArray();
            var rows = new List<(int, string[])>();
            foreach (var row in reader)
            {
                // Cells are copied to strings because the reader's row is only valid until the
                // next one is read.
                var cells = new string[row.ColCount];
                for (int i = 0; i < cells.Length; i++)
                    cells[i] = row[i].ToString();
                // Rows of nothing but separators, such as ",,,", are not data and would otherwise
                // be reported for having no id.
                if (cells.All(c => c.Length == 0))
                    continue;
                // Names the first surplus column: with three headers that is D. The row is kept,
                // and the filling methods stop at the header's end.
                if (cells.Length > header.Length)
                    faults.Add(
                        new(
                            shown,
                            row.LineNumberFrom,
                            Letter(header.Length),
                            "the row has more cells than the sheet has columns"
                        )
                    );
                rows.Add((row.LineNumberFrom, cells));
            }
            return new Sheet(shown, Path.GetFileNameWithoutExtension(shown), header, rows);
        }
        catch (Exception e)
        {
            // A failure partway also discards the rows read so far, though faults already added
            // for them remain.
            faults.Add(new(shown, 1, null, $"the file cannot be read: {e.Message}"));
            return null;
        }
    }

    // Relative to the working folder when the workbook lies inside it, as a checkout's does.
    static string Shown(string path)
    {
        // From "/game", "/game/assets/a.csv" shows as "assets/a.csv", while "/other/a.csv" would
        // start with ".." and shows as its full path.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, path);
        return relative.StartsWith("..", StringComparison.Ordinal)
            ? Path.GetFullPath(path)
            : relative;
    }

    /// <summary>The spreadsheet letter of a column and its header, as "C (Level)".</summary>
    public static string Column(string[] header, int index) =>
        index < header.Length ? $"{Letter(index)} ({header[index]})" : Letter(index);

    static string Column(Sheet sheet, int index) =>
        index < sheet.Header.Length ? $"{Letter(index)} ({sheet.Header[index]})" : Letter(index);

    /// <summary>
    /// Counts from 0 as spreadsheets do: 0 is A, 25 is Z, 26 is AA. There is no zero digit, hence
    /// the n - 1 in each step. For 27, n is 28: 27 % 26 = 1 gives B, then n = 27 / 26 = 1 gives A,
    /// making "AB".
    /// </summary>
    public static string Letter(int index)
    {
        var s = "";
        for (int n = index + 1; n > 0; n = (n - 1) / 26)
            s = (char)('A' + (n - 1) % 26) + s;
        return s;
    }

    /// <summary>
    /// Treats a short row and a column that is absent (index -1) alike, as an empty cell.
    /// </summary>
    static string Cell(string[] cells, int index) =>
        index >= 0 && index < cells.Length ? cells[index] : "";
}
