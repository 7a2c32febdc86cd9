using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;

namespace Marrowick.Game.Screens.Map;

/// <summary>The offer made when a stage costs more stamina than the player holds: the refill up to the maximum and its gems.</summary>
public static class StaminaShortage
{
    /// <summary>Whether the stamina pays for a cost.</summary>
    public static bool CanPay(int cost) => (MetaResource.stamina?.count ?? 0) >= cost;

    /// <summary>The stamina a refill buys: up to the maximum, never below 0.</summary>
    public static int StaminaToBuy() =>
        Math.Max(
            0,
            (MetaPlayer.local?.GetMaxResource(MetaResourceType.Stamina) ?? 0)
                - (MetaResource.stamina?.count ?? 0)
        );

    /// <summary>
    /// Offers the refill; until the game brings its refill window the offer is only written down, and the opener goes
    /// on as if the player had closed it.
    /// </summary>
    public static void Offer(Action<Window?, object?> closed)
    {
        int toBuy = StaminaToBuy();
        int gems = MetaProduct.CalculateGemPriceForStamina(toBuy);
        Log.Info($"Not enough stamina: a refill of {toBuy} for {gems} gems would be offered.");
        closed(null, null);
    }
}
