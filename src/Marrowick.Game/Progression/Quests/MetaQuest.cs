using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Quests;

/// <summary>A goal of the meta game with a reward; quests form chains, each active once its predecessor was collected.</summary>
[WorkbookLoad("Quests"), WorkbookAssetPath("Quests"), WorkbookClassAlias(prefix = "MetaQuest")]
public abstract partial class MetaQuest : MetaObject, IAnalyticsItem
{
    public const string stateProperty = "state";
    public const string notificationProperty = "notification";
    public const string touchTimeProperty = "touchTime";

    sealed class Order
    {
        public MetaQuest[] questsByDepth = [];
    }

    static readonly EngineLocal<Order> order = new(() => new Order());

    /// <summary>The predecessor, which must be collected first.</summary>
    public MetaQuest? activateAfter;

    /// <summary>A stage that must be won on Easy first.</summary>
    [WorkbookAlias("ActiveAfterLevel")]
    public MetaStage? activateAfterLevel;

    public LocaleString title = new();
    public LocaleString description = new();
    public LocaleString npcText = new();
    public LazyTemplate? npcTemplate;

    /// <summary>Art names of the quest's pictures.</summary>
    public string? iconSprite;

    [WorkbookAlias("CustomIconSpriteBack")]
    public string? questButtonBackSprite;

    [WorkbookAlias("CustomQuestWindowBar")]
    public string? questWindowBackSprite;

    public int expReward;
    public int coinsReward;
    public int gemsReward;
    public MetaItem? itemReward;
    public int itemCount;

    [MetaData]
    MetaQuestState _state;

    [MetaData]
    MetaQuestNotification _notification;

    [MetaData]
    DateTime _touchTime;

    int _depth = -1;
    MetaAction? completionCheck;
    string? _analyticsID;
    string? _analyticsType;

    /// <summary>Every quest, shallowest chain position first.</summary>
    public static MetaQuest[] questsByDepth => order.Value.questsByDepth;

    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public MetaQuestState state
    {
        get => _state;
        set => PropertySetter(ref _state, value, stateProperty);
    }

    public MetaQuestNotification notification
    {
        get => _notification;
        set => PropertySetter(ref _notification, value, notificationProperty);
    }

    /// <summary>When the state last changed; orders the quest list.</summary>
    public DateTime touchTime
    {
        get => _touchTime;
        set => PropertySetter(ref _touchTime, value, touchTimeProperty);
    }

    /// <summary>The length of the predecessor chain.</summary>
    public int depth =>
        _depth >= 0 ? _depth : _depth = activateAfter == null ? 0 : activateAfter.depth + 1;

    public void Touch() => touchTime = TrustedClock.utcNow;

    /// <summary>The rewards in the order coins, gems, experience, item.</summary>
    public List<MetaLink> BuildRewards()
    {
        var links = new List<MetaLink>(4);
        if (coinsReward > 0)
            links.Add(MetaLink.Create(MetaResource.coins, "count", coinsReward));
        if (gemsReward > 0)
            links.Add(MetaLink.Create(MetaResource.gems, "count", gemsReward));
        if (expReward > 0)
            links.Add(MetaLink.Create(MetaResource.exp, "count", expReward));
        if (itemCount > 0)
            links.Add(MetaLink.Create(itemReward, "count", itemCount));
        return links;
    }

    /// <summary>Takes the player to where the goal can be reached.</summary>
    public abstract void Go();

    public virtual string? GetBackImage() => questWindowBackSprite;

    public virtual string? GetBackIcon() => questButtonBackSprite;

    public virtual void GetProgress(out int current, out int total)
    {
        current = state == MetaQuestState.Complete ? 1 : 0;
        total = 1;
    }

    public virtual MetaStageDifficultyWithAny GetDifficluty() => MetaStageDifficultyWithAny.Any;

    /// <summary>The value of a placeholder of the quest's texts; none for an unknown key.</summary>
    public virtual string? ResolveText(string key) => null;

    /// <summary>Adds or removes the completion check on the watched properties; nothing in the base.</summary>
    protected virtual void RegisterEvents(bool add, MetaAction action) { }

    public virtual bool CheckConditions() => false;

    protected virtual void OnActivate() => RegisterEvents(true, CompletionCheck);

    protected virtual void OnDeactivate() => RegisterEvents(false, CompletionCheck);

    // One delegate for the quest's life, so removing it finds the registration it made.
    MetaAction CompletionCheck => completionCheck ??= OnWatchedChange;

    void OnWatchedChange(MetaObject metaObject, string propertyName)
    {
        if (state == MetaQuestState.Active && CheckConditions())
            state = MetaQuestState.Complete;
    }
}
