using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Content.Art;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;
using Marrowick.Playtest.Proofs;

namespace Marrowick.Playtest.Verbs;

/// <summary>
/// Plays many fights in one headless run, won, left and lost in turn, and counts after each, back in the hub, what the
/// game holds: the second half of the run must hold no more than the first half's settled part.
/// </summary>
public sealed class FightsVerb : Verb
{
    static readonly Option<int> Fights = new("--fights")
    {
        Description = "How many fights to play.",
        DefaultValueFactory = _ => 100,
    };

    public override string Name => "fights";

    public override string Description =>
        "Plays many fights in one run and shows that scene objects, listeners, assets, pictures and memory do not grow.";

    protected override IEnumerable<Option> Options => [Fights];

    // Memory may wobble with the collector's timing; a tenth above the settled peak is still no growth.
    const double MemorySlack = 1.10;

    protected override int Run(ParseResult args, JsonObject report)
    {
        int fights = args.GetValue(Fights);
        var samples = new List<HoldingsSample>();
        var errors = new JsonArray();
        using (
            var run = new HeadlessRun(
                SaveSet.NewFolder(),
                ArtSetup.FindAssets(),
                args.GetValue(Seed)
            )
        )
        {
            run.ToPlay();
            samples.Add(Settled(run, 0));
            for (int i = 1; i <= fights; i++)
            {
                var end = (i % 5) switch
                {
                    3 => FightEnd.Leave,
                    4 => FightEnd.Lose,
                    _ => FightEnd.Win,
                };
                var result = run.Fight(end);
                samples.Add(Settled(run, i));
                var s = samples[^1];
                Progress(
                    $"fight {i} ({end}: {result}): {s.Engine.SceneObjects} objects, {s.Engine.Listeners}+{s.MetaListeners} listeners, "
                        + $"{s.Engine.LoadedAssets} assets, {s.Engine.TexturePages} pages, {s.ManagedBytes >> 20} MB managed, {s.ResidentBytes >> 20} MB resident"
                );
            }
            foreach (var e in run.Errors)
                errors.Add(e);
        }
        var series = new JsonArray();
        foreach (var s in samples)
            series.Add(s.ToJson());
        var growth = Growth(samples);
        report["fights"] = fights;
        report["first"] = samples[Math.Min(1, samples.Count - 1)].ToJson();
        report["last"] = samples[^1].ToJson();
        report["grown"] = growth;
        report["errors"] = errors;
        report["samples"] = series;
        return growth.Count == 0 && errors.Count == 0 ? 0 : 1;
    }

    // Back in the hub, its queue taken and its screens still, so every sample is taken in the same state.
    static HoldingsSample Settled(HeadlessRun run, int fight)
    {
        CampaignRun.TakeWhatIsOffered(run.Driver);
        run.Driver.Frames(120);
        return HoldingsSample.Take(fight, run.Runtime);
    }

    /// <summary>Each figure whose peak over the second half exceeds its peak over the settled part of the first half.</summary>
    static JsonObject Growth(List<HoldingsSample> samples)
    {
        var grown = new JsonObject();
        int n = samples.Count - 1;
        if (n < 20)
            return grown;
        int settledFrom = Math.Max(1, n / 10),
            half = n / 2;
        var names = samples[0].Figures().Select(f => f.name).ToArray();
        for (int f = 0; f < names.Length; f++)
        {
            long early = 0,
                late = 0;
            for (int i = settledFrom; i <= n; i++)
            {
                long v = samples[i].Figures().ElementAt(f).value;
                if (i <= half)
                    early = Math.Max(early, v);
                else
                    late = Math.Max(late, v);
            }
            bool memory = names[f].EndsWith("Bytes", StringComparison.Ordinal);
            if (memory ? late > early * MemorySlack : late > early)
                grown[names[f]] = new JsonObject
                {
                    ["firstHalfPeak"] = early,
                    ["secondHalfPeak"] = late,
                };
        }
        return grown;
    }
}
