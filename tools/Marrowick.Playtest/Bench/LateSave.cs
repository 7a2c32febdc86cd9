using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Bench;

/// <summary>
/// A data folder as a player leaves it after the first stages: made once by the campaign's bot, headless, then
/// kept in a folder so that every bench run starts from the same save.
/// </summary>
static class LateSave
{
    /// <summary>The folder's files, made first when it holds none.</summary>
    public static (Dictionary<string, byte[]> files, DateTime clock) Get(
        string folder,
        int stages,
        ulong seed
    )
    {
        string clockFile = ClockFile(folder);
        if (!Exists(folder))
            MakeApart(folder, stages, seed);
        var files = new Dictionary<string, byte[]>();
        foreach (var path in Directory.GetFiles(folder))
            files[Path.GetFileName(path)] = File.ReadAllBytes(path);
        var clock = DateTime.Parse(
            File.ReadAllText(clockFile),
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.RoundtripKind
        );
        return (files, clock);
    }

    static string ClockFile(string folder) =>
        Path.Combine(folder, "..", Path.GetFileName(folder) + ".clock");

    static bool Exists(string folder) =>
        Directory.Exists(folder)
        && Directory.GetFiles(folder).Length > 0
        && File.Exists(ClockFile(folder));

    // The campaign leaves a heap and native caches behind that the game never would; made in a process of its own,
    // the save costs the measured game nothing.
    static void MakeApart(string folder, int stages, ulong seed)
    {
        string self =
            Environment.ProcessPath ?? throw new InvalidOperationException("No process path.");
        var info = new System.Diagnostics.ProcessStartInfo(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(LateSave).Assembly.Location);
        foreach (
            string arg in new[]
            {
                "bench",
                "--parts",
                "save",
                "--save",
                folder,
                "--save-stages",
                stages.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--seed",
                seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        )
            info.ArgumentList.Add(arg);
        info.RedirectStandardOutput = true;
        using var child =
            System.Diagnostics.Process.Start(info)
            ?? throw new InvalidOperationException("The save's process did not start.");
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0 || !Exists(folder))
            throw new InvalidOperationException(
                $"Making the late save failed with code {child.ExitCode}."
            );
    }

    /// <summary>Makes the folder's save in this process, whatever it holds.</summary>
    public static void Make(string folder, int stages, ulong seed)
    {
        string clockFile = ClockFile(folder);
        Verb.Say($"bench: playing the first {stages} stages for the save");
        var store = new MemoryFileStore();
        store.Write("services.json", "{\"timeServers\": []}"u8);
        var host = new HeadlessHost(store);
        var runtime = new Runtime(host);
        Engine.Maths.Dice.Seed(seed);
        try
        {
            MarrowickGame.Install(runtime, ArtSetup.FindAssets());
            var d = new HeadlessFightDriver(host, runtime);
            var run = new CampaignRun(
                d,
                host,
                new CampaignOptions(
                    Gear: true,
                    Class: null,
                    Replays: 3,
                    StageCount: stages,
                    Finale: false
                )
            );
            run.Play();
            if (run.Stages.Count < stages || !run.Stages.TrueForAll(s => s.Won))
                throw new InvalidOperationException(
                    $"The campaign's bot won {run.Stages.Count(s => s.Won)} of the first {stages} stages; the bench needs them all."
                );
            CampaignRun.TakeWhatIsOffered(d);
            // A player back after a couple of hours: stamina full, timers run out.
            host.Advance(2 * 3600);
            d.Frames(120);
        }
        finally
        {
            runtime.MakeCurrent();
            runtime.Stop();
        }
        Directory.CreateDirectory(folder);
        foreach (var name in store.Names)
            if (store.Read(name) is { } data)
                File.WriteAllBytes(Path.Combine(folder, name), data);
        File.WriteAllText(clockFile, host.UtcNow.ToString("O"));
    }
}
