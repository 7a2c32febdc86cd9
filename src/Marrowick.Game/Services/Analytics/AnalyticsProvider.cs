using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Analytics;

/// <summary>One analytics service behind the hub: it translates the hub's events for its service, or ignores them.</summary>
/// <remarks>Every event hook is empty here; a provider overrides only what its service records.</remarks>
public abstract class AnalyticsProvider : Component
{
    /// <summary>Which users a provider serves in one kind of build.</summary>
    public struct Target
    {
        public bool AllowValidUser;
        public bool AllowInvalidUser;
    }

    /// <summary>True keeps the provider running; false removes it.</summary>
    public abstract bool Initialize(AnalyticsManager.Settings settings);

    /// <summary>The gate: the build's target must allow this kind of user.</summary>
    protected static bool Allows(
        AnalyticsManager.Settings settings,
        Target production,
        Target development
    )
    {
        var target = settings.production ? production : development;
        return settings.userValid ? target.AllowValidUser : target.AllowInvalidUser;
    }

    public virtual void FlushEvents() { }

    public virtual void OnUser() { }

    public virtual void OnInstall() { }

    public virtual void OnFirstLoad() { }

    public virtual void OnInvolved(string? name) { }

    public virtual void OnInvolvedLong(string? name) { }

    public virtual void OnLevelUp(int level, IDictionary<string, object>? data) { }

    public virtual void OnLoginDay(int day) { }

    public virtual void EventBusiness(
        string currency,
        decimal price,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    ) { }

    public virtual void EventResource(
        AnalyticsResource op,
        string resource,
        float amount,
        string itemType,
        string itemId
    ) { }

    public virtual void EventProgression(AnalyticsProgression op, string?[] path, int? score) { }

    public virtual void EventMilestone(
        AnalyticsMilestone op,
        string?[] path,
        IDictionary<string, object>? data
    ) { }

    public virtual void EventDesign(string?[] path, IDictionary<string, object>? data) { }
}
