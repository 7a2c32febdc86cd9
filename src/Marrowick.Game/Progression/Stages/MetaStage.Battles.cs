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

    // What the battles were last built from; a read with the same sources hands the same list back, as the
    // fight's set-up, its save and its bar read them again and again.
    (object? rows, object? extra, int count, object? game)? builtFrom;

    /// <summary>Built from the balance table when first read, and again whenever the table or the game changed.</summary>
    public List<Battle> battles
    {
        get
        {
            var now = BattleSources();
            if (builtFrom != (now.rows, now.extra, now.count, Meta.Live))
            {
                BuildBattles();
                builtFrom = (now.rows, now.extra, now.count, Meta.Live);
            }
            return _battles;
        }
    }

    /// <summary>What <see cref="BuildBattles"/> reads: the table's rows (by reference and count) and one more source.</summary>
    protected virtual (object? rows, object? extra, int count) BattleSources()
    {
        var rows = MetaBalance.HasInstance ? MetaBalance.Instance!.stageBattlesData : null;
        return (rows, null, rows?.Count ?? 0);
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
