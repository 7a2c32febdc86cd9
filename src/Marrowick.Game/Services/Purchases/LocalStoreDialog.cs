/*
 * Asks the player to confirm one purchase and passes at most one answer per opening to the
 * LocalStore. Open hands the product over as the window's context, OnWindowOpening takes it up,
 * and both the buy button and the closing of the window end in Answer.
 */
using System.Globalization;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Services.Purchases;

/// <summary>The local store's own purchase dialogue: it names the pack and its price and says that nothing is charged.</summary>
public class LocalStoreDialog : Window
{
    public Label? priceText;
    public Button? buyButton;

    StoreProduct? product;
    bool answered;

    /// <summary>Opens the dialogue for a product; none when the game has no such window.</summary>
    public static LocalStoreDialog? Open(StoreProduct product)
    {
        var manager = WindowManager.InstanceOrNone;
        if (manager == null)
            return null;
        // Checks that the window exists before opening it; on null LocalStore answers yes by
        // itself.
        foreach (var w in manager.windows)
            if (w is LocalStoreDialog)
                return manager.OpenWindow<LocalStoreDialog>(product);
        return null;
    }

    protected internal override void OnWindowOpening()
    {
        product = context as StoreProduct;
        // Cleared at each opening, or an answer from an earlier one would block this purchase.
        answered = false;
        if (priceText.Exists() && product != null)
            priceText.Text =
                "Buy for "
                + product.metadata.localizedPrice.ToString("0.00", CultureInfo.InvariantCulture)
                + " "
                + product.metadata.isoCurrencyCode
                + "?";
        base.OnWindowOpening();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(buyButton, OnBuyClicked);
    }

    public void OnBuyClicked()
    {
        if (closing)
            return;
        // The yes must come before the close, because closing answers no and only the first answer
        // counts.
        Answer(true);
        CloseWindow(true);
    }

    protected override void OnWindowClosing()
    {
        Answer(false);
        base.OnWindowClosing();
    }

    void Answer(bool yes)
    {
        if (answered || product == null)
            return;
        // Set before the store is called, so that a close during that call cannot answer again.
        answered = true;
        (PurchaseManager.InstanceOrNone?.controller as LocalStore)?.Answer(product, yes);
    }
}
