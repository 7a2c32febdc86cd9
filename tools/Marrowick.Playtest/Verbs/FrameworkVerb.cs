using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Gallery;

namespace Marrowick.Playtest.Verbs;

/// <summary>Runs the gallery of the framework's widgets and tweens: headless as a check, or in the real window to look at.</summary>
public sealed class FrameworkVerb : Verb
{
    static readonly Option<bool> Window = new("--window")
    {
        Description = "Show the page in the real window until it is closed.",
    };

    static readonly Option<float> Seconds = new("--seconds")
    {
        Description = "Game seconds to run headless.",
        DefaultValueFactory = _ => 10f,
    };

    public override string Name => "framework";
    public override string Description =>
        "Shows every widget and tween of the framework on one page.";

    protected override IEnumerable<Option> Options => [Window, Seconds];

    protected override int Run(ParseResult args, JsonObject report)
    {
        var assets = ArtSetup.FindAssets();
        int errors = 0;
        void Count(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
            {
                errors++;
                Progress($"error: {e.Message}");
            }
        }
        if (args.GetValue(Window))
            RunWindow(assets, Count);
        else
            RunHeadless(assets, args.GetValue(Seconds), Count, report);
        report["errors"] = errors;
        return errors == 0 ? 0 : 1;
    }

    static void RunHeadless(string assets, float seconds, Action<LogEntry> count, JsonObject report)
    {
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        Log.Logged += count;
        GalleryGame.Install(runtime, assets);
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            host.Advance(1 / 60.0);
            runtime.Step();
        }
        report["frames"] = frames;
        report["vertices"] = runtime.LastFrame.VertexCount;
        runtime.Stop();
    }

    static void RunWindow(string assets, Action<LogEntry> count)
    {
        string data = Path.Combine(Path.GetTempPath(), "marrowick-gallery");
        Directory.CreateDirectory(data);
        using var log = LogFile.Open(data);
        using var host = new DesktopHost(new DirectoryFileStore(data), log, null);
        var runtime = new Runtime(host);
        Log.Logged += count;
        GalleryGame.Install(runtime, assets);
        while (!host.QuitAsked && !runtime.Stopped)
            runtime.Step();
        runtime.Stop();
    }
}
