using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Shop;

/// <summary>What the card offer window sells: the item and the offer that opened it.</summary>
public sealed record ShopItemWindowContext(MetaItem item, ShopItemView itemView);
