using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.Progression.Chests;

/// <summary>The running sequence of reward chests, with forced chests at given positions.</summary>
public sealed class MetaChestSequence : MetaComponent<MetaChestSequence>
{
    /// <summary>A chest forced at one position of the running sequence.</summary>
    public sealed class OverrideData
    {
        public int index;
        public MetaRewardChest? chest;
    }

    [MetaData(-1)]
    public int current;

    [MetaData(-1)]
    public int count;

    // Not kept across a restart: "current" never advances, so a kept override would force its chest for ever.
    [MetaData]
    public List<OverrideData>? overrides;

    void MetaStart() => overrides ??= new List<OverrideData>();
}
