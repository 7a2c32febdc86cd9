using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Progression.Balance;

/// <summary>The balance tables: player levels, item curves and costs, and the battles of every stage.</summary>
public sealed partial class MetaBalance : MetaComponent<MetaBalance>
{
    [WorkbookLoad("Player")]
    public List<PlayerLevelData> playerLevelData = new();

    [WorkbookLoad("ItemStatsCurve")]
    public List<ItemStatsCurveData> itemStatsCurveData = new();

    [WorkbookLoad("ItemLevelUpCostMultiplayer")]
    public List<ItemUpgradeCostData> itemsUpgradeCostData = new();

    [WorkbookLoad("ItemLevelUpRequirements")]
    public List<ItemUpgradeCostData> itemsLevelUpRequirementsData = new();

    [WorkbookLoad("StageBattles")]
    public List<StageBattlesData> stageBattlesData = new();

    [WorkbookLoad("RiftStageBattles")]
    public List<StageBattlesData> riftStageBattlesData = new();

    /// <summary>Per rarity, level to stat multiplier; built before any meta data object starts.</summary>
    public List<Dictionary<int, float>> itemsStatsCurve { get; private set; } = new();

    /// <summary>Per rarity, level to the coin factor of reaching it.</summary>
    public List<Dictionary<int, int>> itemsUpgradeCost { get; private set; } = new();

    /// <summary>Per rarity, level to the cards needed to reach it.</summary>
    public List<Dictionary<int, int>> itemsLevelUpRequirements { get; private set; } = new();

    // Components go before objects in every step, so items starting later find the maps built.
    void MetaAwake()
    {
        itemsStatsCurve = Build(
            itemStatsCurveData,
            static r => r.Lvl,
            static (r, i) => r[i],
            nameof(itemStatsCurveData)
        );
        itemsLevelUpRequirements = Build(
            itemsLevelUpRequirementsData,
            static r => r.Lvl,
            static (r, i) => r[i],
            nameof(itemsLevelUpRequirementsData)
        );
        itemsUpgradeCost = Build(
            itemsUpgradeCostData,
            static r => r.Lvl,
            static (r, i) => r[i],
            nameof(itemsUpgradeCostData)
        );
    }

    /// <summary>Four maps, one per rarity; a level listed twice stops the rest of the table with an error.</summary>
    static List<Dictionary<int, TValue>> Build<TRow, TValue>(
        List<TRow> rows,
        Func<TRow, int> level,
        Func<TRow, int, TValue> value,
        string table
    )
    {
        var maps = new List<Dictionary<int, TValue>>((int)MetaItemRarity.Count);
        for (int i = 0; i < (int)MetaItemRarity.Count; i++)
            maps.Add(new Dictionary<int, TValue>());
        foreach (var row in rows)
        {
            int lvl = level(row);
            if (maps[0].ContainsKey(lvl))
            {
                Log.Error($"MetaBalance: level {lvl} is listed twice in {table}.");
                break;
            }
            for (int i = 0; i < maps.Count; i++)
                maps[i].Add(lvl, value(row, i));
        }
        return maps;
    }
}
