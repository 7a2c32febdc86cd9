using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Progression.Stages;

public partial class MetaStage
{
    /// <summary>One battle spot of the fight: its enemies and their multipliers.</summary>
    public sealed class Battle
    {
        public MobStatsMultipliers statsMultipliers = new();
        public MetaMob[] mobs = [];
    }

    protected List<Battle> _battles = new();

    /// <summary>Rebuilt from the balance table at every read.</summary>
    public List<Battle> battles
    {
        get
        {
            BuildBattles();
            return _battles;
        }
    }

    public virtual void BuildBattles() =>
        BuildBattlesFromData(MetaBalance.Instance!.stageBattlesData);

    protected void BuildBattlesFromData(List<MetaBalance.StageBattlesData> rows)
    {
        _battles = new List<Battle>();
        foreach (var row in RowsOf(rows))
            _battles.Add(new Battle { statsMultipliers = row.Multipliers, mobs = [.. Mobs(row)] });
    }

    /// <summary>Every enemy of the stage, battle after battle.</summary>
    public virtual List<MetaMob> GetStageMobs() =>
        GetMobsFromData(MetaBalance.Instance!.stageBattlesData);

    public virtual List<MetaMob> GetMobsFromData(List<MetaBalance.StageBattlesData> rows)
    {
        var all = new List<MetaMob>();
        foreach (var row in RowsOf(rows))
            all.AddRange(Mobs(row));
        return all;
    }

    List<MetaBalance.StageBattlesData> RowsOf(List<MetaBalance.StageBattlesData> rows)
    {
        var own = new List<MetaBalance.StageBattlesData>();
        foreach (var row in rows)
            if (row.Stage == this)
                own.Add(row);
        return [.. own.OrderBy(static r => r.BattleIndex)];
    }

    // Names that find nothing, or something that is no enemy, are dropped without a word.
    static IEnumerable<MetaMob> Mobs(MetaBalance.StageBattlesData row)
    {
        var meta = Meta.Live;
        foreach (var name in row.Mobs)
            if (meta?.FindObject(name) is MetaMob mob)
                yield return mob;
    }
}
