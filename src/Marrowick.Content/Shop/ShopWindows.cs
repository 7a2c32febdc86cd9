/*
 * Lays out three purchase windows on the layer it is given and connects their controls to the
 * window components. For each one ThemedWindow.Build supplies the window and its body, and the
 * callback fills the body with a column of pieces. Into stores a piece in a field of the window
 * and passes it on, so layout and wiring happen in one expression. Most texts begin empty, to be
 * filled when there is something to sell.
 */
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Services.Purchases;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Shop;

/// <summary>The shop's windows: a coin pack for gems, a card offer, and the local store's own purchase dialogue.</summary>
public static class ShopWindows
{
    /// <summary>
    /// The windows do not depend on each other here; what they share is the layer.
    /// </summary>
    public static void Build(SceneObject layer)
    {
        ThemedWindow.Build<ShopCoinsWindow>(
            layer,
            "Gold",
            width: 460,
            (window, body) =>
            {
                body.Column(
                    gap: 20,
                    Icon("icons/coin", 120).Into(out window.iconImage),
                    Label(TextStyle.Heading, "", width: 380).Into(out window.titleText),
                    Label(TextStyle.Body, "", width: 380).Into(out window.descText),
                    ThemedWindow
                        .PriceButton(Tone.Gold, 240, out var price)
                        .Sounding(AudioButtonType.Coins)
                        .Into(out window.buyButton)
                );
                // The price text is made inside PriceButton and comes out through the out
                // variable, so it can be handed to the window only after the column's arguments
                // have been evaluated.
                window.priceText = price;
            }
        );
        ThemedWindow.Build<ShopItemWindow>(
            layer,
            "Card offer",
            width: 480,
            (window, body) =>
            {
                // Not selectable, since here the card is a picture of what is sold and the buying
                // is done with the buttons below.
                var card = ItemCardView.Build(selectable: false);
                // The window's own bar, wider, stands under the card in place of the card's.
                if (card.itemLevelBar is { } own)
                {
                    own.SceneObject.SetActive(false);
                    // Hiding the bar is not enough: with the reference cleared too, the card has
                    // no bar left to fill and the window's levelBar is the one in use.
                    card.itemLevelBar = null;
                }
                window.itemIcons.Add(card);
                var barNode = Node("Level bar");
                SetSize(barNode, new System.Numerics.Vector2(300, 26));
                window.levelBar = ItemCardView.Bar(barNode);
                // The single purchase has a fixed caption, while the caption over the second
                // button is a field of the window, as its text depends on how many cards are left.
                body.Column(
                    gap: 16,
                    Label(TextStyle.Heading, "", width: 400).Into(out window.titleText),
                    card,
                    window.levelBar,
                    // The count alone reads as nothing: it is how many cards the offer still holds.
                    Row(
                        gap: 8,
                        Label(TextStyle.Caption with { Colour = Palette.Muted }, "Cards on offer"),
                        Label(TextStyle.Number, "").Into(out window.cardsLeftText)
                    ),
                    Row(
                        gap: 16,
                        Column(
                            gap: 6,
                            Label(TextStyle.Small, "Buy 1 card"),
                            ThemedWindow
                                .PriceButton(Tone.Gold, 190, out var one)
                                .Into(out window.buyButton)
                        ),
                        Column(
                            gap: 6,
                            Label(TextStyle.Small, "").Into(out window.cardsLeftButtonAllText),
                            ThemedWindow
                                .PriceButton(Tone.Go, 190, out var all)
                                .Into(out window.buyAllButton)
                        )
                    )
                );
                // Each price goes to the field that matches its button: one belongs to buyButton,
                // all to buyAllButton. Swapped, the window would show the wrong cost over each
                // purchase.
                window.priceText = one;
                window.priceAllText = all;
            }
        );
        // The dialogue for the local store that SyncScene switches on in the purchase manager.
        // Unlike the windows above, its price is a plain line in the body and the button always
        // reads "Buy".
        ThemedWindow.Build<LocalStoreDialog>(
            layer,
            "Store",
            width: 460,
            (window, body) =>
                body.Column(
                    gap: 20,
                    Icon("icons/gem", 110),
                    Label(TextStyle.Body, "", width: 380).Into(out window.priceText),
                    Label(
                        TextStyle.Small with
                        {
                            Colour = Palette.Muted,
                        },
                        "This is a test store: nothing is charged.",
                        width: 380
                    ),
                    Button("Buy", Tone.Go, width: 240)
                        .Sounding(AudioButtonType.Gems)
                        .Into(out window.buyButton)
                )
        );
    }
}
