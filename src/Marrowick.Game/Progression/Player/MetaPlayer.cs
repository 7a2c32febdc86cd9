using Marrowick.Engine.Hosting;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Progression.Player;

/// <summary>The one player: the level that experience reaches, the hero's stats from level and worn items, and the level-up rewards.</summary>
[WorkbookLoad("Players"), WorkbookAssetPath("Players")]
public partial class MetaPlayer : MetaObject, IInEverySave
{
    public const string levelProperty = "level";
    public const string levelExpProperty = "levelExp";
    public const string levelExpLimitProperty = "levelExpLimit";
    public const string maxStaminaProperty = "maxStaminaProperty";
    public const string baseStatsProperty = "baseStats";
    public const string statsProperty = "stats";
    public const string statsDeltaForSelectedItemProperty = "statsDeltaForSelectedItem";
    public const string playerNameProperty = "playerName";
    public const string createdProperty = "created";

    /// <summary>The number of skill slots, 0 to 4.</summary>
    public const int skillSlotsNumber = 5;

    sealed class Registry
    {
        public MetaPlayer? local;
    }

    static readonly EngineLocal<Registry> registry = new(() => new Registry());

    [MetaData(1)]
    int _level = 1;

    int _levelExp;
    int _levelExpLimit;

    [MetaData]
    int _maxStamina;

    Stats _baseStats = new();
    Stats _stats = new();
    Stats _statsDeltaForSelectedItem = new();

    /// <summary>The worn class's attack elements.</summary>
    public M3Orb[]? playerAttackOrbs;

    [MetaData("")]
    string _playerName = "";

    [MetaData]
    bool _created;

    /// <summary>Gems and coins given per level gained.</summary>
    public int levelUpGems = 20;
    public int levelUpCoins;

    /// <summary>The player of the running game.</summary>
    public static MetaPlayer? local => registry.Value.local;

    /// <summary>Shown on the settings screen and put into support mails: this install's own id, short enough to read out.</summary>
    public string id => ShortId(Application.Device.UniqueId);

    /// <summary>The id's first eight letters and digits, upper case, grouped 2-4-2; zeros where it is shorter.</summary>
    public static string ShortId(string uniqueId)
    {
        Span<char> text = stackalloc char[10];
        text.Fill('0');
        text[2] = text[7] = '-';
        int at = 0;
        foreach (char c in uniqueId)
        {
            if (at == text.Length)
                break;
            if (!char.IsAsciiLetterOrDigit(c))
                continue;
            if (text[at] == '-')
                at++;
            text[at++] = char.ToUpperInvariant(c);
        }
        return new string(text);
    }

    public int level
    {
        get => _level;
        set => PropertySetter(ref _level, value, levelProperty);
    }

    /// <summary>Experience gained inside the current level.</summary>
    public int levelExp
    {
        get => _levelExp;
        set => PropertySetter(ref _levelExp, value, levelExpProperty);
    }

    /// <summary>Experience from the current level to the next; 0 at the last level.</summary>
    public int levelExpLimit
    {
        get => _levelExpLimit;
        set => PropertySetter(ref _levelExpLimit, value, levelExpLimitProperty);
    }

    public int maxStamina
    {
        get => _maxStamina;
        set => PropertySetter(ref _maxStamina, value, maxStaminaProperty);
    }

    public Stats baseStats
    {
        get => _baseStats;
        set => PropertySetter(ref _baseStats, value, baseStatsProperty);
    }

    /// <summary>Base stats plus the worn items.</summary>
    public Stats stats
    {
        get => _stats;
        set => PropertySetter(ref _stats, value, statsProperty);
    }

    /// <summary>What wearing the armory's selected item in place of the worn one would change.</summary>
    public Stats statsDeltaForSelectedItem
    {
        get => _statsDeltaForSelectedItem;
        set =>
            PropertySetter(
                ref _statsDeltaForSelectedItem,
                value,
                statsDeltaForSelectedItemProperty
            );
    }

    public string playerName
    {
        get => _playerName;
        set => PropertySetter(ref _playerName, value, playerNameProperty);
    }

    public bool created
    {
        get => _created;
        set => PropertySetter(ref _created, value, createdProperty);
    }

    static List<MetaBalance.PlayerLevelData> levels =>
        MetaParts.Find<MetaBalance>()?.playerLevelData ?? [];

    /// <summary>The base stats of the last level row at or below the level.</summary>
    public static Stats GetBaseStats(int level)
    {
        Stats? found = null;
        foreach (var row in levels)
            if (row.Level <= level)
                found = row.BaseStats;
        return found ?? new Stats();
    }

    public int GetMaxResource(MetaResourceType type) =>
        type == MetaResourceType.Stamina ? maxStamina : 0;

    /// <summary>More than one player is broken data that stops loading; the level table is sorted once.</summary>
    protected static void MetaStaticAwake()
    {
        var all = Meta.Live?.FindObjects<MetaPlayer>() ?? [];
        if (all.Length > 1)
            throw new ArgumentException(string.Format("Found {0} MetaPlayers!", all.Length));
        registry.Value.local = all.Length == 1 ? all[0] : null;
        var table = levels;
        var sorted = table.OrderBy(static r => r.Level).ToList();
        table.Clear();
        table.AddRange(sorted);
    }

    protected void MetaStart()
    {
        FitLevelToExp();
        baseStats = GetBaseStats(level);
        stats = CalculatePlayerStats(null);
        statsDeltaForSelectedItem = new Stats();
        CopyAttackOrbs();
        foreach (var item in MetaItem.All)
            DependsOn(item);
        if (MetaResource.exp is { } exp)
            DependsOn(exp);
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        if (propertyName == levelProperty)
            baseStats = GetBaseStats(level);
        else if (propertyName == baseStatsProperty)
        {
            RefreshStats();
            CopyAttackOrbs();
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
        if (metaObject == MetaResource.exp)
            FitLevelToExp();
        else if (
            metaObject is MetaItem item
            && propertyName
                is MetaItem.levelProperty
                    or MetaItem.slotProperty
                    or MetaItem.selectedProperty
        )
        {
            RefreshStats();
            if (item is MetaClassSet set && set.IsWorn())
                playerAttackOrbs = [.. set.attackOrbs];
        }
    }
}
