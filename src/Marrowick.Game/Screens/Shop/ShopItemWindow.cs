/*
 * Lets the player buy one card or the rest of a card offer, with the sums and the bookkeeping left
 * to the ShopItemView that opened it. OnWindowOpening takes item and view from the context, and
 * OnChanged fills the labels and level bar from both. Each buy handler compares the coins with the
 * view's price, then either calls the view's buying method or passes the shortfall to AskForCoins.
 * The answer of that second window reaches OnNotEnoughCoinsWindowClosed, which decides whether
 * this one closes as well.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Screens.Shop;

/// <summary>Buys one card or all the cards left of a card offer; short of coins, it offers them for gems.</summary>
public class ShopItemWindow : MetaWindow
{
    public List<MetaItemView> itemIcons = [];
    public Label? titleText;
    public Button? buyButton;
    public Button? buyAllButton;
    public Label? priceText;
    public Label? priceAllText;
    public Label? cardsLeftText;
    public Label? cardsLeftButtonAllText;
    public ItemProgressBar? levelBar;

    /// <summary>
    /// Null until an opening brings a ShopItemWindowContext, and again after ForgetOpening;
    /// meanwhile OnChanged and both buy handlers return without doing anything.
    /// </summary>
    public ShopItemView? shopItemView { get; private set; }

    public MetaItem? item => GetObject() as MetaItem;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    protected internal override void OnWindowOpening()
    {
        if (context is ShopItemWindowContext c)
            InitWithContext(c);
        base.OnWindowOpening();
    }

    public void InitWithContext(ShopItemWindowContext c)
    {
        // Stored before SetObject, because OnChanged gives up while the view is null.
        shopItemView = c.itemView;
        SetObject(c.item);
    }

    // The offer it was opened from belongs to the hub that built it.
    protected internal override void ForgetOpening()
    {
        base.ForgetOpening();
        shopItemView = null;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(buyButton, OnBuyClicked);
        Helpers.AddListenerOnClick(buyAllButton, OnBuyAllClicked);
    }

    protected override void OnChanged()
    {
        if (item is not { } i || shopItemView == null)
            return;
        int left = i.toBuyCount - i.purchasedCount;
        if (titleText.Exists())
            titleText.Text = "Get " + i.displayName;
        foreach (var card in itemIcons)
            card.SetObject(i);
        SetText(cardsLeftText, "x" + Helpers.Number(left));
        SetText(cardsLeftButtonAllText, "Buy " + Helpers.Number(left) + " cards");
        string coins = MetaResource.coins?.quadText ?? "";
        Helpers.SetTextWithQuads(
            priceAllText,
            coins + Helpers.Number(shopItemView.GetTotalPrice())
        );
        Helpers.SetTextWithQuads(priceText, coins + Helpers.Number(shopItemView.GetPrice()));
        if (!levelBar.Exists())
            return;
        // Shown again at every fill: a window last filled for an item at its top level had hidden it.
        bool top = i.level == i.GetMaxItemLevel();
        levelBar.SceneObject.SetActive(!top);
        if (!top)
        {
            int required = i.GetCardsNumRequiredToUpdate();
            // A requirement of 0 counts as a full bar, which also avoids dividing by zero; 3 cards
            // of 10 required fill 0.3 and read 3/10.
            levelBar.SetProgress(
                required == 0 ? 1f : (float)i.count / required,
                Helpers.Number(i.count) + "/" + Helpers.Number(required)
            );
        }
    }

    public void OnBuyClicked()
    {
        if (
            closing
            || item is not { } i
            || shopItemView == null
            || MetaResource.coins is not { } coins
        )
            return;
        // A price of 300 with 120 coins asks for the missing 180; exactly 300 coins buy the card.
        int price = shopItemView.GetPrice();
        if (coins.count >= price)
        {
            shopItemView.BuyOneCard();
            FloatingWord.Say("Bought: 1 card of " + i.displayName);
            // BuyOneCard has already raised purchasedCount, so the last card closes the window;
            // otherwise OnChanged writes the dearer next price and the smaller number left.
            if (i.toBuyCount - i.purchasedCount <= 0)
                CloseWindow(null);
            else
                OnChanged();
        }
        else
            AskForCoins(price - coins.count);
    }

    public void OnBuyAllClicked()
    {
        if (closing || shopItemView == null || MetaResource.coins is not { } coins)
            return;
        int total = shopItemView.GetTotalPrice();
        if (coins.count >= total)
        {
            // Counted before BuyAllCards, which sets purchasedCount to toBuyCount; afterwards the
            // message would say 0 cards.
            int left = item is { } i ? i.toBuyCount - i.purchasedCount : 0;
            shopItemView.BuyAllCards();
            if (item is { } bought)
                FloatingWord.Say(
                    "Bought: " + Helpers.Number(left) + " cards of " + bought.displayName
                );
            CloseWindow(null);
        }
        else
            AskForCoins(total - coins.count);
    }

    // The same answer for one card and for all: going to the shop closes this window, buying the coins keeps it.
    void AskForCoins(int coinsToBuy) =>
        WindowManager.Instance?.OpenWindow<NotEnoughCoinsWindow>(
            new NotEnoughCoinsWindowContext(
                MetaProduct.CalculateGemPriceForCoins(coinsToBuy),
                coinsToBuy
            ),
            OnNotEnoughCoinsWindowClosed
        );

    public void OnNotEnoughCoinsWindowClosed(Window window, object? value)
    {
        // NotEnoughCoinsWindow closes with true when the player left for the shop; after a
        // purchase of coins this window stays, and buying the card takes another tap.
        if (value != null)
            CloseWindow(null);
    }

    static void SetText(Label? label, string text)
    {
        if (label.Exists())
            label.Text = text;
    }
}
