using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Screens.Shop;

/// <summary>One chest of the shop, with its card count and gem price; a tap opens the chest window to buy it.</summary>
public class ShopChestView : MetaChestView
{
    /// <summary>The header and the card picture a class chest wears for its class.</summary>
    public sealed record ShopChestClassVisual
    {
        public MetaClass metaClass;
        public Sprite? classHeader;
        public Sprite? classCardsIcon;
    }

    public Label? displayText;
    public Label? priceText;
    public Label? cardsNumberText;
    public Image? iconImage;
    public Image? additionalIconImage;
    public Image? cardIcon;
    public Image? chestClassHeader;
    public ShopChestClassVisual[] shopchestVisuals = [];

    public new MetaShopChest? GetObject() => base.GetObject() as MetaShopChest;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaShopChest;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is { } c && displayText.Exists())
            displayText.Text = c.displayName;
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } c)
            return;
        // Shop chests count their cards from the best won stage themselves.
        if (cardsNumberText.Exists())
            cardsNumberText.Text = Helpers.Number(c.GetCardCount(null));
        Helpers.SetImage(iconImage, c.icon);
        Helpers.SetImage(additionalIconImage, c.additionalIcon);
        // A chest without a badge shows no empty frame.
        Helpers.SetActive(additionalIconImage?.SceneObject, c.additionalIcon != null);
        if (cardIcon.Exists() && chestClassHeader.Exists() && c is MetaClassSetChest classChest)
            foreach (var visual in shopchestVisuals)
                if (visual.metaClass == classChest.classSet)
                {
                    cardIcon.Sprite = visual.classCardsIcon;
                    chestClassHeader.Sprite = visual.classHeader;
                }
        Helpers.SetTextWithQuads(priceText, ChestLooks.GemsPrice(c.priceInGems));
    }

    protected override void OnInteract()
    {
        if (GetObject() is { } c)
            Presenter.Open<ChestWindow>(
                new ChestWindowContext { chest = c, state = ChestWindowState.BuyFromShop }
            );
    }
}
