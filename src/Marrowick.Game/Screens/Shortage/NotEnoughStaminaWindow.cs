using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>Offers to refill stamina for gems; without the gems it leads to the shop and then closes with a boxed false.</summary>
public class NotEnoughStaminaWindow : GemsOfferWindow
{
    public int staminaToBuy;

    protected override MetaResource? Bought => MetaResource.stamina;
    protected override int AmountToBuy => staminaToBuy;
    protected override string PricePrefix => "Refill ";
    protected override string Shortage => "NotEnoughStamina";
    protected override Action BuyClicked => BuyStamina;
    protected override bool WentToShop => false;

    protected override void OnShown()
    {
        if (context is NotEnoughStaminaWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(NotEnoughStaminaWindowContext c)
    {
        staminaToBuy = c.staminaToBuy;
        ShowPrice(c.requiredGems);
    }

    public void BuyStamina() => Buy();
}
