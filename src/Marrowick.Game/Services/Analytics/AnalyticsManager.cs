using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Singletons;

namespace Marrowick.Game.Services.Analytics;

/// <summary>The analytics hub: hands each event to every registered provider, in registration order.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    [NotCopied]
    readonly List<IAnalyticsProvider> providers = new();

    public void AddProvider(IAnalyticsProvider provider) => providers.Add(provider);

    /// <summary>The day of play since install; nothing happens without a hub.</summary>
    public static void LoginDay(int day)
    {
        if (!HasInstance || Instance is not { } hub)
            return;
        foreach (var p in hub.providers)
            p.OnLoginDay(day);
    }
}
