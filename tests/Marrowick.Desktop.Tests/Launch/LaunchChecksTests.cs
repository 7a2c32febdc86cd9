/*
 * Checks what is settled around the start of the game: whether there is a display, where the
 * assets are, whether the data folder is writable and held by one instance, and how the log
 * behaves. The checks mostly report failure by a false or null result with a reason for the
 * player, so the tests look at both. The folder tests work on real files below a root of their
 * own.
 */
using Marrowick.Desktop.Launch;

namespace Marrowick.Desktop.Tests.Launch;

public sealed class LaunchChecksTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test, so each one gets its own folder,
    /// which Dispose removes.
    /// </summary>
    readonly string root = Path.Combine(
        Path.GetTempPath(),
        "marrowick-desktop-test-" + Guid.NewGuid().ToString("N")
    );

    public LaunchChecksTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Wayland alone is not enough, and an empty DISPLAY counts as none.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", false)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    public void A_window_needs_an_x11_display(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
        };

        bool has = DisplayCheck.HasDisplay(
            name => environment.GetValueOrDefault(name),
            out var reason
        );

        Assert.Equal(expected, has);
        // The reason is null exactly when a display was found.
        Assert.Equal(expected, reason == null);
    }

    [Fact]
    public void Assets_are_found_beside_the_executable_or_above_it_up_to_the_repository()
    {
        string repository = Path.Combine(root, "repo");
        string build = Path.Combine(repository, "src", "Game", "bin", "Debug");
        Directory.CreateDirectory(build);
        // The solution file marks the repository's top folder, where the upward search ends.
        File.WriteAllText(Path.Combine(repository, "Marrowick.slnx"), "");

        Assert.Null(AssetsFolder.Locate(null, build, out var reason));
        Assert.Contains("--assets", reason);
        // An assets folder above the repository is not ours.
        Directory.CreateDirectory(Path.Combine(root, "assets"));
        // The folder just made lies one level above the solution file, so the search must stop
        // before it.
        Assert.Null(AssetsFolder.Locate(null, build, out _));

        Directory.CreateDirectory(Path.Combine(repository, "assets"));
        Assert.Equal(Path.Combine(repository, "assets"), AssetsFolder.Locate(null, build, out _));
        Directory.CreateDirectory(Path.Combine(build, "assets"));
        // Both folders exist now, and the one beside the executable goes before the repository's.
        Assert.Equal(Path.Combine(build, "assets"), AssetsFolder.Locate(null, build, out _));
    }

    [Fact]
    public void Given_assets_must_exist()
    {
        // A folder that is given is returned as it stands; the search from the start folder plays
        // no part.
        Assert.Equal(root, AssetsFolder.Locate(root, "/", out _));
        Assert.Null(AssetsFolder.Locate(Path.Combine(root, "missing"), "/", out var reason));
        Assert.Contains("missing", reason);
    }

    [Fact]
    public void A_second_lock_on_the_data_folder_is_refused_until_the_first_ends()
    {
        using (var first = InstanceLock.TryAcquire(root, out _))
        {
            Assert.NotNull(first);
            // The lock is refused even within the same process, so the test needs no second one.
            Assert.Null(InstanceLock.TryAcquire(root, out var reason));
            Assert.NotNull(reason);
        }
        // Leaving the using block above released the lock, so the same folder can be taken again.
        using var again = InstanceLock.TryAcquire(root, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_data_folder_is_made_and_proven_writable()
    {
        string data = Path.Combine(root, "a", "b");

        Assert.True(DataFolder.Prepare(data, out _));
        // Whatever Prepare does to prove the folder writable, it must leave nothing behind.
        Assert.Empty(Directory.GetFileSystemEntries(data));
        // A null character is not allowed in a path on any platform, so this fails whatever rights
        // the user has.
        Assert.False(DataFolder.Prepare(Path.Combine(root, "a", "b", "\0bad"), out var reason));
        Assert.NotNull(reason);
    }

    [Fact]
    public void The_log_keeps_time_level_and_trace_and_the_previous_run()
    {
        File.WriteAllText(Path.Combine(root, LogFile.FileName), "earlier run");
        // The log must be disposed before the file is read. Opening it has already moved the
        // earlier run to PreviousName.
        using (var log = LogFile.Open(root))
            log.Write(new(Engine.Hosting.LogLevel.Error, "it broke", "at A\nat B", null));

        var lines = File.ReadAllLines(Path.Combine(root, LogFile.FileName));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ERROR it broke$", lines[0]);
        // Each line of the trace is indented by four spaces, which sets it apart from the entries
        // that start with a time.
        Assert.Equal(["    at A", "    at B"], lines[1..]);
        Assert.Equal("earlier run", File.ReadAllText(Path.Combine(root, LogFile.PreviousName)));
    }

    [Fact]
    public void A_log_that_reaches_its_limit_keeps_only_errors_and_then_stops_growing()
    {
        // Every tenth line is an error, so errors keep arriving long after the limit of 4096 bytes
        // is reached.
        using (var log = LogFile.Open(root, 4096))
            for (int i = 0; i < 2000; i++)
                log.Write(
                    new(
                        i % 10 == 9 ? Engine.Hosting.LogLevel.Error : Engine.Hosting.LogLevel.Info,
                        $"line {i}",
                        null,
                        null
                    )
                );

        string path = Path.Combine(root, LogFile.FileName);
        var lines = File.ReadAllLines(path);
        // The 200 errors alone would take over 7000 bytes, so staying below 4808 shows that in the
        // end errors are dropped too.
        Assert.InRange(new FileInfo(path).Length, 4096, 4096 + 512 + 200);
        int told = Array.FindIndex(lines, l => l.Contains("size limit"));
        Assert.True(told > 0);
        Assert.Single(lines, l => l.Contains("size limit"));
        // After the single notice about the limit only errors follow, and the next check makes
        // sure that there are some.
        Assert.All(lines[(told + 1)..], l => Assert.Contains(" ERROR line ", l));
        Assert.NotEmpty(lines[(told + 1)..]);
    }
}
