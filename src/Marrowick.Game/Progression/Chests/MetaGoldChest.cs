/*
 * Pays a single reward, coins counted from the best won stage, so neither the stage passed in nor
 * the chance item changes the result.
 */
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A shop chest of coins only.</summary>
public class MetaGoldChest : MetaShopChest
{
    public override List<MetaLink> PickRewards(MetaStage? stage, MetaItem? chanceItem)
    {
        var result = new List<MetaLink>();
        AddCoins(result, CountChestGold(stage));
        return result;
    }
}
