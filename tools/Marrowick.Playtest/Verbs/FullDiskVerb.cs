using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;
using Marrowick.Playtest.Proofs;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Plays with a data folder whose every write fails as on a full disk: the saves already made must stay as they were,
/// a start on them must find that progress, and once there is room again play goes on and is saved.
/// </summary>
public sealed class FullDiskVerb : Verb
{
    public override string Name => "full-disk";

    public override string Description =>
        "Fills the disk in the hub and in a fight, plays on, starts again, and checks that nothing saved was lost.";

    protected override int Run(ParseResult args, JsonObject report)
    {
        string assets = ArtSetup.FindAssets();
        ulong seed = args.GetValue(Seed);
        var folder = SaveSet.NewFolder();
        var faults = new JsonArray();
        string saved;
        Dictionary<string, byte[]> before;
        using (var run = new HeadlessRun(folder, assets, seed))
        {
            run.ToPlay();
            run.Fight(FightEnd.Win);
            CampaignRun.TakeWhatIsOffered(run.Driver);
            run.Driver.Frames(120);
            saved = ProgressDigest.Now();
            before = Snapshot(folder);
            // The disk fills in the hub; a fight is won and another begun and left standing while nothing can be written.
            folder.FailWrites = true;
            run.Fight(FightEnd.Win);
            // The win asked for a save; the player must have been told, in the window, that it failed and why.
            report["toldWhenFull"] = Told(run.Driver, "Progress cannot be saved", 0, faults);
            run.Fight(FightEnd.FirstMove);
            run.Driver.Frames(300);
            report["progressWhileFull"] = ProgressDigest.Now();
            Compare(before, Snapshot(folder), "while the disk was full", faults);
            foreach (var e in run.Errors)
                faults.Add("logged while the disk was full: " + e);
        }
        report["progressSaved"] = saved;
        using (var run = new HeadlessRun(folder, assets, seed + 1))
        {
            run.ToPlay();
            report["toldAtAStartOnTheFullDisk"] = Told(
                run.Driver,
                "Progress cannot be saved",
                0,
                faults
            );
            string found = ProgressDigest.Now();
            report["progressFoundOnFullDisk"] = found;
            if (found != saved)
                faults.Add($"a start on the full disk found [{found}], not the saved [{saved}]");
            Compare(before, Snapshot(folder), "after a start on the full disk", faults);
            // Room again: play goes on and its progress is kept.
            folder.FailWrites = false;
            int read = run.Driver.NoticesRead.Count;
            run.Driver.Frames(180);
            report["toldWithRoomAgain"] = Told(
                run.Driver,
                "Progress is being saved again",
                read,
                faults
            );
            if (HeadlessRun.InFight)
            {
                FightScript.PlayToEnd(run.Driver, FightEnd.Win);
                run.Driver.Until("the hub", () => HeadlessRun.InHub, 7200);
            }
            run.Fight(FightEnd.Win);
            CampaignRun.TakeWhatIsOffered(run.Driver);
            run.Driver.Frames(120);
            saved = ProgressDigest.Now();
            foreach (var e in run.Errors)
                faults.Add("logged after the disk had room again: " + e);
        }
        using (var run = new HeadlessRun(folder, assets, seed + 2))
        {
            run.ToPlay();
            string found = ProgressDigest.Now();
            report["progressAfterRoom"] = saved;
            if (found != saved)
                faults.Add(
                    $"after room was made, a start found [{found}], not the saved [{saved}]"
                );
        }
        report["faults"] = faults;
        return faults.Count == 0 ? 0 : 1;
    }

    // The driver reads each notice and taps its OK as it comes: this looks among those read since a point, waiting
    // a while for one that begins with the words a player must be told.
    static string? Told(FightDriver d, string begins, int since, JsonArray faults)
    {
        for (int i = 0; i <= 1200; i++)
        {
            for (int n = since; n < d.NoticesRead.Count; n++)
                if (d.NoticesRead[n].StartsWith(begins, StringComparison.Ordinal))
                    return d.NoticesRead[n];
            d.Step();
        }
        faults.Add($"the player was not told \"{begins}…\"");
        return null;
    }

    static Dictionary<string, byte[]> Snapshot(MemoryFileStore folder)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in folder.Names)
            files[name] = folder.Read(name)!;
        return files;
    }

    static void Compare(
        Dictionary<string, byte[]> before,
        Dictionary<string, byte[]> now,
        string when,
        JsonArray faults
    )
    {
        foreach (var (name, bytes) in before)
            if (!now.TryGetValue(name, out var current) || !current.AsSpan().SequenceEqual(bytes))
                faults.Add($"{name} changed {when}");
        foreach (var name in now.Keys)
            if (!before.ContainsKey(name))
                faults.Add($"{name} appeared {when}");
    }
}
