using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Content.Workbook;

/// <summary>The start-up import: the workbook's assets go into the store, or the faults into the log and no game starts.</summary>
public static class WorkbookStartup
{
    public const string Folder = "workbook";

    /// <summary>
    /// The built-in sheets into the store; false when the workbook has a fault: every fault is logged and nothing is
    /// registered.
    /// </summary>
    public static bool Install(AssetStore store, out WorkbookContent content)
    {
        // The workbook names the picture of every item, skill and chest, most of them not shown for a while.
        var library = GameArt.Library;
        bool ahead = library?.ParsesAhead ?? false;
        if (library != null)
            library.ParsesAhead = false;
        try
        {
            content = WorkbookImport.ImportBuiltIn(art: ArtIn(store));
        }
        finally
        {
            if (library != null)
                library.ParsesAhead = ahead;
        }
        if (!content.Ok)
        {
            foreach (var fault in content.Faults)
                Log.Error($"Workbook: {fault}");
            Log.Error($"The workbook has {content.Faults.Count} faults; the game does not start.");
            return false;
        }
        content.Register(store);
        return true;
    }

    /// <summary>Pictures from the store, where the art is registered before the workbook.</summary>
    static WorkbookCells.ArtLookup ArtIn(AssetStore store) =>
        (string path, out Sprite? sprite) =>
        {
            sprite = store.Contains(path) ? store.Load<Sprite>(path) : null;
            return sprite != null;
        };
}
