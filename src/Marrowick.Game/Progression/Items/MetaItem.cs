using Marrowick.Engine.Hosting;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Items;

/// <summary>A piece of gear, owned in cards: the first card finds it, cards and coins raise its level, a slot wears it.</summary>
[WorkbookLoad("Items"), WorkbookAssetPath("Items")]
public partial class MetaItem : MetaObject, IAnalyticsItem
{
    public const string countProperty = "count";
    public const string levelProperty = "level";
    public const string foundProperty = "found";
    public const string justFoundProperty = "justFound";
    public const string slotProperty = "slot";
    public const string expireTimeProperty = "expireTime";
    public const string purchasedCountProperty = "purchasedCount";
    public const string itemUnlockedProperty = "itemUnlocked";
    public const string selectedProperty = "selected";
    public const string wornLastProperty = "wornLast";

    public const string SlotError = "Czemu mamy 2 takie same sloty?";

    public string displayName = "";
    public string description = "";
    public MetaItemRarity rarity;
    public MetaItemType itemType;

    /// <summary>The class the item belongs to.</summary>
    public MetaClass set;
    public MetaItemClass itemClass;

    /// <summary>The coin factor of every level-up.</summary>
    public int baseUpgradeCost;

    /// <summary>What the worn item brings into a fight; the hero gathers the perks of every worn item.</summary>
    public List<MetaPerk> perks = new();

    /// <summary>The model of the item.</summary>
    public LazyTemplate? vis3D;
    public HeadVariants headVariant;

    /// <summary>Announced, not yet obtainable.</summary>
    public bool availableSoon;

    /// <summary>The global index of the normal stage whose first Easy win unlocks the item; -1 from the start.</summary>
    public int unlockAfterStageOfIndex = -1;

    [WorkbookFlat]
    public Stats baseStats = new();

    [WorkbookFlat(postfix = "%")]
    public Stats basePercentStats = new();

    [MetaData]
    bool _itemUnlocked;

    [MetaData]
    int _count;

    [MetaData(1)]
    int _level = 1;

    [MetaData]
    bool _found;

    [MetaData]
    bool _justFound;

    [MetaData]
    DateTime _expireTime;

    [MetaData]
    int _purchasedCount;

    [MetaData]
    bool _wornLast;

    bool _selected;
    MetaItemSlot? _slot;
    string? _analyticsID;
    string? _analyticsType;

    public bool available => !availableSoon;

    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public bool itemUnlocked
    {
        get => _itemUnlocked;
        set => PropertySetter(ref _itemUnlocked, value, itemUnlockedProperty);
    }

    /// <summary>Cards held; for a class set, tokens not yet applied.</summary>
    public int count
    {
        get => _count;
        set => PropertySetter(ref _count, value, countProperty);
    }

    public int level
    {
        get => _level;
        set => PropertySetter(ref _level, value, levelProperty);
    }

    public bool found
    {
        get => _found;
        set => PropertySetter(ref _found, value, foundProperty);
    }

    /// <summary>Found and not looked at yet.</summary>
    public bool justFound
    {
        get => _justFound;
        set => PropertySetter(ref _justFound, value, justFoundProperty);
    }

    public DateTime expireTime
    {
        get => _expireTime;
        set => PropertySetter(ref _expireTime, value, expireTimeProperty);
    }

    public int purchasedCount
    {
        get => _purchasedCount;
        set => PropertySetter(ref _purchasedCount, value, purchasedCountProperty);
    }

    /// <summary>Of the items of its kind and class, the one the hero wore last; switching back to the class wears it again.</summary>
    public bool wornLast
    {
        get => _wornLast;
        set => PropertySetter(ref _wornLast, value, wornLastProperty);
    }

    /// <summary>The item picked in the armory.</summary>
    public bool selected
    {
        get => _selected;
        set => PropertySetter(ref _selected, value, selectedProperty);
    }

    /// <summary>The slot wearing the item; none when it is not worn.</summary>
    public MetaItemSlot? slot
    {
        get => _slot;
        set => PropertySetter(ref _slot, value, slotProperty);
    }

    public Stats stats => GetMetaItemStats(this, level);
    public Stats percentStats => GetMetaItemPercentStats(this, level);

    public bool canUpgrade =>
        level < GetMaxItemLevel() && count >= GetCardsNumRequiredToUpdate(level + 1, rarity);

    public int firstPurchasePrice => RarityTable.FirstPurchasePrice(rarity);
    public int toBuyCount => RarityTable.ToBuyCount(rarity);

    /// <summary>The first item, in load order, picked in the armory; none when none is.</summary>
    public static MetaItem? selectedItem
    {
        get
        {
            if (Meta.Live is not { } meta)
                return null;
            foreach (var o in meta.MetaObjects)
                if (o is MetaItem { selected: true } item)
                    return item;
            return null;
        }
    }

    /// <summary>The player's items in load order.</summary>
    internal static MetaItem[] All => Meta.Live?.FindObjects<MetaItem>() ?? [];

    internal static MetaItemSlot[] Slots => Meta.Live?.FindObjects<MetaItemSlot>() ?? [];

    /// <summary>The worn items: the item of every slot that holds one, in load order.</summary>
    public static List<MetaItem> WornItems()
    {
        var worn = new List<MetaItem>();
        foreach (var slot in Slots)
            if (slot.item != null)
                worn.Add(slot.item);
        return worn;
    }

    protected void MetaReset() => MetaAwake();

    protected void MetaAwake() { }

    static void LogSlotError(MetaItem item) => Log.Error(SlotError, item);
}
