/*
 * Launches a published executable several times over one temporary data folder and turns its log
 * into timings. Run prepares the folder, calls Start for one launch after another and deletes the
 * folder at the end, so later launches find what earlier ones saved. Start polls the log through
 * ReadLines until the hub scene is reported, the game exits or a minute passes, then samples
 * memory and ends the game. ResidentBytes also serves the memory probe.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Marrowick.Playtest.Bench;

/// <summary>
/// Starts a published build as a player would, from a new data folder and then again from the same one, and reads
/// from its log when the first frame and each scene were shown.
/// </summary>
static class StartBench
{
    /// <summary>
    /// Both the format and the width of a log line's time: the first 23 characters are cut off and
    /// parsed with it.
    /// </summary>
    const string Stamp = "yyyy-MM-dd HH:mm:ss.fff";

    public static JsonObject Run(string published, string size, int starts)
    {
        string exe = Path.Combine(
            published,
            OperatingSystem.IsWindows() ? "Marrowick.exe" : "Marrowick"
        );
        if (!File.Exists(exe))
            throw new FileNotFoundException($"No published executable at {exe}.");
        // The process id keeps benches running side by side apart. A folder left under the same id
        // is deleted, or the first start would not be from a new one.
        string data = Path.Combine(Path.GetTempPath(), "marrowick-start-" + Environment.ProcessId);
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "services.json"), "{\"timeServers\": []}");
        var runs = new JsonArray();
        // The folder is removed even when a start throws, in which case no report is returned.
        try
        {
            for (int i = 0; i < starts; i++)
            {
                var run = Start(exe, data, size);
                run["dataFolder"] = i == 0 ? "new" : "as the last start left it";
                Verb.Say($"bench: start {i + 1}: {run.ToJsonString()}");
                runs.Add(run);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return new JsonObject { ["starts"] = runs };
    }

    static JsonObject Start(string exe, string data, string size)
    {
        var info = new ProcessStartInfo(exe)
        {
            ArgumentList = { "--data-dir", data, "--size", size },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The game would keep the last start's log beside the new one; only the new one is read.
        File.Delete(Path.Combine(data, "log.txt"));
        // Local wall-clock time, to be comparable with the log's stamps, and taken before the
        // process is created so that its creation counts. The stopwatch below serves just the time
        // limit.
        var launched = DateTime.Now;
        using var game =
            Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        // Redirected output has to be drained, or the game would block once the pipe is full.
        // Standard output is thrown away; error lines are kept for the failure message, in a
        // concurrent queue because the handler runs on other threads.
        game.OutputDataReceived += (_, _) => { };
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
                errors.Enqueue(line);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        string log = Path.Combine(data, "log.txt");
        double? firstFrame = null,
            firstScene = null,
            hub = null;
        string sceneName = "";
        long residentAtHub = 0;
        var clock = Stopwatch.StartNew();
        // The whole log is read again on each pass, so the null checks below keep the first
        // sighting of the frame and the scene. The polling interval does not blur the figures,
        // which come from the log's own stamps.
        while (clock.Elapsed.TotalSeconds < 60 && hub == null && !game.HasExited)
        {
            Thread.Sleep(20);
            foreach (var line in ReadLines(log))
            {
                // Lines without a leading stamp are skipped. A line caught half written fails this
                // or the text checks and is seen whole on a later pass.
                if (
                    line.Length < Stamp.Length
                    || !DateTime.TryParseExact(
                        line[..Stamp.Length],
                        Stamp,
                        CultureInfo.InvariantCulture,
                        DateTimeStyles.AssumeLocal,
                        out var at
                    )
                )
                    continue;
                double seconds = (at - launched).TotalSeconds;
                if (
                    firstFrame == null
                    && line.Contains("First frame shown", StringComparison.Ordinal)
                )
                    firstFrame = seconds;
                else if (
                    line.Contains("Scene ", StringComparison.Ordinal)
                    && line.EndsWith(" shown", StringComparison.Ordinal)
                )
                {
                    if (firstScene == null)
                    {
                        firstScene = seconds;
                        // Skips the six characters of "Scene " and drops the six of " shown":
                        // "Scene Meta shown" gives "Meta". When the hub is the first scene, the
                        // same line sets both times.
                        sceneName = line[
                            (line.IndexOf("Scene ", StringComparison.Ordinal) + 6)..^6
                        ];
                    }
                    if (line.Contains("Scene Meta shown", StringComparison.Ordinal))
                        hub = seconds;
                }
            }
        }
        if (hub != null)
        {
            // The hub's first seconds: its pictures drawn, its music started.
            Thread.Sleep(5000);
            // Has to be read before the game is killed, as its /proc entry goes with it. The
            // figure stays 0 if the hub was not reached.
            residentAtHub = ResidentBytes(game.Id);
        }
        // Taken before the kill, so a game ended here is not reported as exiting by itself. An
        // exit before the hub throws; running out of time does not, and leaves hubSeconds null.
        bool exited = game.HasExited;
        if (!exited)
        {
            game.Kill();
            // Gives the game up to ten seconds to be gone before the next start uses the folder or
            // Run deletes it.
            game.WaitForExit(10000);
        }
        else if (hub == null)
            throw new InvalidOperationException(
                $"The game stopped with code {game.ExitCode} before its hub: {string.Join(" | ", errors)}"
            );
        return new JsonObject
        {
            ["firstFrameSeconds"] = Round(firstFrame),
            ["firstSceneSeconds"] = Round(firstScene),
            ["firstScene"] = sceneName,
            ["hubSeconds"] = Round(hub),
            ["residentAtHubMB"] = residentAtHub / (1024 * 1024),
            ["exitedByItself"] = exited,
        };
    }

    /// <summary>
    /// A moment that was not seen in the log stays null in the report instead of passing for 0
    /// seconds.
    /// </summary>
    static JsonNode? Round(double? s) => s is { } v ? Math.Round(v, 3) : null;

    /// <summary>A log's lines as far as they are written, read beside the process still writing it.</summary>
    internal static List<string> ReadLines(string path)
    {
        var lines = new List<string>();
        // The first polls can come before the game has created its log; an empty list lets the
        // caller simply try again.
        if (!File.Exists(path))
            return lines;
        using var stream = new FileStream(
            path,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    /// <summary>A process's resident set, software GL's buffers included; 0 once it is gone.</summary>
    public static long ResidentBytes(int pid)
    {
        // The kernel gives the figure in kilobytes: "VmRSS: 2048 kB" returns 2097152. Where there
        // is no such file, as on a system without /proc, the read fails with an IOException and
        // the result is 0.
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(
                            line.AsSpan(6).Trim().TrimEnd("kB").Trim(),
                            CultureInfo.InvariantCulture
                        ) * 1024;
        }
        catch (IOException) { }
        return 0;
    }
}
