using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A slot for a chest won in a fight: it remembers the stage, a fixed content and the chance item until the chest is opened.</summary>
public partial class MetaRewardChestSlot : MetaChestSlot
{
    public const string chestProperty = "chest";
    public const string stageProperty = "stageIndex";
    public const string contentProperty = "content";
    public const string chanceItemProperty = "chanceItem";
    public const string contentLevelProperty = "contentLevel";
    public const string openTimeProperty = "openTime";
    public const string stateProperty = "state";
    public const string openNowPriceProperty = "openNowPrice";
    public const string ableToUnlockProperty = "ableToUnlock";

    sealed class Registry
    {
        public MetaRewardChestSlot[] allSlots = [];

        /// <summary>A slot's presentation is queued and its last wait has not ended.</summary>
        public bool presenting;
    }

    static readonly EngineLocal<Registry> registry = new(() => new Registry());

    [MetaData]
    MetaRewardChest? _chest;

    [MetaData]
    MetaStage? _stage;

    [MetaData]
    MetaChestContent? _content;

    [MetaData]
    MetaItem? _chanceItem;

    [MetaData]
    int _contentLevel;

    [MetaData]
    DateTime? _openTime;

    [MetaData]
    MetaRewardChestSlotState _state;

    int _openNowPrice;
    bool _ableToUnlock;

    /// <summary>The slot's presentation is queued and has not finished.</summary>
    public bool addedToSequance;

    /// <summary>Every reward slot, in load order.</summary>
    public static MetaRewardChestSlot[] allSlots => registry.Value.allSlots;

    public MetaRewardChest? chest
    {
        get => _chest;
        set => PropertySetter(ref _chest, value, chestProperty);
    }

    /// <summary>The stage the chest was won on; kept when the slot empties.</summary>
    public MetaStage? stage
    {
        get => _stage;
        set => PropertySetter(ref _stage, value, stageProperty);
    }

    public MetaChestContent? content
    {
        get => _content;
        set => PropertySetter(ref _content, value, contentProperty);
    }

    public MetaItem? chanceItem
    {
        get => _chanceItem;
        set => PropertySetter(ref _chanceItem, value, chanceItemProperty);
    }

    /// <summary>The player's level when the chest arrived.</summary>
    public int contentLevel
    {
        get => _contentLevel;
        set => PropertySetter(ref _contentLevel, value, contentLevelProperty);
    }

    /// <summary>When the opening started.</summary>
    public DateTime? openTime
    {
        get => _openTime;
        set => PropertySetter(ref _openTime, value, openTimeProperty);
    }

    public MetaRewardChestSlotState state
    {
        get => _state;
        set => PropertySetter(ref _state, value, stateProperty);
    }

    /// <summary>The gems of opening at once; nothing sets it above 0.</summary>
    public int openNowPrice
    {
        get => _openNowPrice;
        set => PropertySetter(ref _openNowPrice, value, openNowPriceProperty);
    }

    /// <summary>This slot may start an opening: no other slot is opening.</summary>
    public bool ableToUnlock
    {
        get => _ableToUnlock;
        set => PropertySetter(ref _ableToUnlock, value, ableToUnlockProperty);
    }

    protected static void MetaStaticAwake() =>
        registry.Value.allSlots = Meta.Live?.FindObjects<MetaRewardChestSlot>() ?? [];

    protected static void MetaStaticStart() => UpdateAbleToOpen();

    protected void MetaStart()
    {
        addedToSequance = false;
        registry.Value.presenting = false;
    }

    public static MetaRewardChestSlot? FindEmptySlot()
    {
        foreach (var s in allSlots)
            if (s.chest == null)
                return s;
        return null;
    }

    public static MetaRewardChestSlot? FindOpeningSlot()
    {
        foreach (var s in allSlots)
            if (s.state == MetaRewardChestSlotState.OpeningChest)
                return s;
        return null;
    }

    /// <summary>While one chest is being opened, only its own slot may open.</summary>
    public static void UpdateAbleToOpen()
    {
        var opening = FindOpeningSlot();
        foreach (var s in allSlots)
            s.ableToUnlock = opening == null || opening == s;
    }

    public static bool AddChest(
        MetaRewardChest? chest,
        MetaStage? stage,
        MetaChestContent? content
    ) => AddChest(chest, stage, content, null);

    public static bool AddChest(MetaRewardChest? chest, MetaStage? stage, MetaItem? chanceItem) =>
        AddChest(chest, stage, null, chanceItem);

    /// <summary>Puts the chest into the first empty slot; false when none is empty or no chest is given.</summary>
    public static bool AddChest(
        MetaRewardChest? chest,
        MetaStage? stage,
        MetaChestContent? content,
        MetaItem? chanceItem
    )
    {
        var slot = FindEmptySlot();
        if (slot == null || chest == null)
            return false;
        // Setting the chest clears content and chance item, so they come after it.
        slot.chest = chest;
        slot.content = content;
        slot.chanceItem = chanceItem;
        slot.stage = stage;
        return true;
    }

    protected override bool OnPropertyWillChange(
        string propertyName,
        MetaValue before,
        MetaValue after
    ) =>
        !(
            propertyName == stateProperty
            && after.As<MetaRewardChestSlotState>() == MetaRewardChestSlotState.OpeningChest
            && FindOpeningSlot() != null
        );

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        switch (propertyName)
        {
            case chestProperty when chest != null:
                contentLevel = MetaPlayer.local?.level ?? 0;
                openTime = null;
                state = MetaRewardChestSlotState.WithChest;
                ClearExtras();
                break;
            case chestProperty:
                contentLevel = 0;
                openTime = null;
                state = MetaRewardChestSlotState.Empty;
                ClearExtras();
                break;
            case stateProperty:
                UpdateAbleToOpen();
                switch (state)
                {
                    case MetaRewardChestSlotState.OpeningChest:
                        openTime = TrustedClock.utcNow;
                        break;
                    case MetaRewardChestSlotState.WithOpenChest:
                        openTime = null;
                        break;
                    case MetaRewardChestSlotState.Empty:
                        chest = null;
                        ClearExtras();
                        // An emptied slot has nothing to present; the next filling is presented anew.
                        addedToSequance = false;
                        break;
                }
                break;
        }
    }

    void ClearExtras()
    {
        content = null;
        chanceItem = null;
        openNowPrice = 0;
    }
}
