using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Game.Progression.Balance;

public sealed partial class MetaConsts
{
    /// <summary>An item card's background, by rarity.</summary>
    public Sprite?[] bkgByRarity = new Sprite?[4];

    /// <summary>The level badge's background, by rarity.</summary>
    public Sprite?[] bkgLvlByRarity = new Sprite?[4];

    /// <summary>The picture of each kind of slot, by item type.</summary>
    public Sprite?[] iconSlotIcon = new Sprite?[(int)Items.MetaItemType.Count];

    /// <summary>What an item that is still to come shows instead of its picture.</summary>
    public Sprite? questionMarkIcon;
}
