/*
 * Damages save files and starts the game on the results, to show that no damage keeps a player
 * out. Run first gets a set of saves, read from the --from folder or made by playing a game with
 * the seed, and checks the chosen names against it. It then either replays one kept damaged file
 * through CorruptionTrials.Try or sends each name through CorruptionTrials.Run and adds up the
 * failures. The exit code is 0 when the trials pass, 1 when one fails and 2 when the request
 * cannot be carried out.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Playtest.Proofs;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Damages each save file of a played game byte by byte, many times over, and starts the game headless on each damaged
/// folder: it must start, reach the hub or its fight, and play a move, and a meta save it cannot read must be kept.
/// </summary>
public sealed class CorruptVerb : Verb
{
    static readonly Option<int> Count = new("--count")
    {
        Description = "Damaged copies of each save file.",
        DefaultValueFactory = _ => 10_000,
    };

    static readonly Option<int> First = new("--first")
    {
        Description = "The number of the first damaged copy, to rerun one that failed.",
        DefaultValueFactory = _ => 0,
    };

    static readonly Option<string?> Damaged = new("--damaged")
    {
        Description =
            "A damaged copy kept by an earlier run: one start with it in place of the file that --only names.",
    };

    static readonly Option<string?> From = new("--from")
    {
        Description =
            "A data folder whose saves are damaged; by default a headless game is played to make them.",
    };

    static readonly Option<string?> Only = new("--only")
    {
        Description = "Comma-separated names of the save files to damage; all by default.",
    };

    static readonly Option<bool> WellFormed = new("--well-formed")
    {
        Description =
            "Damages a packed document so that it stays well-formed: emptied, elements dropped, a number changed.",
    };

    /// <summary>
    /// Half the processors by integer division, so 8 give 4 workers; one processor would give 0,
    /// which Max lifts to 1.
    /// </summary>
    static readonly Option<int> Workers = new("--workers")
    {
        Description = "Games started side by side.",
        DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
    };

    static readonly Option<string?> Out = OutOption(
        "The folder where each damaged file that failed is kept.",
        "corrupt-failures"
    );

    public override string Name => "corrupt";

    public override string Description =>
        "Damages every save file many times over and starts and plays the game on each damaged copy.";

    /// <summary>
    /// The seed is read in Run too, but its option is inherited from Verb and so is not listed
    /// here.
    /// </summary>
    protected override IEnumerable<Option> Options =>
        [Count, First, Damaged, From, Only, WellFormed, Workers, Out];

    protected override int Run(ParseResult args, JsonObject report)
    {
        string assets = ArtSetup.FindAssets();
        ulong seed = args.GetValue(Seed);
        int count = args.GetValue(Count);
        // The switch is static state on Corruption, so it is set before the first trial and holds
        // for all the files of this run.
        Corruption.WellFormed = args.GetValue(WellFormed);
        report["wellFormed"] = Corruption.WellFormed;
        var saves = args.GetValue(From) is { } from
            ? SaveSet.FromFolder(from)
            : SaveSet.FromPlay(assets, seed);
        if (saves.Count == 0)
        {
            report["error"] = "no save files to damage";
            return 2;
        }
        // Blank entries are dropped and the names trimmed, so "a, ,b" gives "a" and "b".
        var names = args.GetValue(Only) is { } only
            ? only.Split(
                ',',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            )
            : saves.Keys.ToArray();
        // Checking the names before the first trial means that saves[name] below cannot miss its
        // key after a long run.
        foreach (var name in names)
            if (!saves.ContainsKey(name))
            {
                report["error"] = $"no save file {name}; there are {string.Join(", ", saves.Keys)}";
                return 2;
            }
        // A replay is a single start, so --count, --first, --workers and --out are not read on
        // this path.
        if (args.GetValue(Damaged) is { } kept)
        {
            if (names.Length != 1)
            {
                report["error"] = "--damaged needs --only with the one file it replaces";
                return 2;
            }
            HeadlessRun.Echo = true;
            // Null means the trial passed, and only then is the outcome text reported; otherwise
            // the reason takes its place.
            string? why = CorruptionTrials.Try(
                saves,
                names[0],
                File.ReadAllBytes(kept),
                assets,
                seed,
                out string outcome
            );
            report["outcome"] = why == null ? outcome : "failed: " + why;
            return why == null ? 0 : 1;
        }
        string output = Path.GetFullPath(args.GetValue(Out)!);
        var files = new JsonObject();
        int failed = 0;
        foreach (var name in names)
        {
            // Count and first apply to each file, not to the whole run: three names with the
            // default count ask for 30,000 copies.
            var tally = CorruptionTrials.Run(
                saves,
                name,
                args.GetValue(First),
                count,
                args.GetValue(Workers),
                assets,
                seed,
                output
            );
            failed += tally.Failures;
            // The length is that of the undamaged save, since the trials are given the set and the
            // name rather than a changed set.
            files[name] = tally.ToJson(saves[name].Length);
        }
        report["files"] = files;
        report["failures"] = failed;
        if (failed > 0)
            report["out"] = output;
        return failed == 0 ? 0 : 1;
    }
}
