/*
 * Gathers the results of several campaign runs and reports them as a Markdown table with summary
 * lines, or as JSON. Add files every stage record under a row key, and the table, the JSON and the
 * star counts read those rows, while the other summary lines go back to the whole runs. The
 * targets named in the summary lines are only printed for the reader; nothing here compares a
 * figure with them. Add all runs before reading, because the text is produced lazily from the live
 * lists.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Marrowick.Playtest.Campaign;

/// <summary>The stages of many play-throughs side by side, and the balance rules read off them.</summary>
sealed class CampaignTable
{
    readonly List<CampaignResult> results = new();

    // Each stage's row, in the order the stages were first played.
    readonly List<string> order = new();
    /// <summary>
    /// Holds the same keys as the order list. A row is created only together with its first record,
    /// so no list is empty, which the reads of list[0] and Max rely on.
    /// </summary>
    readonly Dictionary<string, List<StageRecord>> rows = new();

    public void Add(CampaignResult result)
    {
        results.Add(result);
        foreach (var s in result.Stages)
        {
            // The finale gets one row per class: the same stage finished by two classes gives two
            // rows, where any other stage gives one.
            string key = s.Kind == "finale" ? $"{s.Stage} as {s.Class}" : s.Stage;
            if (!rows.TryGetValue(key, out var list))
            {
                rows[key] = list = new();
                order.Add(key);
            }
            list.Add(s);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: 12.34 becomes 12.3.
    /// </summary>
    static string F(double v, string format = "0.0") =>
        v.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs only as it is enumerated; an Add in the middle of the stage rows would make the loop
    /// over them throw.
    /// </summary>
    public IEnumerable<string> Lines(bool gear, CampaignBot bot = CampaignBot.Good)
    {
        int n = results.Count;
        yield return "";
        yield return "| stage | kind | location | played | won at first try | most replays | moves | stars | 3 stars | level |";
        yield return "|---|---|---|---|---|---|---|---|---|---|";
        foreach (var key in order)
        {
            var list = rows[key];
            // Moves, stars and level are averaged over wins only, so lost records do not pull them
            // down. Average throws on an empty list, hence the dash for a row without a win.
            var won = list.FindAll(s => s.Won);
            yield return $"| {key} | {list[0].Kind} | {list[0].Location} | {list.Count}/{n} "
                + $"| {Percent(list.Count(s => s.FirstTryWon), list.Count)} "
                + $"| {list.Max(s => s.Tries - 1)} "
                + $"| {(won.Count > 0 ? F(won.Average(s => s.Moves)) : "-")} "
                + $"| {(won.Count > 0 ? F(won.Average(s => s.Stars)) : "-")} "
                + $"| {won.Count(s => s.Stars == 3)}/{won.Count} "
                + $"| {(won.Count > 0 ? F(won.Average(s => s.PlayerLevel)) : "-")} |";
        }
        yield return "";
        foreach (var rule in Rules(gear, bot))
            yield return rule;
    }

    /// <summary>
    /// The 100.0 forces floating-point division, so 2 of 3 gives 67 %. An empty whole gives a dash
    /// instead of a division by zero.
    /// </summary>
    static string Percent(int part, int whole) =>
        whole == 0 ? "-" : F(100.0 * part / whole, "0") + " %";

    IEnumerable<string> Rules(bool gear, CampaignBot bot)
    {
        var all = results.SelectMany(r => r.Stages).ToList();
        var normal = all.FindAll(s => s.Kind == "normal");
        // Locations come out in the order they are first met, run by run, so the indexes 0 and 2
        // used below mean order of play and not of name.
        var locations = normal.Select(s => s.Location).Distinct().ToList();
        yield return $"finished every stage and quest: {results.Count(r => r.Finished && r.QuestsDone == r.Quests)}/{results.Count} runs";
        if (locations.Count > 0)
        {
            var first = normal.FindAll(s => s.Location == locations[0]);
            yield return $"first location, won at first try: {Percent(first.Count(s => s.FirstTryWon), first.Count)} (at least 95 %)";
            yield return "won at first try by location: "
                + string.Join(
                    ", ",
                    ByLocation()
                        .Select(g =>
                            $"{g.Key} {g.Count(s => s.FirstTryWon)}/{g.Count()} ({Percent(g.Count(s => s.FirstTryWon), g.Count())})"
                        )
                );
        }
        if (locations.Count > 2)
        {
            // Everything played from the third location's first stage on, rifts and arenas included.
            var later = new List<StageRecord>();
            foreach (var r in results)
            {
                // The index is -1 for a run that never reached the third location; such a run adds
                // nothing to the figure.
                int from = r.Stages.FindIndex(s =>
                    s.Kind == "normal" && s.Location == locations[2]
                );
                if (from >= 0)
                    later.AddRange(r.Stages.Skip(from).Where(s => s.Kind != "finale"));
            }
            // Picks the text of the target only; the percentage is computed the same way for
            // either bot.
            string bound = bot == CampaignBot.Random ? "under 50 %" : "60 to 90 %";
            yield return $"third location on, won at first try: {Percent(later.Count(s => s.FirstTryWon), later.Count)} ({bound})";
        }
        yield return $"most replays before a stage: {(all.Count > 0 ? all.Max(s => s.Tries - 1) : 0)} (at most 5)";
        // These three count rows, not records, so a finale counts once per class. A row with 3, 3
        // and 2 stars raises the first two counts but not the last, which needs three stars in
        // every record.
        int stages = rows.Count(r => r.Value.Exists(s => s.Won));
        int threeStars = rows.Count(r => r.Value.Exists(s => s.Stars == 3));
        int always = rows.Count(r => r.Value.Count > 0 && r.Value.TrueForAll(s => s.Stars == 3));
        yield return $"stages won with three stars at least once: {threeStars}/{stages}; always three stars: {always}";
        var waits = results.Select(r => r.MinutesToFirstWait).ToList();
        // A null means the run has no first wait. Nulls are left out of the minimum, and "never"
        // appears only when every run has one.
        yield return $"first wait for stamina, earliest: {(waits.Any(w => w != null) ? F(waits.Where(w => w != null).Min()!.Value, "0") + " game minutes" : "never")} (not before 30)";
        var finale = all.FindAll(s => s.Kind == "finale");
        if (finale.Count > 0)
            yield return "last stage won by class: "
                + string.Join(
                    ", ",
                    finale
                        .GroupBy(s => s.Class)
                        .Select(g => $"{g.Key} {g.Count(s => s.Won)}/{g.Count()}")
                );
        if (!gear)
        {
            // The furthest location is the greatest by string comparison, so it relies on location
            // names sorting in campaign order.
            var furthest = normal.FindAll(s => s.Won);
            yield return $"without gear, furthest location won: {(furthest.Count > 0 ? furthest.Max(s => s.Location) : "none")} (not past the fourth)";
        }
        yield return $"quests done: {string.Join(", ", results.Select(r => $"{r.QuestsDone}/{r.Quests}"))}";
        yield return $"wall seconds per run: {string.Join(", ", results.Select(r => F(r.WallSeconds, "0")))}";
    }

    // Every first try but the finale's, under the location of the normal stage last played before it: the rifts and
    // arenas a player meets there count with it.
    IEnumerable<IGrouping<string, StageRecord>> ByLocation()
    {
        var placed = new List<(string location, StageRecord stage)>();
        foreach (var r in results)
        {
            // Starts afresh for each run, so a run's first stages are not counted under the
            // location where the previous run ended.
            string location = "";
            foreach (var s in r.Stages)
            {
                if (s.Kind == "normal")
                    location = s.Location;
                if (s.Kind != "finale" && location != "")
                    placed.Add((location, s));
            }
        }
        // Groups are sorted by location name, independent of the order in which the runs were
        // added.
        return placed
            .GroupBy(p => p.location, p => p.stage)
            .OrderBy(g => g.Key, StringComparer.Ordinal);
    }

    /// <summary>
    /// Gives the table's rows in the same order, but with raw counts in place of percentages.
    /// Averages are rounded numbers, and null where the row has no win.
    /// </summary>
    public JsonArray Json()
    {
        var array = new JsonArray();
        foreach (var key in order)
        {
            var list = rows[key];
            var won = list.FindAll(s => s.Won);
            array.Add(
                new JsonObject
                {
                    ["stage"] = key,
                    ["kind"] = list[0].Kind,
                    ["played"] = list.Count,
                    ["firstTries"] = list.Count(s => s.FirstTryWon),
                    ["mostReplays"] = list.Max(s => s.Tries - 1),
                    ["moves"] = won.Count > 0 ? Math.Round(won.Average(s => s.Moves), 1) : null,
                    ["stars"] = won.Count > 0 ? Math.Round(won.Average(s => s.Stars), 2) : null,
                    ["level"] =
                        won.Count > 0 ? Math.Round(won.Average(s => s.PlayerLevel), 1) : null,
                }
            );
        }
        return array;
    }
}
