using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Analytics;

/// <summary>The analytics hub: hands each event to every registered provider, in registration order.</summary>
public sealed class AnalyticsManager : Component
{
    sealed class Holder
    {
        public AnalyticsManager? Instance;
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    [NotCopied]
    readonly List<IAnalyticsProvider> providers = new();

    public static bool HasInstance => holder.Value.Instance.Exists();

    public static AnalyticsManager? Instance => holder.Value.Instance.OrNull();

    protected override void OnCreate()
    {
        if (!holder.Value.Instance.Exists())
            holder.Value.Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.Instance, this))
            holder.Value.Instance = null;
    }

    public void AddProvider(IAnalyticsProvider provider) => providers.Add(provider);

    /// <summary>The day of play since install; nothing happens without a hub.</summary>
    public static void LoginDay(int day)
    {
        if (Instance is not { } hub)
            return;
        foreach (var p in hub.providers)
            p.OnLoginDay(day);
    }
}
