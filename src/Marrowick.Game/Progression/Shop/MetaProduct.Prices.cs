namespace Marrowick.Game.Progression.Shop;

public partial class MetaProduct
{
    public static int CalculateGemPriceForCoinsForUpgradeItem() => c_priceForUpgradeItems;

    float rate => (float)price / ValueProp;

    /// <summary>Gems for an amount of coins: between two packs at a rate between theirs, beyond the largest at its rate.</summary>
    public static int CalculateGemPriceForCoins(int requiredCoins)
    {
        var packs = coinProducts;
        if (packs.Length == 0)
            return 0;
        if (requiredCoins <= packs[0].ValueProp)
            return Up(requiredCoins * packs[0].rate);
        for (int i = 0; ; i++)
        {
            if (i + 1 >= packs.Length)
                return Up(requiredCoins * packs[^1].rate);
            int a = packs[i].ValueProp;
            int b = packs[i + 1].ValueProp;
            if (b < requiredCoins)
                continue;
            float t = b == a ? 0f : Math.Clamp((float)(requiredCoins - a) / (b - a), 0f, 1f);
            float r = packs[i].rate + (packs[i + 1].rate - packs[i].rate) * t;
            return Up(requiredCoins * r);
        }
    }

    /// <summary>Gems for stamina at the first stamina pack's rate over the player's maximum; at least 1.</summary>
    public static int CalculateGemPriceForStamina(int requiredStamina)
    {
        var packs = staminaProducts;
        var max = Player.MetaPlayer.local?.GetPropertyValue("maxStamina") as int? ?? 0;
        if (packs.Length == 0 || max <= 0)
            return 1;
        return Math.Max(1, Up((float)requiredStamina * packs[0].price / max));
    }

    static int Up(float x) => (int)MathF.Ceiling(x);
}
