/*
 * Collects content faults from several checks into one list, prints them one to a line, and fails
 * if there are any. Run imports the workbook first; only a good import goes on to the content
 * rules and to LoadMeta, which loads the objects in a headless runtime. The checks of asset files
 * and shaders need only the folder, so they run either way.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content.Workbook;
using Marrowick.Content.Workbook.Rules;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Services.Purchases;

namespace Marrowick.Playtest.Verbs;

/// <summary>Loads all content and reports every fault with its file, row and column.</summary>
public sealed class CheckVerb : Verb
{
    static readonly Option<DirectoryInfo?> Assets = new("--assets")
    {
        Description = "The assets folder; by default the one of the checkout this runs in.",
    };

    public override string Name => "check";
    public override string Description =>
        "Loads all content; reports every fault with file, row and column.";

    protected override IEnumerable<Option> Options => [Assets];

    protected override int Run(ParseResult args, JsonObject report)
    {
        var assets = args.GetValue(Assets)?.FullName ?? FindAssets();
        var faults = new List<string>();
        Progress($"check: workbook in {assets}");
        var content = WorkbookImport.Import(Path.Combine(assets, "workbook"));
        foreach (var fault in content.Faults)
            faults.Add(fault.ToString());
        // The rules and the meta load work on the imported objects, so they are skipped after a
        // failed import, whose own faults are already in the list.
        if (content.Ok)
        {
            foreach (var fault in ContentRules.Check(content, StoreCatalogue(assets)))
                faults.Add(fault.ToString());
            faults.AddRange(LoadMeta(content, args.GetValue(Seed)));
        }
        Progress("check: text, pictures and speakers");
        faults.AddRange(AssetFilesCheck.Check(assets));
        Progress("check: shaders");
        faults.AddRange(ShaderCheck.Check(assets, out string shaders));
        report["shaders"] = shaders;
        // Written to standard output, ahead of the JSON report that the base class prints last.
        foreach (var line in faults)
            Console.WriteLine(line);
        report["sheets"] = content.Sheets;
        report["assets"] = content.Assets.Count;
        report["faults"] = faults.Count;
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs the meta root's load over the imported objects, as start-up does, and collects what it logs.</summary>
    static List<string> LoadMeta(WorkbookContent content, ulong seed)
    {
        var faults = new List<string>();
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        Marrowick.Engine.Maths.Dice.Seed(seed);
        void Logged(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                faults.Add($"meta: {e.Message}");
        }
        // Attached before the content is registered, so errors from there on become faults. It is
        // removed in the finally block because the event is static.
        Log.Logged += Logged;
        try
        {
            // An empty list of time servers, set before the meta game starts loading.
            TimeServers.Use(() => []);
            content.Register(Store.Current);
            runtime.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        // The order matters: the components must be on the root before the tables
                        // are applied to it, and Meta is added last, when both are in place, with
                        // saving turned off.
                        var root = new SceneObject("Meta");
                        foreach (var type in MetaComponentTypes())
                            root.Add((Component)Activator.CreateInstance(type)!);
                        content.ApplyTables(root);
                        root.Add<Meta>().SaveEnabled = false;
                    }
                )
            );
            runtime.Scenes.LoadAsync("Sync");
            // Stops as soon as the meta game has loaded, or after 120 frames, which is two seconds
            // of game time. A missing instance counts as not loaded, so a load that never ends
            // becomes a fault instead of a hang.
            for (int frame = 0; frame < 120 && !(Meta.Instance?.Loaded ?? false); frame++)
            {
                host.Advance(1 / 60.0);
                runtime.Step();
            }
            // The object count is compared only after a finished load: 500 assets made and 498
            // loaded is a fault even if nothing was logged.
            if (!(Meta.Instance?.Loaded ?? false))
                faults.Add("meta: the meta game did not finish loading");
            else if (Meta.Instance.MetaObjects.Count != content.Assets.Count)
                faults.Add(
                    $"meta: {content.Assets.Count} assets were made but {Meta.Instance.MetaObjects.Count} loaded"
                );
        }
        finally
        {
            Log.Logged -= Logged;
            runtime.Stop();
        }
        return faults;
    }

    /// <summary>The store's product ids, as the shipped service settings list them.</summary>
    static List<string> StoreCatalogue(string assets) =>
        PurchaseManager.CatalogueOf(ServiceSettings.Load(assets, new MemoryFileStore()));

    /// <summary>
    /// Matches only classes whose direct base is a closed MetaComponent&lt;&gt;; one that derives
    /// through a class in between is not found. LoadMeta creates each through its parameterless
    /// constructor. Sorting by name keeps the order in which they are added from depending on
    /// reflection.
    /// </summary>
    static IEnumerable<Type> MetaComponentTypes() =>
        typeof(MetaObject)
            .Assembly.GetTypes()
            .Where(t =>
                t.BaseType is { IsGenericType: true } b
                && b.GetGenericTypeDefinition() == typeof(MetaComponent<>)
            )
            .OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>
    /// Walks up from the current folder to the root and takes the nearest match: started in
    /// repo/tools/x, it finds repo/assets. It looks for the workbook inside, so another folder
    /// called assets on the way is passed over.
    /// </summary>
    static string FindAssets()
    {
        for (
            var dir = new DirectoryInfo(Environment.CurrentDirectory);
            dir != null;
            dir = dir.Parent
        )
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "workbook")))
                return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException(
            "No assets/workbook folder here or above; name one with --assets."
        );
    }
}
