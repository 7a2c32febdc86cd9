using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A chest: it turns one opening into coins, gems, cards of items and class tokens.</summary>
/// <remarks>Every <see cref="PickRewards"/> is one opening: it draws anew and moves the token cycle on.</remarks>
[
    WorkbookLoad("Chests"),
    WorkbookAssetPath("Chests"),
    WorkbookClassAlias(prefix = "Meta", postfix = "Chest")
]
public partial class MetaChest : MetaObject, IAnalyticsItem
{
    public const string rewardIndexInCurrentCycleProperty = "rewardIndexInCurrentCycleProperty";
    public const string indexinCycleProperty = "indexinCycleProperty";
    public const string levelProperty = "level";

    /// <summary>The number of card groups a chest aims at.</summary>
    public const int CommGroups = 4;

    /// <summary>The pick weight of the stage's chance item.</summary>
    public const float ChanceItemMul = 4.0f;

    /// <summary>A fixed chest's items and each one's card count.</summary>
    public List<MetaItem> items = new();
    public List<float> itemChances = new();

    public bool fixedChest;

    /// <summary>Gems added to every opening.</summary>
    public int gems;

    public float goldMultiplier;
    public float cardMultiplier;

    /// <summary>Once in every cycle of this many openings the chest adds tokens of one owned class.</summary>
    public int tokenCycleLength;
    public int nrOfTokensInCycle;

    public int priceInGems;

    /// <summary>After a fight such a chest opens at once in the gems-reward window, never in a slot.</summary>
    public bool showGemsOnlyWindow;

    /// <summary>This chest's share of every generated chest sequence.</summary>
    public float forcedInSequence;

    public string displayName = "";
    public LocaleString description = new();

    /// <summary>The chest's picture, and the badge the shop shows beside it (none for most chests).</summary>
    public Sprite? icon,
        additionalIcon;

    /// <summary>The 3D chest the opening window shows.</summary>
    public LazyTemplate? vis3D;

    [MetaData]
    int _rewardIndexInCycle;

    [MetaData]
    int _indexinCycle;

    [MetaData]
    internal float _currentForcedInSequence;

    int _level;
    string? _analyticsID;
    string? _analyticsType;

    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public int rewardIndexInCycle
    {
        get => _rewardIndexInCycle;
        set => PropertySetter(ref _rewardIndexInCycle, value, rewardIndexInCurrentCycleProperty);
    }

    public int indexinCycle
    {
        get => _indexinCycle;
        set => PropertySetter(ref _indexinCycle, value, indexinCycleProperty);
    }

    /// <summary>The player's level, kept in step with the player.</summary>
    public int level
    {
        get => _level;
        set => PropertySetter(ref _level, value, levelProperty);
    }

    protected void MetaStart()
    {
        if (MetaPlayer.local is not { } player)
            return;
        DependsOn(player);
        _level = player.level;
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnDependencyChanged(metaObject, propertyName, before, after);
        if (metaObject is MetaPlayer player)
            level = player.level;
    }

    /// <summary>The value of a placeholder of the description; none for every key of a chest not sold in the shop.</summary>
    public virtual string? ResolveText(string key) => null;
}
