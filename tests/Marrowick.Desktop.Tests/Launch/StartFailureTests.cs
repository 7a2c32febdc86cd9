/*
 * Starts the real game as a child process without a usable display, and checks its exit code, its
 * error output and the log it leaves. Play sets up the environment, waits for the end and returns
 * the code with the error text. The log is read afterwards from the temporary data folder that was
 * passed on the command line.
 */
using System.Diagnostics;
using Marrowick.Desktop.Launch;

namespace Marrowick.Desktop.Tests.Launch;

/// <summary>The game itself, started as a player would start it, where it cannot open its window.</summary>
public sealed class StartFailureTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("marrowick-start-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_display_that_does_not_answer_ends_the_start_with_its_reason_in_the_log()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // No server listens on so high a display number.
        var (code, error) = Play(new() { ["DISPLAY"] = ":64917" });

        Assert.Equal(ExitCode.NoDisplay, code);
        Assert.Contains("cannot open its window", error);
        string log = File.ReadAllText(Path.Combine(data, LogFile.FileName));
        Assert.Contains("ERROR Marrowick cannot open its window", log);
        Assert.Contains(":64917", log);
    }

    [Fact]
    public void No_display_at_all_is_told_in_the_log_too()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Both variables are removed, because the machine running the tests may have a display of
        // its own.
        var (code, _) = Play(new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(ExitCode.NoDisplay, code);
        Assert.Contains(
            "needs a graphical display",
            File.ReadAllText(Path.Combine(data, LogFile.FileName))
        );
    }

    (int Code, string Error) Play(Dictionary<string, string?> environment)
    {
        // The executable running the tests is used again as the host for Marrowick.dll, which lies
        // beside the tests.
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Marrowick.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        // The child inherits this process's environment, so a null value has to remove the
        // variable; leaving it out would keep the inherited one.
        foreach (var (name, value) in environment)
            if (value == null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        using var game = Process.Start(start)!;
        string error = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        // A game that did open its window would keep running, so it is killed after a minute and
        // the test fails.
        if (!game.WaitForExit(60_000))
        {
            game.Kill();
            Assert.Fail("the game did not end");
        }
        return (game.ExitCode, error);
    }
}
