/*
 * Opens the gallery scene in a desktop window on a temporary data folder and steps the engine
 * until the window is closed, the runtime stops or the time is up. It then copies the state of the
 * gallery page, such as clicks, typed text and scroll position, into the report. What was done
 * there does not change the exit code: 0 after a session, 2 if no window could be opened as asked.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Content.Theme;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Playtest.KitGallery;

namespace Marrowick.Playtest.Verbs;

/// <summary>Opens the interface kit's gallery in the real window for a person (or a desktop robot) to use; reports what was done.</summary>
public sealed class KitVerb : Verb
{
    static readonly Option<string> Size = SizeOption("576x1024");

    static readonly Option<double> Seconds = SecondsOption<double>(
        "Closes the window after this many seconds; 0 waits for the player to close it",
        0
    );

    public override string Name => "kit";

    public override string Description =>
        "Show every piece of the interface kit in the real window.";

    protected override IEnumerable<Option> Options => [Size, Seconds];

    protected override int Run(ParseResult args, JsonObject report)
    {
        if (!HasDisplay(report) || !TryWindowSize(args, Size, report, out var size))
            return 2;
        double seconds = args.GetValue(Seconds);
        // The process id keeps galleries open at the same time out of each other's folder.
        string data = Path.Combine(
            Path.GetTempPath(),
            "marrowick-gallery-" + Environment.ProcessId
        );
        Directory.CreateDirectory(data);
        using var log = LogFile.Open(data);
        using var window = new DesktopHost(new DirectoryFileStore(data), log, size);
        var runtime = new Runtime(window);
        UiTheme.Install(runtime, ArtSetup.FindAssets());
        runtime.Scenes.Register(GalleryScene.Definition);
        runtime.Scenes.LoadAsync(GalleryScene.Name);
        var clock = Stopwatch.StartNew();
        GalleryPage? page = null;
        int presses = 0;
        // Counts presses through the shared event, beside the clicks the page counts for itself.
        Selectable.AnyPress += _ => presses++;
        Progress("The gallery is open; close the window to end.");
        while (!window.QuitAsked && !runtime.Stopped)
        {
            runtime.Step();
            // The scene is loaded while the engine steps, so the page is looked for each frame
            // until it is found and then kept.
            page ??= World.Find<GalleryPage>();
            if (seconds > 0 && clock.Elapsed.TotalSeconds > seconds)
                break;
        }
        // Still null if the window closed before the page was there; the report then lacks these
        // figures.
        if (page != null)
        {
            report["clicks"] = page.Clicks;
            report["lastClicked"] = page.LastClicked;
            report["typed"] = page.Typed;
            report["tab"] = page.tabs?.Selected;
            // The invariant culture writes the decimal point as a dot on every machine.
            report["scroll"] = page.scroll?.VerticalNormalisedPosition.ToString(
                "0.###",
                CultureInfo.InvariantCulture
            );
            report["choice"] = page.difficulty?.Active?.SceneObject.Name;
            report["presses"] = presses;
        }
        runtime.Stop();
        return 0;
    }
}
