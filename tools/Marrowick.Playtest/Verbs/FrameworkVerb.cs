/*
 * Runs the widget page for a set time and turns the errors logged meanwhile into the exit code.
 * Headless, the verb steps the runtime itself on a made-up clock; with --window, WindowRun drives
 * the frames and calls back to build the page and to take pictures. Both paths receive the same
 * Count handler, so one counter in Run decides the result.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Gallery;

namespace Marrowick.Playtest.Verbs;

/// <summary>Runs the page of the framework's widgets and tweens: headless as a check, or in the real window to look at.</summary>
public sealed class FrameworkVerb : Verb
{
    static readonly Option<bool> Window = WindowOption("Show the page in the real window.");

    static readonly Option<double> Seconds = SecondsOption<double>("Seconds to run.", 10);

    static readonly Option<string?> Out = OutOption(
        "With --window, a folder for a picture of the page every two seconds."
    );

    public override string Name => "framework";
    public override string Description =>
        "Shows every widget and tween of the framework on one page.";

    protected override IEnumerable<Option> Options => [Window, Seconds, Out];

    protected override int Run(ParseResult args, JsonObject report)
    {
        var assets = ArtSetup.FindAssets();
        int errors = 0;
        // Passed as a delegate, it still changes the errors variable of Run, which is read after
        // the page has finished.
        void Count(LogEntry e)
        {
            if (e.Level != LogLevel.Error)
                return;
            errors++;
            Progress($"error: {e.Message}");
        }
        double seconds = args.GetValue(Seconds);
        if (args.GetValue(Window))
            RunWindow(assets, seconds, args.GetValue(Out), Count, report);
        else
            RunHeadless(assets, seconds, Count, report);
        report["errors"] = errors;
        return errors == 0 ? 0 : 1;
    }

    static void RunHeadless(
        string assets,
        double seconds,
        Action<LogEntry> count,
        JsonObject report
    )
    {
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        // Listening starts before the install, so errors logged while the page is being built
        // count too.
        Log.Logged += count;
        GalleryGame.Install(runtime, assets);
        // The cast drops a part frame: 10 seconds give 600 frames, and 0.01 seconds give none.
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            // The clock moves a fixed sixtieth of a second before each step, so the run does not
            // depend on the speed of the machine.
            host.Advance(1 / 60.0);
            runtime.Step();
        }
        report["frames"] = frames;
        report["vertices"] = runtime.LastFrame.VertexCount;
        runtime.Stop();
    }

    static void RunWindow(
        string assets,
        double seconds,
        string? folder,
        Action<LogEntry> count,
        JsonObject report
    )
    {
        if (folder != null)
            Directory.CreateDirectory(folder);
        var pictures = new JsonArray();
        double next = 2;
        var figures = WindowRun.Run(
            _ =>
            {
                Log.Logged += count;
                // The page is built inside the callback because it needs the runtime that is
                // current there.
                GalleryGame.Build(Runtime.Current!, assets);
            },
            540,
            960,
            seconds,
            (_, at) =>
            {
                // The due time moves on by 2 from the last due time, not from the frame: a picture
                // taken at 2.03 leaves the next due at 4.
                if (folder == null || at < next)
                    return true;
                next += 2;
                var file = Path.Combine(folder, $"framework-{pictures.Count + 1:00}.png");
                WindowRun.SavePicture(file);
                pictures.Add(file);
                return true;
            }
        );
        report["frames"] = figures.Frames;
        report["medianMs"] = figures.MedianMs;
        report["pictures"] = pictures;
    }
}
