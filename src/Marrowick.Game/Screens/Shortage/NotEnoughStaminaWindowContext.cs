using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>What a stamina refill costs and adds.</summary>
public sealed record NotEnoughStaminaWindowContext(int requiredGems, int staminaToBuy)
{
    /// <summary>A refill up to the player's maximum at the stamina pack's rate, as every stage list offers it.</summary>
    public static NotEnoughStaminaWindowContext ToFull()
    {
        int max = MetaPlayer.local?.maxStamina ?? 0;
        int held = MetaResource.stamina?.count ?? 0;
        int toBuy = Math.Max(0, max - held);
        return new(MetaProduct.CalculateGemPriceForStamina(toBuy), toBuy);
    }
}
