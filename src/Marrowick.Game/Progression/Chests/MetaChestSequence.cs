using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Random;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Chests;

/// <summary>The reward chest of stages without their own: a fixed list, with the forced chests of each pass shuffled in.</summary>
public sealed class MetaChestSequence : MetaComponent<MetaChestSequence>
{
    /// <summary>One position of the sequence.</summary>
    public sealed class SequenceData
    {
        public MetaRewardChest? Chest;
    }

    /// <summary>A chest forced at one position of the running sequence.</summary>
    public sealed class OverrideData
    {
        public int index;
        public MetaRewardChest? chest;
    }

    [WorkbookLoad("ChestSequence")]
    public List<SequenceData> sequence = new();

    [MetaData(-1)]
    public int current;

    [MetaData(-1)]
    public int count;

    // The save keeps no readable form of these records, so they come back empty after a restart.
    [MetaData]
    public List<OverrideData>? overrides;

    /// <summary>The chest a stage without its own hands out.</summary>
    [field: NotCopied]
    public MetaRewardChest? nextReward { get; private set; }

    /// <summary>The sequence was generated for the sheet as it is.</summary>
    public bool IsValid() => count == sequence.Count;

    void MetaStart()
    {
        overrides ??= new List<OverrideData>();
        if (!IsValid())
            GenerateSequence();
        GenerateNextReward();
    }

    public void GenerateSequence()
    {
        current = 0;
        count = sequence.Count;
        var forced = new List<MetaRewardChest?>();
        foreach (var chest in Meta.Live?.FindObjects<MetaRewardChest>() ?? [])
        {
            chest._currentForcedInSequence += chest.forcedInSequence;
            int k = (int)MathF.Floor(chest._currentForcedInSequence);
            chest._currentForcedInSequence -= k;
            for (int i = 0; i < k; i++)
                forced.Add(chest);
        }
        if (forced.Count > count)
        {
            Log.Error("To many overriden Chests in sequence!", this);
            forced.RemoveRange(count, forced.Count - count);
        }
        while (forced.Count < count)
            forced.Add(null);
        Rand.Shuffle(forced);
        overrides ??= new List<OverrideData>();
        overrides.Clear();
        for (int i = 0; i < forced.Count; i++)
            if (forced[i] is { } chest)
                overrides.Add(new OverrideData { index = i, chest = chest });
    }

    public void GenerateNextReward()
    {
        nextReward = null;
        if (overrides != null)
            foreach (var o in overrides)
                if (o.index == current)
                {
                    if (o.chest != null)
                        nextReward = o.chest;
                    break;
                }
        if (nextReward == null && current >= 0 && current < sequence.Count)
            nextReward = sequence[current].Chest;
    }
}
