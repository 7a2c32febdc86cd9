using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A chest sold in the shop for gems; it reads the best won stages, never the stage it is given.</summary>
[
    WorkbookLoad("ShopChests"),
    WorkbookAssetPath("ShopChests"),
    WorkbookClassAlias(prefix = "Meta", postfix = "Chest")
]
public class MetaShopChest : MetaChest
{
    /// <summary>The chest's place in the shop.</summary>
    public int inShopOrder;

    /// <summary>The card stage's reward index times the card multiplier; 1 before any win.</summary>
    public override int GetCardCount(MetaStage? stage) => AnyStageWon() ? ShopCards() : 1;

    protected int ShopCards() =>
        (int)MathF.Ceiling((CardStage()?.rewardIndex ?? 0f) * cardMultiplier);

    public override int CountChestGold(MetaStage? stage) => GoldFrom(GoldStage());

    public int CountChestMaxGold() =>
        GoldStage() is { } s ? (int)MathF.Ceiling(s.easyCoinsMax * goldMultiplier) : 0;

    public int CountChestMinGold() =>
        GoldStage() is { } s ? (int)MathF.Ceiling(s.easyCoinsMin * goldMultiplier) : 0;

    public override string? ResolveText(string key) =>
        key == "cards"
            // The count the chest gives, so that the words agree with it before any win too.
            ? Helpers.Number(GetCardCount(null))
            : null;

    /// <summary>Coins and random cards only: no gems, fixed items, first cards or token cycle.</summary>
    public override List<MetaLink> PickRewards(MetaStage? stage, MetaItem? chanceItem)
    {
        var result = new List<MetaLink>();
        int cards = GetCardCount(stage);
        AddCoins(result, CountChestGold(stage));
        PickItems(result, chanceItem, cards, CommGroups);
        return Ordered(result);
    }
}
