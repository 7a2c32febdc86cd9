/*
 * Runs the game on a given data folder with every file operation of the host passing through
 * LedgerFiles, which stands between the game and the disk. Run builds that store, notes the start
 * and then plays either headless or in a real window. Both ways hand a driver and the ledger to
 * KeepPlaying, whose Run does the playing. KillVerb starts this verb by name and reads the ledger
 * afterwards.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Desktop.Audio;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Launch;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Playtest.Proofs;
using Marrowick.Playtest.Tour;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// The process the kill verb kills: the game on a data folder on disk, played on by the fight bot until it is killed,
/// each file operation noted in a ledger beside the folder.
/// </summary>
public sealed class PlayOnVerb : Verb
{
    internal static readonly Option<string> Data = new("--data")
    {
        Description = "The data folder.",
        Required = true,
    };

    /// <summary>
    /// KillVerb passes this option and the one above by their literal names, so renaming either
    /// means changing it there too.
    /// </summary>
    internal static readonly Option<string> LedgerPath = new("--ledger")
    {
        Description = "The ledger file, outside the data folder.",
        Required = true,
    };

    internal static readonly Option<bool> Window = WindowOption("Play in the real window.");

    static readonly Option<int> Seconds = SecondsOption(
        "Stops by itself after this many seconds, should nobody kill it.",
        600
    );

    public override string Name => "play-on";

    public override string Description =>
        "Plays on a data folder until killed, noting every file operation in a ledger (the kill verb's process).";

    protected override IEnumerable<Option> Options => [Data, LedgerPath, Window, Seconds];

    protected override int Run(ParseResult args, JsonObject report)
    {
        string data = Path.GetFullPath(args.GetValue(Data)!);
        string assets = ArtSetup.FindAssets();
        var disk = new DirectoryFileStore(data);
        LedgerFiles? ledger = null;
        // For the save file the ledger also gets a digest of the progress at that time; other
        // files get an empty text.
        ledger = new LedgerFiles(
            disk,
            Path.GetFullPath(args.GetValue(LedgerPath)!),
            name => name == MetaSaveNames.SaveFileName ? ProgressDigest.Now() : ""
        );
        // Noted before a host is built on the store, so the start stands in the ledger ahead of
        // what the game does.
        KeepPlaying.NoteStart(ledger, disk);
        // The due time is in milliseconds, and a period of -1 means it does not repeat. Exit code
        // 3 tells this stop from a play that returned with 0.
        var stop = new Timer(_ => Environment.Exit(3), null, args.GetValue(Seconds) * 1000, -1);
        GC.KeepAlive(stop);
        return args.GetValue(Window) ? InWindow(data, assets, ledger) : Headless(assets, ledger);
    }

    static int Headless(string assets, LedgerFiles ledger)
    {
        using var run = new HeadlessRun(ledger, assets, (ulong)Environment.ProcessId);
        var play = new KeepPlaying(run.Driver, ledger, run.Host);
        // Attached before the play begins, so that what is logged from its first step on is heard.
        Log.Logged += play.OnLogged;
        play.Run();
        return 0;
    }

    // As the desktop start does it: the folder's lock, its log, the window, the sound device and the 3D pass.
    static int InWindow(string data, string assets, LedgerFiles ledger)
    {
        // Held until the method returns. Declared first, it is released last, after the window and
        // the log on the same folder are closed.
        using var instance =
            InstanceLock.TryAcquire(data, out string? reason)
            ?? throw new InvalidOperationException($"The data folder is locked: {reason}");
        using var log = LogFile.Open(data);
        using var window = new DesktopHost(ledger, log, new WindowSize(576, 1024));
        using var audio = RaylibAudioDevice.Open();
        using var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
        // Built from the shaders and declared after them, so it is disposed before them.
        using var pass = new MeshPass(shaders);
        window.Audio = audio;
        window.MeshPass = pass;
        var host = new DrivenHost(window);
        var runtime = new Runtime(host);
        // Set before the game is installed, and read through the window's files, so this read goes
        // through the ledger as well.
        ServiceSettings.Current = ServiceSettings.Load(assets, window.Files);
        var play = new KeepPlaying(new QuietWindowDriver(host, runtime), ledger, null);
        Log.Logged += play.OnLogged;
        MarrowickGame.Install(runtime, assets);
        play.Run();
        return 0;
    }
}
