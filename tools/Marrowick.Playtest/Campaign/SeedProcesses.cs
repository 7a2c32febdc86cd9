/*
 * Starts this same executable once per seed with the campaign command and turns the last non-empty
 * line each child prints into a result. Play spreads the seeds over a limited number of parallel
 * jobs, and PlayOne handles one child from start to exit.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Marrowick.Playtest.Campaign;

/// <summary>Plays seeds 1 to N of the campaign, each in a process of this tool of its own, a few at once.</summary>
static class SeedProcesses
{
    public static List<CampaignResult> Play(int seeds, int jobs, List<string> options)
    {
        var results = new CampaignResult?[seeds];
        // Seed i + 1 writes only slot i, so no lock is needed and results come back in seed order
        // whichever child ends first. If a seed throws, Parallel.For throws too and no list is
        // returned.
        Parallel.For(
            0,
            seeds,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            i => results[i] = PlayOne((ulong)(i + 1), options)
        );
        return [.. results.Select(r => r!)];
    }

    static CampaignResult PlayOne(ulong seed, List<string> options)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath ?? throw new InvalidOperationException("No path to this tool.")
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (
            var a in (string[])
                [
                    "campaign",
                    "--seed",
                    seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    .. options,
                ]
        )
            start.ArgumentList.Add(a);
        Verb.Say($"seed {seed}: started");
        using var process = Process.Start(start)!;
        // The progress lines are dropped; the last line of the output is the seed's report.
        process.ErrorDataReceived += (_, _) => { };
        // Standard error must be drained while standard output is read, or a child that fills that
        // pipe would block and never finish.
        process.BeginErrorReadLine();
        string? last = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.Length > 0)
                last = line;
        process.WaitForExit();
        if (
            last == null
            || JsonNode.Parse(last) is not JsonObject report
            || report["runs"] is not JsonArray { Count: 1 } runs
        )
            throw new InvalidOperationException(
                $"Seed {seed} reported nothing (exit code {process.ExitCode})."
            );
        return CampaignResult.FromJson(runs[0]!.AsObject());
    }
}
