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
        var error = Console.Error;
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
        {
            error.WriteLine(reason);
            return ExitCode.NoDisplay;
        }
        string data = Path.GetFullPath(options.DataDir ?? DataFolder.Default);
        // A folder that takes no writes costs the saving, not the game: it starts, and the window says so.
        bool writable = DataFolder.Prepare(data, out reason, out var failure);
        if (!writable)
            error.WriteLine(
                $"Marrowick cannot save in {data} ({reason}); it starts anyway and tries again as it plays."
            );
        using var instance = writable
            ? InstanceLock.TryAcquire(data, out reason)
            : InstanceLock.TryAcquireReadOnly(data, out reason);
        if (instance == null)
        {
            error.WriteLine(
                $"Marrowick is already running with the data folder {data}; close it first."
            );
            return ExitCode.AlreadyRunning;
        }
        string? assets = AssetsFolder.Locate(
            options.AssetsDir,
            AppContext.BaseDirectory,
            out reason
        );
        if (assets == null)
        {
            error.WriteLine($"Marrowick cannot find its assets. {reason}");
            return ExitCode.NoAssets;
        }
        StartWarmUp.Begin();
        var phases = new StartPhases();
        using var log = LogFile.Open(data);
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
            if (!writable)
                Game.Framework.Windows.Notices.Notices.Tell(
                    Game.MetaModel.Save.SaveTexts.CannotSave(failure)
                );
            Run(host, runtime, assets, phases);
            Log.Info("Quit");
            return ExitCode.Ok;
        }
        catch (Exception e)
        {
            log.Write(
                new LogEntry(LogLevel.Error, $"{e.GetType().Name}: {e.Message}", e.ToString(), null)
            );
            error.WriteLine($"Marrowick stopped: {e.Message} (details in {log.Path})");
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
