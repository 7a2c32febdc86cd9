/*
 * Turns the game's static report calls into provider calls. The public overloads shape their
 * arguments: they unpack an item into type and id, or gather one to five names into a path array,
 * then lead to FanOut directly or through a private method. FanOut finds the hub and passes the
 * arguments to its providers through Call, which catches what a provider throws. Name checks run
 * before FanOut, outside that catch, so a missing first name throws to the code that reported the
 * event.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Services.Purchases;

namespace Marrowick.Game.Services.Analytics;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Hands the event to every running provider in list order. A provider that throws is logged and skipped, so no
    /// caller is aborted halfway (a purchase credited and then reported must not be credited again).
    /// </summary>
    static void FanOut<T>(T args, Action<AnalyticsProvider, T> call)
    {
        var hub = InstanceOrNone;
        // Without a hub, or before its first frame has built the provider list, the event is
        // dropped and not queued.
        if (hub?.providers == null)
            return;
        foreach (var provider in hub.providers)
            Call(provider, args, call);
    }

    /// <summary>
    /// For hooks without arguments; the hub's startup uses it, so one failing provider does not
    /// keep the rest from OnUser, OnInstall or FlushEvents.
    /// </summary>
    static void Call(AnalyticsProvider provider, Action<AnalyticsProvider> call)
    {
        try
        {
            call(provider);
        }
        catch (Exception e)
        {
            Log.Exception(e, provider);
        }
    }

    /// <summary>
    /// Takes the arguments separately so that callers can pass static lambdas, which capture
    /// nothing; several values travel as one tuple.
    /// </summary>
    static void Call<T>(AnalyticsProvider provider, T args, Action<AnalyticsProvider, T> call)
    {
        try
        {
            call(provider, args);
        }
        catch (Exception e)
        {
            Log.Exception(e, provider);
        }
    }

    /// <summary>
    /// Checks only the first name; later names may be null and reach the providers as null entries
    /// of the path.
    /// </summary>
    static void CheckFirstName(string? name, string kind)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException(kind + " event first name must be not null or empty");
    }

    public static void Business(IAnalyticsItem item, string cartType, StoreProduct product) =>
        Business(item.analyticsType, item.analyticsID, cartType, product);

    public static void Business(
        string itemType,
        string itemId,
        string cartType,
        StoreProduct product
    )
    {
        var currency = product.metadata.isoCurrencyCode;
        var price = product.metadata.localizedPrice;
        // The returned bool is not used: when the receipt cannot be read, both values are null and
        // the purchase is still reported.
        ParseStoreReceipt(product, out var receipt, out var signature);
        FanOut(
            (currency, price, itemType, itemId, cartType, receipt, signature),
            static (p, a) =>
                p.EventBusiness(
                    a.currency,
                    a.price,
                    a.itemType,
                    a.itemId,
                    a.cartType,
                    a.receipt,
                    a.signature
                )
        );
    }

    public static void ResourceSink(string resource, float amount, IAnalyticsItem item) =>
        ResourceSink(resource, amount, item.analyticsType, item.analyticsID);

    /// <summary>
    /// The amount is passed on unchanged and the direction lies in the op: StaminaCheck.Pay reports
    /// a cost of 5 as Sink with 5, not -5.
    /// </summary>
    public static void ResourceSink(
        string resource,
        float amount,
        string itemType,
        string itemId
    ) => Resource(AnalyticsResource.Sink, resource, amount, itemType, itemId);

    public static void ResourceSource(string resource, float amount, IAnalyticsItem item) =>
        ResourceSource(resource, amount, item.analyticsType, item.analyticsID);

    public static void ResourceSource(
        string resource,
        float amount,
        string itemType,
        string itemId
    ) => Resource(AnalyticsResource.Source, resource, amount, itemType, itemId);

    static void Resource(
        AnalyticsResource op,
        string resource,
        float amount,
        string itemType,
        string itemId
    ) =>
        FanOut(
            (op, resource, amount, itemType, itemId),
            static (p, a) => p.EventResource(a.op, a.resource, a.amount, a.itemType, a.itemId)
        );

    /// <summary>
    /// Without a score the providers get null, which differs from a reported score of 0.
    /// </summary>
    public static void Progression(AnalyticsProgression status, string? progression01) =>
        Progression(status, [progression01], null);

    public static void Progression(
        AnalyticsProgression status,
        string? progression01,
        string? progression02
    ) => Progression(status, [progression01, progression02], null);

    public static void Progression(
        AnalyticsProgression status,
        string? progression01,
        string? progression02,
        string? progression03
    ) => Progression(status, [progression01, progression02, progression03], null);

    public static void Progression(AnalyticsProgression status, string? progression01, int score) =>
        Progression(status, [progression01], score);

    public static void Progression(
        AnalyticsProgression status,
        string? progression01,
        string? progression02,
        int score
    ) => Progression(status, [progression01, progression02], score);

    public static void Progression(
        AnalyticsProgression status,
        string? progression01,
        string? progression02,
        string? progression03,
        int score
    ) => Progression(status, [progression01, progression02, progression03], score);

    /// <summary>
    /// The path length is the number of names the caller's overload takes: two names with the
    /// second null still give a length of 2.
    /// </summary>
    static void Progression(AnalyticsProgression status, string?[] path, int? score)
    {
        CheckFirstName(path[0], "Progression");
        // The same array goes to each provider, so a provider that changed it would change what
        // the next ones see.
        FanOut(
            (status, path, score),
            static (p, a) => p.EventProgression(a.status, a.path, a.score)
        );
    }

    public static void Milestone(
        AnalyticsMilestone status,
        string? name1,
        IDictionary<string, object>? data
    ) => Milestone(status, [name1], data);

    public static void Milestone(
        AnalyticsMilestone status,
        string? name1,
        string? name2,
        IDictionary<string, object>? data
    ) => Milestone(status, [name1, name2], data);

    public static void Milestone(
        AnalyticsMilestone status,
        string? name1,
        string? name2,
        string? name3,
        IDictionary<string, object>? data
    ) => Milestone(status, [name1, name2, name3], data);

    /// <summary>
    /// The dictionary is handed on by reference, not copied, and null means the event carries no
    /// data.
    /// </summary>
    static void Milestone(
        AnalyticsMilestone status,
        string?[] path,
        IDictionary<string, object>? data
    )
    {
        CheckFirstName(path[0], "Milestone");
        FanOut((status, path, data), static (p, a) => p.EventMilestone(a.status, a.path, a.data));
    }

    /// <summary>
    /// One name with no data arrives at EventDesign as a path of length 1 and null data.
    /// </summary>
    public static void Design(string? name1, IDictionary<string, object>? data = null) =>
        Design([name1], data);

    public static void Design(
        string? name1,
        string? name2,
        IDictionary<string, object>? data = null
    ) => Design([name1, name2], data);

    public static void Design(
        string? name1,
        string? name2,
        string? name3,
        IDictionary<string, object>? data = null
    ) => Design([name1, name2, name3], data);

    public static void Design(
        string? name1,
        string? name2,
        string? name3,
        string? name4,
        IDictionary<string, object>? data = null
    ) => Design([name1, name2, name3, name4], data);

    public static void Design(
        string? name1,
        string? name2,
        string? name3,
        string? name4,
        string? name5,
        IDictionary<string, object>? data = null
    ) => Design([name1, name2, name3, name4, name5], data);

    static void Design(string?[] path, IDictionary<string, object>? data)
    {
        CheckFirstName(path[0], "Design");
        FanOut((path, data), static (p, a) => p.EventDesign(a.path, a.data));
    }

    /// <summary>
    /// The name is optional and not checked, unlike the first name of the path events.
    /// </summary>
    public static void Involved(string? name = null) =>
        FanOut(name, static (p, n) => p.OnInvolved(n));

    public static void InvolvedLong(string? name = null) =>
        FanOut(name, static (p, n) => p.OnInvolvedLong(n));

    public static void LevelUp(int level, IDictionary<string, object>? data) =>
        FanOut((level, data), static (p, a) => p.OnLevelUp(a.level, a.data));

    public static void LoginDay(int day) => FanOut(day, static (p, d) => p.OnLoginDay(d));

    /// <summary>
    /// FanOut needs an argument, so a 0 is passed and the lambda ignores it.
    /// </summary>
    public static void FlushEvents() => FanOut(0, static (p, _) => p.FlushEvents());
}
