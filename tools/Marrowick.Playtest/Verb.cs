/*
 * Gives the verbs one run shape on the command line. Command() wraps a verb in a command whose
 * action starts the JSON report, lets Run fill it, and turns the returned code or a thrown
 * exception into the exit code. The report is written to standard output after Run ends, while
 * progress goes to standard error, so a caller can read the last output line as JSON.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Marrowick.Playtest;

/// <summary>One playtest verb. Each takes --seed, exits non-zero on failure and prints one JSON object last.</summary>
public abstract partial class Verb
{
    public static IReadOnlyList<Verb> All { get; } =
    [
        new Verbs.BenchVerb(),
        new Verbs.CheckVerb(),
        new Verbs.GalleryVerb(),
        new Verbs.KitVerb(),
        new Verbs.TourVerb(),
        new Verbs.FrameworkVerb(),
        new Verbs.FightVerb(),
        new Verbs.CampaignVerb(),
        new Verbs.MonkeyVerb(),
        new Verbs.CorruptVerb(),
        new Verbs.FightsVerb(),
        new Verbs.FullDiskVerb(),
        new Verbs.KillVerb(),
        new Verbs.PlayOnVerb(),
    ];

    public abstract string Name { get; }
    public abstract string Description { get; }

    /// <summary>
    /// Initialised after All, in textual order, so it is still null while the verbs there are
    /// constructed; their constructors must not use it.
    /// </summary>
    protected static readonly Option<ulong> Seed = new("--seed")
    {
        Description = "Seed of the game's generator.",
        DefaultValueFactory = _ => 1,
    };

    protected virtual IEnumerable<Option> Options => [];

    /// <summary>Runs the verb, filling the report; returns the exit code.</summary>
    protected abstract int Run(ParseResult args, JsonObject report);

    public Command Command()
    {
        var command = new Command(Name, Description);
        command.Options.Add(Seed);
        foreach (var o in Options)
            command.Options.Add(o);
        command.SetAction(args =>
        {
            var report = new JsonObject { ["verb"] = Name, ["seed"] = args.GetValue(Seed) };
            int code;
            try
            {
                code = Run(args, report);
            }
            catch (Exception e)
            {
                // Whatever Run put in the report before it threw is kept and printed beside the
                // error.
                report["error"] = e.Message;
                Console.Error.WriteLine(e);
                code = 1;
            }
            // Only code 0 is ok: a verb that returns 2 for a bad option reports false and exits
            // with 2.
            report["ok"] = code == 0;
            Console.WriteLine(
                report.ToJsonString(new JsonSerializerOptions { WriteIndented = false })
            );
            return code;
        });
        return command;
    }

    protected static void Progress(string line) => Console.Error.WriteLine(line);

    /// <summary>A line of progress, for helpers of the verbs.</summary>
    internal static void Say(string line) => Console.Error.WriteLine(line);
}
