/*
 * Splits the asked number of kills over lanes, each a thread with its own data folder, ledger and
 * process log. Run plans what each kill waits for and how long, starts the threads, joins them and
 * adds up what the lanes hold. Play repeats one cycle on its lane: start this same program with
 * the play-on verb, wait, kill it, then have LedgerCheck compare the ledger with the folder. A
 * lane makes one start more than it has kills, so that the save left by the last kill is loaded
 * and checked too.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Marrowick.Playtest.Proofs;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Starts the game as a process of its own on a data folder, lets it play, kills it at a random moment, and checks
/// the folder before starting it again: every file is a completed write and every start goes on from it.
/// </summary>
public sealed class KillVerb : Verb
{
    static readonly Option<int> Kills = new("--kills")
    {
        Description = "How many times the process is killed.",
        DefaultValueFactory = _ => 200,
    };

    static readonly Option<int> Lanes = new("--lanes")
    {
        Description = "Data folders played side by side, each by its own process.",
        DefaultValueFactory = _ => 4,
    };

    /// <summary>
    /// Random delays run from 0.3 s to just under 0.3 s plus this value. It also sets how long Play
    /// waits for an aimed moment.
    /// </summary>
    static readonly Option<double> Longest = new("--longest")
    {
        Description = "The longest a process lives before it is killed, in seconds.",
        DefaultValueFactory = _ => 20,
    };

    static readonly Option<string> Moments = new("--moments")
    {
        Description =
            "What each kill waits for, in turn: random (a random time), won (the victory window), collected (its "
            + "Collect taken) or move (a move under way, before its save); comma-separated.",
        DefaultValueFactory = _ => "random",
    };

    static readonly Option<string?> Out = OutOption(
        "The folder for the data folders, ledgers and process logs.",
        "kill-runs"
    );

    public override string Name => "kill";

    public override string Description =>
        "Kills the playing game at random moments and checks each next start's save against a ledger of completed writes.";

    protected override IEnumerable<Option> Options =>
        [Kills, Lanes, Longest, Moments, Out, PlayOnVerb.Window];

    /// <summary>
    /// The state of one lane. Its own thread fills it in Play, and Run reads the results after
    /// joining that thread, so the fields need no lock.
    /// </summary>
    sealed class Lane(int number, string root)
    {
        public readonly string Data = Path.Combine(root, $"data-{number}");
        public readonly string Ledger = Path.Combine(root, $"ledger-{number}.txt");
        public readonly string Output = Path.Combine(root, $"process-{number}.txt");
        /// <summary>
        /// Play puts the real log here before the first Start, which captures it for the output
        /// handlers. The writer is closed when Play returns.
        /// </summary>
        public StreamWriter Log = StreamWriter.Null;
        public readonly Dictionary<string, int> KilledIn = new(StringComparer.Ordinal);
        public readonly List<string> Faults = new();
        /// <summary>
        /// The latest check replaces the one before it, and Run reads its counts from here once per
        /// lane. Null if the first process ended by itself before a check was made.
        /// </summary>
        public LedgerCheck? Last;
        /// <summary>
        /// Counts the planned kills; the stop of the extra last start is left out.
        /// </summary>
        public int Kills;
        public int MostStrays;
        public int WinKills;
    }

    // How long after its moment a kill falls, at most, in seconds.
    static double Spread(string moment) =>
        moment switch
        {
            "won" => 1.5,
            "collected" => 3.5,
            "move" => 0.8,
            _ => 0,
        };

    protected override int Run(ParseResult args, JsonObject report)
    {
        // Whatever the folder held before is deleted, so ledgers and logs hold this run alone.
        string root = Path.GetFullPath(args.GetValue(Out)!);
        if (Directory.Exists(root))
            Directory.Delete(root, true);
        int kills = args.GetValue(Kills),
            laneCount = Math.Max(1, Math.Min(args.GetValue(Lanes), kills));
        bool window = args.GetValue(PlayOnVerb.Window);
        double longest = args.GetValue(Longest);
        // The delays are drawn on this thread in lane order, so the same seed and options plan the
        // same delays.
        var random = new Random((int)args.GetValue(Seed));
        var moments = args.GetValue(Moments)!
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // A list such as "," leaves no entries, and the remainder by its length below would divide
        // by zero.
        if (moments.Length == 0)
            moments = ["random"];
        var lanes = new Lane[laneCount];
        var threads = new Thread[laneCount];
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < laneCount; i++)
        {
            var lane = lanes[i] = new Lane(i + 1, root);
            // The first lanes take the remainder: 10 kills on 4 lanes give shares of 3, 3, 2 and
            // 2.
            int share = kills / laneCount + (i < kills % laneCount ? 1 : 0);
            var delays = new double[share];
            var aims = new string[share];
            lock (random)
                for (int k = 0; k < share; k++)
                {
                    // Each lane begins one moment further on: with "won,move" the first lane
                    // starts with won and the second with move.
                    aims[k] = moments[(k + i) % moments.Length];
                    delays[k] =
                        aims[k] == "random"
                            ? 0.3 + random.NextDouble() * longest
                            : random.NextDouble() * Spread(aims[k]);
                }
            threads[i] = new Thread(() => Play(lane, delays, aims, window, longest));
            threads[i].Start();
        }
        // The totals below may be read only after this, once no lane is still changing its fields.
        foreach (var t in threads)
            t.Join();
        var killedIn = new JsonObject();
        int faults = 0,
            starts = 0,
            resumes = 0,
            early = 0,
            writes = 0,
            strays = 0,
            winKills = 0,
            done = 0;
        var shown = new JsonArray();
        foreach (var lane in lanes)
        {
            foreach (var (phase, n) in lane.KilledIn)
                killedIn[phase] = (int)(killedIn[phase]?.GetValue<int>() ?? 0) + n;
            faults += lane.Faults.Count;
            // Up to ten faults of a lane are listed, though the count above takes them all in.
            foreach (var f in lane.Faults.Take(10))
                shown.Add(f);
            done += lane.Kills;
            if (lane.Last is { } c)
            {
                starts += c.StartsChecked;
                resumes += c.ResumesChecked;
                early += c.StartsKilledBeforeLoading;
                writes += c.Writes;
            }
            // The worst lane's figure, not a sum like the others.
            strays = Math.Max(strays, lane.MostStrays);
            winKills += lane.WinKills;
        }
        report["kills"] = done;
        report["window"] = window;
        report["killedIn"] = killedIn;
        report["completedWrites"] = writes;
        report["startsChecked"] = starts;
        report["resumedFightsChecked"] = resumes;
        report["killedWhileStarting"] = early;
        report["mostStrayTemporaries"] = strays;
        report["startsAfterAWrittenWin"] = winKills;
        report["moments"] = string.Join(",", moments);
        report["minutes"] = Math.Round(clock.Elapsed.TotalMinutes, 1);
        report["faults"] = shown;
        report["out"] = root;
        return faults == 0 && done == kills ? 0 : 1;
    }

    /// <summary>
    /// Plays one lane to its end. It returns early, leaving the remaining kills undone, if a
    /// process ends before it is killed.
    /// </summary>
    static void Play(Lane lane, double[] delays, string[] aims, bool window, double longest)
    {
        Directory.CreateDirectory(lane.Data);
        File.WriteAllText(Path.Combine(lane.Data, "services.json"), "{\"timeServers\": []}");
        using var log = lane.Log = new StreamWriter(lane.Output, append: true) { AutoFlush = true };
        // With 3 delays, k runs from 0 to 3: three kills and the last start. At k = 3 there is no
        // aim or delay to read, which is why last is tested first.
        for (int k = 0; k <= delays.Length; k++)
        {
            // The last start is not killed at random: it must get as far as its check, then it is stopped.
            bool last = k == delays.Length;
            using var process = Start(lane, window);
            var lived = Stopwatch.StartNew();
            if (last)
                WaitForLoading(lane, process);
            else if (aims[k] == "random")
                process.WaitForExit(TimeSpan.FromSeconds(delays[k]));
            else
            {
                // A moment that does not come in time is killed where the play stands.
                WaitForPhase(
                    lane,
                    process,
                    aims[k],
                    TimeSpan.FromSeconds(Math.Max(60, longest * 6))
                );
                // The drawn delay counts from the moment the phase was seen. The wait before it
                // gives up after 60 s or six times the longest life, whichever is more: 120 s at
                // the default of 20.
                process.WaitForExit(TimeSpan.FromSeconds(delays[k]));
            }
            if (process.HasExited)
            {
                // Lets the last of its output reach the log before the log closes.
                process.WaitForExit();
                lane.Faults.Add(
                    $"the game process ended by itself (code {process.ExitCode}) after {lived.Elapsed.TotalSeconds:0.0}s; see {lane.Output}"
                );
                return;
            }
            process.Kill();
            // The folder may be checked only when the process is gone, or a write could still be
            // under way. This wait also lets the redirected output drain.
            process.WaitForExit();
            var check = LedgerCheck.Of(lane.Ledger, lane.Data);
            lane.Last = check;
            lane.MostStrays = Math.Max(lane.MostStrays, LedgerCheck.Strays(lane.Data));
            // A later check can report the same fault again, so each text is kept once per lane.
            foreach (var f in check.Faults)
                if (!lane.Faults.Contains(f))
                    lane.Faults.Add(f);
            if (last)
                break;
            lane.Kills++;
            // Taken over from the check, not added to, unlike the tally by phase below.
            lane.WinKills = check.WinKills;
            lane.KilledIn[check.LastPhase] = lane.KilledIn.GetValueOrDefault(check.LastPhase) + 1;
            Say(
                $"  lane {lane.Data[^1]}: kill {lane.Kills}/{delays.Length} after {lived.Elapsed.TotalSeconds:0.0}s in {check.LastPhase}, {check.Faults.Count} faults"
            );
        }
    }

    /// <summary>
    /// Waits until the ledger gains a "loaded" line. Lines of earlier starts stay in it, so the
    /// count is compared with the one at entry. Gives up after 1200 waits of 100 ms, about two
    /// minutes.
    /// </summary>
    static void WaitForLoading(Lane lane, Process process)
    {
        int before = LoadedLines(lane);
        for (int i = 0; i < 1200 && !process.HasExited; i++)
        {
            if (LoadedLines(lane) > before)
            {
                Thread.Sleep(1000);
                return;
            }
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Returns when a new line for the phase appears, the process ends or the limit passes, without
    /// telling which; Play looks at HasExited itself.
    /// </summary>
    static void WaitForPhase(Lane lane, Process process, string phase, TimeSpan limit)
    {
        int before = PhaseLines(lane, phase);
        var waited = Stopwatch.StartNew();
        while (!process.HasExited && waited.Elapsed < limit && PhaseLines(lane, phase) == before)
            Thread.Sleep(20);
    }

    /// <summary>
    /// Compares whole lines, so a phase whose name merely begins the same is not counted. A ledger
    /// not yet created counts as zero.
    /// </summary>
    static int PhaseLines(Lane lane, string phase)
    {
        if (!File.Exists(lane.Ledger))
            return 0;
        string line = "phase\t" + phase;
        int n = 0;
        foreach (var l in File.ReadLines(lane.Ledger))
            if (l == line)
                n++;
        return n;
    }

    static int LoadedLines(Lane lane) =>
        File.Exists(lane.Ledger)
            ? File.ReadLines(lane.Ledger)
                .Count(l => l.StartsWith("loaded\t", StringComparison.Ordinal))
            : 0;

    static Process Start(Lane lane, bool window)
    {
        string self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet tool.dll", the process path is the dotnet host and the tool's assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(KillVerb).Assembly.Location);
        // Passed one by one, so a path with spaces arrives as a single argument. The names must
        // match the options of PlayOnVerb.
        foreach (var a in new[] { "play-on", "--data", lane.Data, "--ledger", lane.Ledger })
            info.ArgumentList.Add(a);
        if (window)
            info.ArgumentList.Add("--window");
        var process = Process.Start(info)!;
        var output = lane.Log;
        // The two streams can deliver lines at the same time on different threads, so both
        // handlers lock the shared writer. Null data marks the end of a stream.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (output)
                    output.WriteLine(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (output)
                    output.WriteLine(e.Data);
        };
        // Both streams must be read all the while, or the child would block once a pipe is full.
        // The handlers are attached first so that no line is missed.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
