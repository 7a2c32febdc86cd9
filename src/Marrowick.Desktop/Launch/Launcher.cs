using Marrowick.Content;
using Marrowick.Desktop.Audio;
using Marrowick.Desktop.Hosting;
using Marrowick.Desktop.Rendering3D;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;

namespace Marrowick.Desktop.Launch;

/// <summary>Checks the display, the data folder and the assets, opens the window and runs frames until the game quits.</summary>
public static class Launcher
{
    public static int Start(LaunchOptions options)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception failure)
                StartFailure.Report($"Marrowick stopped: {failure.Message}", failure.ToString());
        };
        string data = Path.GetFullPath(options.DataDir ?? DataFolder.Default);
        // A folder that takes no writes costs the saving, not the game: it starts, and the window says so.
        bool writable = DataFolder.Prepare(data, out string? reason, out var failure);
        if (!writable)
            Console.Error.WriteLine(
                $"Marrowick cannot save in {data} ({reason}); it starts anyway and tries again as it plays."
            );
        using var instance = writable
            ? InstanceLock.TryAcquire(data, out reason)
            : InstanceLock.TryAcquireReadOnly(data, out reason);
        if (instance == null)
        {
            // The log is the running copy's: nothing is written to it.
            StartFailure.Report(
                $"Marrowick is already running with the data folder {data}; close it first."
            );
            return ExitCode.AlreadyRunning;
        }
        using var log = LogFile.TryOpen(data, out reason);
        if (log == null)
        {
            StartFailure.Report($"Marrowick cannot write its log in {data} ({reason}).");
            return ExitCode.DataFolder;
        }
        StartFailure.Log = log;
        try
        {
            return Start(options, data, log, writable ? null : failure);
        }
        finally
        {
            StartFailure.Log = null;
        }
    }

    static int Start(LaunchOptions options, string data, LogFile log, WriteFailure? unsaved)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
        {
            StartFailure.Report(reason!);
            return ExitCode.NoDisplay;
        }
        string? assets = AssetsFolder.Locate(
            options.AssetsDir,
            AppContext.BaseDirectory,
            out reason
        );
        if (assets == null)
        {
            StartFailure.Report($"Marrowick cannot find its assets. {reason}");
            return ExitCode.NoAssets;
        }
        StartWarmUp.Begin();
        var phases = new StartPhases();
        log.Write(
            new LogEntry(
                LogLevel.Info,
                $"Starting; data folder {data}, assets {assets}",
                null,
                null
            )
        );
        try
        {
            using var host = new DesktopHost(new DirectoryFileStore(data), log, options.Size);
            phases.Mark("window");
            var runtime = new Runtime(host);
            using var terminate = QuitOnSignal(
                host,
                System.Runtime.InteropServices.PosixSignal.SIGTERM
            );
            using var interrupt = QuitOnSignal(
                host,
                System.Runtime.InteropServices.PosixSignal.SIGINT
            );
            ServiceSettings.Current = ServiceSettings.Load(assets, host.Files);
            Log.Info($"Device: {host.Device}");
            if (unsaved is { } failure)
                Game.Framework.Windows.Notices.Notices.Tell(
                    Game.MetaModel.Save.SaveTexts.CannotSave(failure)
                );
            Run(host, runtime, assets, phases);
            Log.Info("Quit");
            return ExitCode.Ok;
        }
        catch (Exception e)
        {
            StartFailure.Report($"Marrowick stopped: {e.Message}", e.ToString());
            return ExitCode.Crashed;
        }
    }

    // A signal from the system ends the game as its own quit would, after the current frame, with everything closed.
    static System.Runtime.InteropServices.PosixSignalRegistration QuitOnSignal(
        DesktopHost host,
        System.Runtime.InteropServices.PosixSignal signal
    ) =>
        System.Runtime.InteropServices.PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                host.Quit();
            }
        );

    // Until the engine steps scenes, each frame shows the empty game area and a close request ends the game.
    /// <summary>Opens the sound device and the 3D pass, installs the game and steps it until it quits.</summary>
    static void Run(DesktopHost host, Runtime runtime, string assets, StartPhases phases)
    {
        // Without a device this says so once, in the log, and the game runs silent.
        using var audio = RaylibAudioDevice.Open();
        host.Audio = audio;
        // A shader that does not compile, or a too-old GL, stops the start here with its message.
        using var shaders = ShaderLibrary.Load(Path.Combine(assets, "shaders"));
        using var pass = new MeshPass(shaders);
        host.MeshPass = pass;
        phases.Mark("sound and shaders");
        MarrowickGame.Install(runtime, assets);
        phases.Mark("content");
        if (!host.QuitAsked && !runtime.Stopped)
        {
            runtime.Step();
            phases.Mark("first frame");
            // The start's cost, as the player sees it: from the process's launch to a picture in the window.
            var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Log.Info(
                $"First frame shown {(DateTime.Now - started).TotalSeconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s after the process started"
            );
            Log.Info($"Start's steps: {phases}");
        }
        while (!host.QuitAsked && !runtime.Stopped)
            runtime.Step();
        runtime.Stop();
    }
}
