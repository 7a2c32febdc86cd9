/*
 * Builds three small dialogs on the layer, for missing stamina, missing gold and missing gems,
 * each a picture, a sentence and one button in a column. Build stores the buttons and price texts
 * in the window classes' fields and sets no price or click handler itself.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Screens.Shortage;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Windows;

/// <summary>The stamina and coin shortage windows and the way to the shop's gems.</summary>
static class ShortageWindows
{
    public static void Build(SceneObject layer)
    {
        // PriceButton makes the button with an empty face and hands out the text laid over it, so
        // the price must be written to priceText before the button says anything.
        ThemedWindow.Build<NotEnoughStaminaWindow>(
            layer,
            "No stamina",
            width: 460,
            (window, body) =>
                body.Column(
                    gap: 24,
                    Icon("icons/stamina", 120),
                    Label(
                        TextStyle.Body,
                        "You need more stamina to fight. Refill it now?",
                        width: 380
                    ),
                    ThemedWindow
                        .PriceButton(Tone.Gold, 280, out window.priceText)
                        .Into(out window.buyButton)
                )
        );
        // Sounding returns the button, so the chain can go on to Into; this price button is the
        // one given the coin sound.
        ThemedWindow.Build<NotEnoughCoinsWindow>(
            layer,
            "Need gold",
            width: 460,
            (window, body) =>
                body.Column(
                    gap: 24,
                    Icon("icons/coin", 120),
                    Label(TextStyle.Body, "Buy the missing gold for gems?", width: 380),
                    ThemedWindow
                        .PriceButton(Tone.Gold, 240, out window.priceText)
                        .Sounding(AudioButtonType.Coins)
                        .Into(out window.buyButton)
                )
        );
        // No price here: the button leads to the shop, so it has a fixed caption and the window
        // gets just the button.
        ThemedWindow.Build<GoToShopWindow>(
            layer,
            "Need gems",
            width: 460,
            (window, body) =>
                body.Column(
                    gap: 24,
                    TurningGem(120),
                    Label(TextStyle.Body, "Get more gems in the shop.", width: 380),
                    Button("To the shop", Tone.Go, width: 280).Into(out window.goToShopButton)
                )
        );
    }
}
