using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Locations;

/// <summary>A region of the map: it follows its stages, opens with them, earns medals by their stars and pays gems for each medal once.</summary>
[WorkbookLoad("Locations"), WorkbookAssetPath("Locations")]
public partial class MetaLocation : MetaObject, IAnalyticsItem
{
    sealed class Order
    {
        public MetaLocation[] globalLocations = [];
    }

    static readonly EngineLocal<Order> order = new(() => new Order());

    public string displayName = "";

    /// <summary>Art names of the location's background and of the pictures of quests that target it.</summary>
    public string? bkgImage;
    public string? questImage;
    public string? questIcon;

    /// <summary>The first and second keys of the global order.</summary>
    public int settingIndex;
    public int index;

    public int easyBronzeReward;
    public int easySilverReward;
    public int easyGoldReward;
    public int mediumBronzeReward;
    public int mediumSilverReward;
    public int mediumGoldReward;
    public int hardBronzeReward;
    public int hardSilverReward;
    public int hardGoldReward;

    /// <summary>The medal rewards paid, Easy Bronze 0 to Hard Gold 8.</summary>
    [MetaData(false, 9)]
    public bool[] rewardCollected = new bool[9];

    string? _analyticsID;
    string? _analyticsType;

    /// <summary>The location's stages in map order; each stage adds itself, the location orders them at its start.</summary>
    public List<MetaStage> stages { get; private set; } = new();

    /// <summary>The place in <see cref="globalLocations"/>.</summary>
    public int globalIndex { get; private set; } = -1;

    /// <summary>The ordinary locations in their global order.</summary>
    public static MetaLocation[] globalLocations => order.Value.globalLocations;

    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public bool anyUnlocked => easyUnlocked || mediumUnlocked || hardUnlocked;

    /// <summary>Three stars a stage.</summary>
    public int totalStars => 3 * stages.Count;

    protected static void MetaStaticAwake()
    {
        var ordinary = new List<MetaLocation>();
        foreach (var l in Meta.Live?.FindObjects<MetaLocation>() ?? [])
            if (l is not MetaNotStandartLocation)
                ordinary.Add(l);
        var sorted = ordinary
            .OrderBy(static l => l.index)
            .OrderBy(static l => l.settingIndex)
            .ToArray();
        for (int i = 0; i < sorted.Length; i++)
            sorted[i].globalIndex = i;
        order.Value.globalLocations = sorted;
    }

    protected virtual void MetaStart()
    {
        if (globalIndex is 0 or 1)
        {
            _easyUnlocked = true;
            _mediumUnlocked = true;
            _hardUnlocked = true;
            UnlockBackwards();
        }
        else if (easyUnlocked)
            UnlockBackwards();
        SortStages();
        foreach (var stage in stages)
        {
            if (stage.easyUnlocked)
                easyUnlocked = true;
            DependsOn(stage);
        }
        FollowGemsAndRecount();
    }

    protected void SortStages() => stages = [.. stages.OrderBy(static s => s.index)];

    protected void FollowGemsAndRecount()
    {
        if (Resources.MetaResource.gems is { } gems)
            DependsOn(gems);
        easyStars = GetCollectedStars(MetaStageDifficulty.Easy, false);
        mediumStars = GetCollectedStars(MetaStageDifficulty.Medium, false);
        hardStars = GetCollectedStars(MetaStageDifficulty.Hard, false);
        easyState = GetState(MetaStageDifficulty.Easy);
        mediumState = GetState(MetaStageDifficulty.Medium);
        hardState = GetState(MetaStageDifficulty.Hard);
    }

    /// <summary>Opens Easy on every earlier location of the chain, up to the first one already open.</summary>
    void UnlockBackwards()
    {
        var all = globalLocations;
        var at = this;
        while (Array.IndexOf(all, at) >= 0 && at.globalIndex >= 1)
        {
            var previous = all[at.globalIndex - 1];
            if (previous.easyUnlocked)
                return;
            previous.easyUnlocked = true;
            at = previous;
        }
    }

    /// <summary>The next location of the chain; none for the last, and always none for a special location.</summary>
    public virtual MetaLocation? FindNextLocation()
    {
        var all = globalLocations;
        int at = Array.IndexOf(all, this);
        return at >= 0 && at + 1 < all.Length ? all[at + 1] : null;
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        switch (propertyName)
        {
            case easyStarsProperty:
                easyState = GetState(MetaStageDifficulty.Easy);
                break;
            case mediumStarsProperty:
                mediumState = GetState(MetaStageDifficulty.Medium);
                break;
            case hardStarsProperty:
                hardState = GetState(MetaStageDifficulty.Hard);
                break;
        }
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnDependencyChanged(metaObject, propertyName, before, after);
        switch (propertyName)
        {
            case MetaStage.easyUnlockedProperty:
                easyUnlocked = true;
                break;
            case MetaStage.mediumUnlockedProperty:
                mediumUnlocked = true;
                break;
            case MetaStage.hardUnlockedProperty:
                hardUnlocked = true;
                break;
            case MetaStage.easyStarsProperty:
                easyStars = GetCollectedStars(MetaStageDifficulty.Easy, false);
                break;
            case MetaStage.mediumStarsProperty:
                mediumStars = GetCollectedStars(MetaStageDifficulty.Medium, false);
                break;
            case MetaStage.hardStarsProperty:
                hardStars = GetCollectedStars(MetaStageDifficulty.Hard, false);
                break;
        }
        if (metaObject is MetaStage or Resources.MetaResource)
            refreshView++;
    }
}
