using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Balance;

public sealed partial class MetaBalance
{
    /// <summary>One player level: the total experience that reaches it, its stamina cap and base stats.</summary>
    public sealed class PlayerLevelData : IComparable<PlayerLevelData>
    {
        public int Level;
        public int ExpTotal;
        public int maxStamina;

        [WorkbookFlat]
        public Stats BaseStats = new();

        public int CompareTo(PlayerLevelData? other) => Level.CompareTo(other?.Level ?? 0);
    }

    /// <summary>An item's stat multiplier at one level, per rarity.</summary>
    public sealed class ItemStatsCurveData
    {
        public int Lvl;
        public float Common;
        public float Rare;
        public float Epic;
        public float Legendary;

        public float this[int rarity] =>
            rarity switch
            {
                0 => Common,
                1 => Rare,
                2 => Epic,
                _ => Legendary,
            };
    }

    /// <summary>What reaching one item level takes, per rarity: a coin factor or a number of cards.</summary>
    public sealed class ItemUpgradeCostData
    {
        public int Lvl;
        public int Common;
        public int Rare;
        public int Epic;
        public int Legendary;

        public int this[int rarity] =>
            rarity switch
            {
                0 => Common,
                1 => Rare,
                2 => Epic,
                _ => Legendary,
            };
    }

    /// <summary>One battle of a stage: its position, its enemies by id and their multipliers.</summary>
    public sealed class StageBattlesData
    {
        public MetaStage? Stage;
        public int BattleIndex;
        public string[] Mobs = [];

        [WorkbookFlat]
        public MobStatsMultipliers Multipliers = new();
    }
}
