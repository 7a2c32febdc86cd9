namespace Marrowick.Playtest.Proofs;

/// <summary>
/// Reads a ledger and a data folder after a kill: every file on disk must be one that a write completed (or was
/// completing), and every start that got as far as loading must have found the progress of the write it read.
/// </summary>
sealed class LedgerCheck
{
    public List<string> Faults { get; } = new();
    public int StartsChecked { get; private set; }
    public int ResumesChecked { get; private set; }
    public int StartsKilledBeforeLoading { get; private set; }
    public string LastPhase { get; private set; } = "starting";
    public int Writes { get; private set; }

    /// <summary>Starts that followed a kill after a win had reached the meta save.</summary>
    public int WinKills { get; private set; }

    public static LedgerCheck Of(string ledgerPath, string folder)
    {
        var check = new LedgerCheck();
        check.Read(File.Exists(ledgerPath) ? File.ReadAllLines(ledgerPath) : []);
        check.CompareWithDisk(folder);
        return check;
    }

    readonly Dictionary<string, string> committed = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> pending = new(StringComparer.Ordinal);

    // A write still under way when its process was killed may or may not have landed: until the file is written again,
    // either its digest or the one before it may stand on disk.
    readonly Dictionary<string, string> cutShort = new(StringComparer.Ordinal);

    // The progress each written digest of the meta save held, from its write's first line.
    readonly Dictionary<string, string> progressOf = new(StringComparer.Ordinal);

    const string Absent = "absent";

    void Read(string[] lines)
    {
        string? startDigest = null;
        int startSteps = -1;
        bool loaded = false;
        bool resumes = false;
        // A win whose record reached the meta save: from then on no start may play that fight again.
        bool winWritten = false,
            afterWin = false;
        foreach (var line in lines)
        {
            var f = line.Split('\t');
            switch (f[0])
            {
                case "begin":
                    pending[f[1]] = f[2];
                    if (f[3].Length > 0)
                        progressOf.TryAdd(f[2], f[3]);
                    break;
                case "done":
                    if (f[1] == Game.MetaModel.Save.MetaSaveNames.SaveFileName)
                        winWritten =
                            progressOf.TryGetValue(f[2], out var held)
                            && !held.Contains(" won=0", StringComparison.Ordinal);
                    committed[f[1]] = f[2];
                    pending.Remove(f[1]);
                    cutShort.Remove(f[1]);
                    Writes++;
                    break;
                case "failed":
                    pending.Remove(f[1]);
                    break;
                case "delete":
                    pending[f[1]] = Absent;
                    break;
                case "deleted":
                    committed[f[1]] = Absent;
                    pending.Remove(f[1]);
                    cutShort.Remove(f[1]);
                    break;
                case "kept":
                    pending.Remove(f[1]);
                    break;
                case "start":
                    foreach (var (name, digest) in pending)
                        cutShort[name] = digest;
                    pending.Clear();
                    if (startDigest != null && !loaded)
                        StartsKilledBeforeLoading++;
                    startDigest = f[2];
                    startSteps = int.Parse(f[3]);
                    if (winWritten)
                        WinKills++;
                    afterWin = winWritten;
                    loaded = false;
                    resumes = false;
                    LastPhase = "starting";
                    break;
                case "loaded":
                    loaded = true;
                    resumes = f[1].Contains("fight=True", StringComparison.Ordinal);
                    if (startDigest is { } d && d != "none")
                    {
                        StartsChecked++;
                        if (!progressOf.TryGetValue(d, out var saved))
                            Faults.Add(
                                $"a start read a meta save ({d}) that no write of this run made"
                            );
                        // A start from a written win applies it at once: the fight is then over.
                        else if (
                            saved != f[1]
                            && !(afterWin && f[1].Contains("fight=False", StringComparison.Ordinal))
                        )
                            Faults.Add(
                                $"a start found [{f[1]}] where the save it read held [{saved}]"
                            );
                    }
                    break;
                case "board":
                    if (afterWin)
                        Faults.Add("a start after a written win resumed the fight");
                    if (f.Length > 2 && f[2] != "move")
                        Faults.Add("a resumed fight gave the player a board with no move");
                    if (resumes && startSteps >= 0 && !afterWin)
                    {
                        ResumesChecked++;
                        if (int.Parse(f[1]) != startSteps)
                            Faults.Add(
                                $"a resumed fight stood at move {f[1]} where its save held move {startSteps}"
                            );
                    }
                    break;
                case "phase":
                    LastPhase = f[1];
                    if (f[1] == "fight" && afterWin)
                        Faults.Add("a start after a written win played the fight again");
                    else if (f[1] == "hub")
                        afterWin = false;
                    break;
                case "trouble":
                    Faults.Add($"the game logged: {f[1]} {f[2]}");
                    break;
            }
        }
    }

    void CompareWithDisk(string folder)
    {
        var names = new SortedSet<string>(committed.Keys, StringComparer.Ordinal);
        names.UnionWith(pending.Keys);
        names.UnionWith(cutShort.Keys);
        foreach (var name in names)
        {
            string path = Path.Combine(folder, name);
            string onDisk = File.Exists(path)
                ? LedgerFiles.Digest(File.ReadAllBytes(path))
                : Absent;
            string last = committed.GetValueOrDefault(name, Absent);
            if (
                onDisk == last
                || pending.GetValueOrDefault(name) == onDisk
                || cutShort.GetValueOrDefault(name) == onDisk
            )
                continue;
            Faults.Add(
                $"{name} on disk ({onDisk}) is neither its last completed write ({last}) nor the one under way"
            );
        }
        foreach (var path in Directory.GetFiles(folder))
            if (Path.GetFileName(path).Contains(".damaged", StringComparison.Ordinal))
                Faults.Add($"a damaged copy appeared: {Path.GetFileName(path)}");
    }

    /// <summary>Temporary files left by writes that a kill cut short.</summary>
    public static int Strays(string folder) => Directory.GetFiles(folder, "*.tmp").Length;
}
