/*
 * Turns analytics callbacks into plain text lines in `events`, so that tests can compare them as
 * strings. The overrides format their arguments and pass the result to `Add`, which puts `name` in
 * front and stores the line. Two switches imitate a bad provider: `refuse` makes `Initialize`
 * return false, and `throws` makes `Add` raise after storing.
 */
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Tests.Progression;

/// <summary>An analytics provider that writes each event it gets as one line.</summary>
public sealed class RecordingProvider : AnalyticsProvider
{
    public List<string> events = new();
    public bool refuse;
    public bool throws;
    public string name = "";

    public override bool Initialize(AnalyticsManager.Settings settings) => !refuse;

    void Add(string line)
    {
        // Stored before the throw, so a test can still see that a breaking provider received the
        // event.
        events.Add(name + line);
        if (throws)
            throw new InvalidOperationException("A provider broke.");
    }

    /// <summary>
    /// A null segment joins as empty text: "a", null, "b" gives "a//b".
    /// </summary>
    static string Path(string?[] path) => string.Join("/", path);

    /// <summary>
    /// Writes keys without values. Null data adds nothing, while an empty dictionary still adds "
    /// {}".
    /// </summary>
    static string Data(IDictionary<string, object>? data) =>
        data == null ? "" : " {" + string.Join(",", data.Keys) + "}";

    public override void OnUser() => Add("User");

    public override void OnInstall() => Add("Install");

    public override void OnFirstLoad() => Add("FirstLoad");

    public override void FlushEvents() => Add("Flush");

    /// <summary>
    /// The argument is not recorded; the prefix in `Add` comes from the field of the same name.
    /// </summary>
    public override void OnInvolved(string? name) => Add("Involved");

    public override void OnInvolvedLong(string? name) => Add("InvolvedLong");

    public override void OnLevelUp(int level, IDictionary<string, object>? data) =>
        Add($"LevelUp {level}{Data(data)}");

    public override void EventResource(
        AnalyticsResource op,
        string resource,
        float amount,
        string itemType,
        string itemId
    ) => Add($"{op} {resource} {amount} {itemType} {itemId}");

    public override void EventProgression(AnalyticsProgression op, string?[] path, int? score) =>
        Add($"Progression {op} {Path(path)}" + (score is { } s ? $" {s}" : ""));

    public override void EventMilestone(
        AnalyticsMilestone op,
        string?[] path,
        IDictionary<string, object>? data
    ) => Add($"Milestone {op} {Path(path)}{Data(data)}");

    public override void EventDesign(string?[] path, IDictionary<string, object>? data) =>
        Add($"Design {Path(path)}{Data(data)}");

    /// <summary>
    /// A null receipt or signature prints as nothing but keeps its space, so a line without both
    /// ends in two spaces.
    /// </summary>
    public override void EventBusiness(
        string currency,
        decimal price,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    ) => Add($"Business {currency} {price} {itemType} {itemId} {cartType} {receipt} {signature}");
}
