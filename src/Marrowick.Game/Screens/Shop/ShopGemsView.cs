using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Shop;

/// <summary>A gem pack of the shop, with its best-price and most-popular badges; a tap asks the store.</summary>
public class ShopGemsView : MetaProductView
{
    public SceneObject? bestPrice;
    public SceneObject? mostPopular;

    protected override void OnChanged()
    {
        base.OnChanged();
        if (product is not { } p)
            return;
        if (bestPrice.Exists())
            bestPrice.SetActive(p.bestPrice);
        if (mostPopular.Exists())
            mostPopular.SetActive(p.mostPopular);
    }
}
