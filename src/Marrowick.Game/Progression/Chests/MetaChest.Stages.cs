using Marrowick.Game.MetaModel.Random;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

public partial class MetaChest
{
    /// <summary>
    /// The won stage with the most coins (the first on a tie); before any win, the first stage. Shop chests read it,
    /// and so do chests opened without a stage.
    /// </summary>
    public static MetaStage? GoldStage() => BestWon(static s => s.easyCoinsMax);

    /// <summary>The won stage with the highest reward index; before any win, the first stage.</summary>
    public static MetaStage? CardStage() => BestWon(static s => s.rewardIndex);

    /// <summary>Whether any stage has an Easy win.</summary>
    public static bool AnyStageWon()
    {
        foreach (var s in Meta.Live?.FindObjects<MetaStage>() ?? [])
            if (s.easyGrinds > 0)
                return true;
        return false;
    }

    static MetaStage? BestWon(Func<MetaStage, float> key)
    {
        MetaStage? best = null;
        foreach (var s in Meta.Live?.FindObjects<MetaStage>() ?? [])
            if (s.easyGrinds > 0 && (best == null || key(s) > key(best)))
                best = s;
        return best ?? FirstStage();
    }

    static MetaStage? FirstStage()
    {
        var all = MetaStage.globalStages;
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>A whole number from a to b, both included.</summary>
    protected static int UniformInclusive(int a, int b) =>
        b < a ? a : Rand.UniformRangeInt(a, b + 1);

    static int Up(float x) => (int)MathF.Ceiling(x);

    public virtual int GetCardCount(MetaStage? stage)
    {
        if (fixedChest)
        {
            int sum = 0;
            foreach (var chance in itemChances)
                sum += (int)chance;
            return sum;
        }
        return Up((stage ?? CardStage())?.rewardIndex * cardMultiplier ?? 0f);
    }

    public virtual int CountChestGold(MetaStage? stage) => GoldFrom(stage ?? GoldStage());

    /// <summary>One draw of the stage's Easy coin range, scaled by the chest's multiplier.</summary>
    protected int GoldFrom(MetaStage? stage) =>
        stage == null
            ? 0
            : Up(UniformInclusive(Up(stage.easyCoinsMin), Up(stage.easyCoinsMax)) * goldMultiplier);

    public virtual int CountChestGoldMax(MetaStage? stage) =>
        (stage ?? GoldStage()) is { } s ? Up(goldMultiplier * Up(s.easyCoinsMax)) : 0;

    public virtual int CountChestGoldMin(MetaStage? stage) =>
        (stage ?? GoldStage()) is { } s ? Up(goldMultiplier * Up(s.easyCoinsMin)) : 0;
}
