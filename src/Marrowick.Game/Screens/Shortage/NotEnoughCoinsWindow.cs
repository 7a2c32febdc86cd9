using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>Offers the missing coins for gems; without the gems it leads to the shop and then closes with a boxed true.</summary>
public class NotEnoughCoinsWindow : GemsOfferWindow
{
    public int coinsToBuy;

    protected override MetaResource? Bought => MetaResource.coins;
    protected override int AmountToBuy => coinsToBuy;
    protected override string PricePrefix => "";
    protected override string Shortage => "NotEnoughCoins";
    protected override Action BuyClicked => BuyCoins;
    protected override bool WentToShop => true;

    protected override void OnShown()
    {
        if (context is NotEnoughCoinsWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(NotEnoughCoinsWindowContext c)
    {
        coinsToBuy = c.coinsToBuy;
        ShowPrice(c.requiredGems);
    }

    public void BuyCoins() => Buy();
}
