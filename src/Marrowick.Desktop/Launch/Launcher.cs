using Marrowick.Desktop.Hosting;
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
        if (!DataFolder.Prepare(data, out reason))
        {
            error.WriteLine($"Marrowick cannot write its data folder {data}: {reason}");
            return ExitCode.DataFolder;
        }
        using var instance = InstanceLock.TryAcquire(data, out reason);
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
            new Runtime(host);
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
            Run(host);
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
    static void Run(DesktopHost host)
    {
        var events = new List<InputEvent>(64);
        var frame = new DrawList();
        while (!host.QuitAsked)
        {
            events.Clear();
            host.PollInput(events);
            foreach (var e in events)
                if (e.Kind == InputKind.QuitRequested)
                    host.Quit();
            frame.Clear();
            host.Present(frame);
            frame.EndFrame();
        }
    }
}
