/*
 * Fills the labels and icon of a shop pack from its MetaProduct in two steps: OnObjectChanged
 * writes what belongs to the product, OnChanged what follows its active flag, which also gates the
 * purchase in OnInteract.
 */
using System.Globalization;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Shop;

namespace Marrowick.Game.Screens.Shop;

/// <summary>One pack of the shop: its name, picture, amount and price; tappable once the pack is active.</summary>
public class MetaProductView : MetaView
{
    public Label? nameText;
    public Label? priceText;
    public Label? valueText;
    public Image? iconImage;

    public MetaProduct? product => GetObject() as MetaProduct;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaProduct;

    protected override void OnObjectChanged()
    {
        if (product is not { } p)
            return;
        if (nameText.Exists())
            nameText.Text = p.displayName;
        if (iconImage.Exists())
            iconImage.Sprite = p.icon;
        // The invariant culture keeps the comma grouping whatever the device's language: 12000
        // reads 12,000.
        if (valueText.Exists())
            valueText.Text = p.ValueProp.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnChanged()
    {
        if (product is not { } p)
            return;
        interactable = p.active;
        Framework.Utils.Helpers.SetTextWithQuads(priceText, p.active ? p.priceText : "??");
    }

    protected override void OnInteract()
    {
        // A tap leaves stamina products alone, and the active flag is read afresh at that moment.
        if (product is { productType: not MetaProductType.Stamina } p && p.active)
            p.Purchase();
    }
}
