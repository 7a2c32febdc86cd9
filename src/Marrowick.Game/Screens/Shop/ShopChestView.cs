using System.Globalization;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Screens.Shop;

/// <summary>One chest of the shop, with its card count and gem price; a tap opens the chest window to buy it.</summary>
public class ShopChestView : MetaView
{
    public Label? displayText;
    public Label? priceText;
    public Label? cardsNumberText;

    public MetaShopChest? chest => GetObject() as MetaShopChest;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaShopChest;

    protected override void OnObjectChanged()
    {
        if (chest is { } c && displayText.Exists())
            displayText.Text = c.displayName;
    }

    protected override void OnChanged()
    {
        if (chest is not { } c)
            return;
        if (cardsNumberText.Exists())
            cardsNumberText.Text = Decimal(c.GetCardCount(null));
        Helpers.SetTextWithQuads(
            priceText,
            (MetaResource.gems?.quadText ?? "") + " " + Decimal(c.priceInGems)
        );
    }

    protected override void OnInteract()
    {
        if (chest is { } c)
            Presenter.Open<ChestWindow>(
                new ChestWindowContext { chest = c, state = ChestWindowState.BuyFromShop }
            );
    }

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
