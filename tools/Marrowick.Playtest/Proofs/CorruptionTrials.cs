/*
 * Tests how the game starts on damaged saves: for each number in a range it damages one file of a
 * save set, starts a headless game on the result, plays a move and records what happened. Run
 * shares the numbers out among worker threads, and Try makes one start and judges it. The workers
 * report to one CorruptionTally, whose lock guards its counts, and a copy that fails is also
 * written to the output folder. The tally is complete, with its Seconds set, only once Run has
 * returned.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Playtest.Fight;
using Marrowick.Testing;

namespace Marrowick.Playtest.Proofs;

/// <summary>What the starts on damaged copies of one save file came to.</summary>
sealed class CorruptionTally
{
    /// <summary>
    /// Add and Fail take this because workers report at the same time; the counts and both
    /// collections change only under it.
    /// </summary>
    readonly Lock gate = new();
    readonly Dictionary<string, int> outcomes = new(StringComparer.Ordinal);
    readonly JsonArray failures = new();

    public int Trials { get; private set; }
    public int Failures { get; private set; }
    public double Seconds { get; set; }

    public void Add(string outcome)
    {
        lock (gate)
        {
            Trials++;
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }
    }

    /// <summary>
    /// A failure is a trial too, so Trials equals the sum of the outcome counts plus Failures.
    /// </summary>
    public void Fail(int number, Damage kind, string why)
    {
        lock (gate)
        {
            Trials++;
            Failures++;
            // Details stop at 20 entries, in the order failures arrive and not by number, while
            // the counts go on: 35 failures leave 20 entries and Failures at 35.
            if (failures.Count < 20)
                failures.Add(
                    new JsonObject
                    {
                        ["number"] = number,
                        ["damage"] = kind.ToString(),
                        ["why"] = why,
                    }
                );
        }
    }

    /// <summary>
    /// The failures array itself becomes a child of the result, and a JSON node can have only one
    /// parent, so call this once per tally, after the workers are done.
    /// </summary>
    public JsonObject ToJson(int bytes)
    {
        var shown = new JsonObject();
        foreach (var (k, v) in outcomes.OrderBy(p => p.Key, StringComparer.Ordinal))
            shown[k] = v;
        return new JsonObject
        {
            ["bytes"] = bytes,
            ["trials"] = Trials,
            ["failures"] = Failures,
            ["seconds"] = Math.Round(Seconds, 1),
            ["outcomes"] = shown,
            ["firstFailures"] = failures,
        };
    }
}

/// <summary>Starts the game on each numbered damaged copy of a save file and plays a move.</summary>
static class CorruptionTrials
{
    public static CorruptionTally Run(
        IReadOnlyDictionary<string, byte[]> saves,
        string name,
        int first,
        int count,
        int workers,
        string assets,
        ulong seed,
        string output
    )
    {
        var tally = new CorruptionTally();
        var clock = Stopwatch.StartNew();
        // Increment returns the raised value, so starting one below makes first the first number
        // drawn; end is exclusive. With first 200 and count 100, the workers draw 200 to 299.
        int next = first - 1;
        int end = first + count;
        var threads = new Thread[Math.Min(workers, count)];
        for (int t = 0; t < threads.Length; t++)
        {
            // Each game runs on a thread of its own, with a large stack as the main thread has.
            threads[t] = new Thread(
                () =>
                {
                    // The atomic draw gives each number to exactly one worker, and a quick worker
                    // simply draws more of them.
                    for (int n; (n = Interlocked.Increment(ref next)) < end; )
                    {
                        var damaged = Corruption.Apply(saves[name], seed, n);
                        string? why = Try(saves, name, damaged, assets, seed, out string outcome);
                        if (why == null)
                            tally.Add(outcome);
                        else
                        {
                            tally.Fail(n, Corruption.KindOf(n), why);
                            Verb.Say($"  {name} {n} failed: {why}");
                            Directory.CreateDirectory(output);
                            // The same seed, number and damage mode make these bytes again, but
                            // the written copy can be examined without that.
                            File.WriteAllBytes(Path.Combine(output, $"{name}.{n}"), damaged);
                        }
                        // Progress follows the number drawn, so trials with lower numbers may
                        // still be running in other workers when this is said.
                        if ((n + 1 - first) % 100 == 0)
                            Verb.Say(
                                $"  {name}: {n + 1 - first}/{count}, {tally.Failures} failed, {clock.Elapsed.TotalSeconds:0}s"
                            );
                    }
                },
                16 << 20
            );
            threads[t].Start();
        }
        foreach (var thread in threads)
            thread.Join();
        tally.Seconds = clock.Elapsed.TotalSeconds;
        return tally;
    }

    /// <summary>One start on the damaged folder; null when it started and played, else what went wrong.</summary>
    public static string? Try(
        IReadOnlyDictionary<string, byte[]> saves,
        string name,
        byte[] damaged,
        string assets,
        ulong seed,
        out string outcome
    )
    {
        outcome = "";
        var folder = SaveSet.Folder(saves);
        // The damaged bytes must be in the folder before the run is constructed, since its
        // constructor already reads files and installs the game.
        folder.Write(name, damaged);
        try
        {
            // Inside the try, so that an exception during the start counts as this trial's failure
            // and does not end the worker thread.
            using var run = new HeadlessRun(folder, assets, seed);
            var d = run.Driver;
            bool resumed = false;
            if (run.ToPlay())
            {
                d.Until(
                    "the resumed fight's board or the hub",
                    () =>
                        FightScript.ReadAbility(d)
                        || PlayerMoves.BoardAcceptsInput
                        || HeadlessRun.InHub
                );
                // A fight that gave way to the hub while waiting leaves resumed false, so the
                // trial goes on to play a new fight below.
                if (!HeadlessRun.InHub)
                {
                    FightScript.Move(d);
                    d.Until(
                        "the move's end",
                        () =>
                            FightScript.ReadAbility(d)
                            || PlayerMoves.BoardAcceptsInput
                            || FightScript.Ended()
                    );
                    resumed = true;
                }
            }
            if (!resumed)
                run.Fight(FightEnd.FirstMove);
            d.Frames(2);
            // Checked after the two extra frames, so an error logged during them fails the trial
            // as well.
            if (run.Errors.Count > 0)
                return "logged an error: " + run.Errors[0];
            bool unreadable = run.Warnings.Exists(w =>
                w.Contains("damaged", StringComparison.Ordinal)
                || w.Contains("cannot be read", StringComparison.Ordinal)
            );
            bool restored = d.NoticesRead.Exists(t =>
                t.Contains("has been restored", StringComparison.Ordinal)
            );
            // Joined parts form the tally's key, such as "new fight, damage told, last good save
            // restored"; equal texts are counted together.
            outcome =
                (resumed ? "fight resumed" : "new fight")
                + (unreadable ? ", damage told" : "")
                + (restored ? ", last good save restored" : "");
            if (name == MetaSaveNames.SaveFileName && unreadable && !Kept(folder, damaged))
                return "the unreadable meta save was not kept";
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    // The damaged bytes must still be somewhere: in place, not yet written over, or in a kept copy.
    static bool Kept(MemoryFileStore folder, byte[] damaged)
    {
        foreach (var name in folder.Names)
            if (
                name.StartsWith(MetaSaveNames.SaveFileName, StringComparison.Ordinal)
                && folder.Read(name) is { } bytes
                && bytes.AsSpan().SequenceEqual(damaged)
            )
                return true;
        return false;
    }
}
