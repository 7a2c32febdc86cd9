using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Chests;

/// <summary>
/// Shows a chest before it is opened or bought: what it gives and one action, to start opening it, to open it now
/// for gems, or to buy it; it closes with true when the opening is started or paid.
/// </summary>
public class ChestWindow : MetaWindow
{
    public Image? chestImage;
    public Label? chestLevel;
    public Label? chestName;
    public Label? coinsCount;
    public Label? cardsCount;
    public LocaleText? descriptionText;
    public SceneObject? openGroup;
    public Button? openButton;
    public SceneObject? openNowGroup;
    public SceneObject? openNowNormalGroup;
    public SceneObject? openNowForcedGroup;
    public Button? openNowButton;
    public TextWithQuads? openNowButtonText;
    public TimeText? openNowTimeText;
    public SceneObject? buyGroup;
    public Button? buyButton;
    public TextWithQuads? buyButtonText;
    public SceneObject? chanceItemGroup;
    public MetaView? chanceItemView;

    /// <summary>The picture of a chest whose data name no icon.</summary>
    public Sprite? fallbackIcon;

    /// <summary>The context of the current showing.</summary>
    public ChestWindowContext? chest { get; private set; }

    MetaRewardChestSlot? listenedSlot;
    MetaAction? priceListener;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;

    protected override void OnCreated()
    {
        if (descriptionText.Exists())
            descriptionText.resolver = ResolveText;
    }

    protected internal override void OnWindowOpening()
    {
        if (context is ChestWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(openButton, OnOpenClick);
        Helpers.AddListenerOnClick(openNowButton, OnOpenNowClick);
        Helpers.AddListenerOnClick(buyButton, OnBuyClick);
    }

    public virtual void InitWithContext(ChestWindowContext ctx)
    {
        StopListening();
        chest = ctx;
        SetObject(ctx.chest);
        var c = ctx.chest;
        if (c != null)
            Helpers.SetText(descriptionText, c.description);
        int level = ctx.chestLevel < 1 ? MetaPlayer.local?.level ?? 1 : ctx.chestLevel;
        Helpers.SetImage(chestImage, ChestLooks.Icon(c, fallbackIcon));
        Helpers.SetText(chestName, c?.displayName ?? "");
        Helpers.SetText(chestLevel, Helpers.LevelText(level));
        var best = MetaChest.CardStage();
        int min,
            max,
            cards;
        if (ctx.state == ChestWindowState.BuyFromShop && c is MetaShopChest shop)
        {
            min = shop.CountChestMinGold();
            max = shop.CountChestMaxGold();
            cards = shop.GetCardCount(best);
        }
        else if (ctx.slot != null && c != null)
        {
            min = c.CountChestGoldMin(ctx.slot.stage);
            max = c.CountChestGoldMax(ctx.slot.stage);
            cards = c.GetCardCount(ctx.slot.stage);
        }
        else
            (min, max, cards) = (10, 100, 0);
        foreach (var close in closeButtons)
            Helpers.SetActiveSceneObject(close, ctx.state == ChestWindowState.BuyFromShop);
        if (ctx.content != null)
        {
            cards = 0;
            foreach (var link in ctx.content.content)
            {
                int n = link.GetPropertyOrDefault<int>("count");
                if (link.metaObject is MetaResource r && r == MetaResource.coins)
                    (min, max) = (Math.Min(min, n), Math.Max(max, n));
                else if (link.metaObject is MetaItem)
                    cards =
                        ctx.state == ChestWindowState.BuyFromShop && c != null
                            ? (int)Math.Ceiling(c.cardMultiplier * (best?.rewardIndex ?? 0))
                            : cards + n;
            }
        }
        Helpers.SetText(
            coinsCount,
            min == max ? Helpers.Number(min) : Helpers.Number(min) + "-" + Helpers.Number(max)
        );
        Helpers.SetText(cardsCount, "x" + Helpers.Number(cards));
        var state = ctx.state;
        Helpers.SetActive(openGroup, state == ChestWindowState.Open);
        Helpers.SetActive(
            openNowGroup,
            state is ChestWindowState.OpenNow or ChestWindowState.OpenNowForced
        );
        Helpers.SetActive(openNowNormalGroup, state == ChestWindowState.OpenNow);
        Helpers.SetActive(openNowForcedGroup, state == ChestWindowState.OpenNowForced);
        Helpers.SetActive(buyGroup, state == ChestWindowState.BuyFromShop);
        if (state == ChestWindowState.BuyFromShop && c != null)
            Helpers.SetTextWithQuads(buyButtonText, ChestLooks.GemsPrice(c.priceInGems));
        else if (state == ChestWindowState.OpenNow)
        {
            WriteOpenNowPrice();
            Helpers.SetTime(openNowTimeText, ctx.openTime, true);
        }
        Helpers.SetActive(chanceItemGroup, ctx.chanceItem != null);
        chanceItemView?.SetObject(ctx.chanceItem);
        if (ctx.slot != null && Meta.Live is { } meta)
        {
            listenedSlot = ctx.slot;
            priceListener ??= OnSlotOpenNowChanged;
            meta.AddObjectPropertyListener(
                ctx.slot,
                MetaRewardChestSlot.openNowPriceProperty,
                priceListener
            );
        }
    }

    protected internal override void OnWindowClosed()
    {
        base.OnWindowClosed();
        StopListening();
    }

    void StopListening()
    {
        if (listenedSlot != null && priceListener != null)
            Meta.Live?.RemObjectPropertyListener(
                listenedSlot,
                MetaRewardChestSlot.openNowPriceProperty,
                priceListener
            );
        listenedSlot = null;
    }

    public void OnSlotOpenNowChanged(MetaObject metaObject, string propertyName) =>
        WriteOpenNowPrice();

    void WriteOpenNowPrice()
    {
        if (chest?.slot is { } slot)
            Helpers.SetTextWithQuads(openNowButtonText, ChestLooks.GemsPrice(slot.openNowPrice));
    }

    /// <summary>
    /// The back key goes back; a won chest's window has nowhere to go back to, since any close opens the chest, so
    /// there it keeps the window and opens nothing.
    /// </summary>
    public override bool OnCancel()
    {
        if (chest?.state != ChestWindowState.Open)
            return base.OnCancel();
        return true;
    }

    /// <summary>The player starts opening the chest.</summary>
    public void OnOpenClick()
    {
        if (!closing)
            CloseWindow(true);
    }

    /// <summary>Pays the open-now price, or leads to the shop's gems when they are too few.</summary>
    public void OnOpenNowClick()
    {
        if (closing || MetaResource.gems is not { } gems)
            return;
        int price = chest?.slot?.openNowPrice ?? 0;
        if (gems.count < price)
        {
            WindowManager.Instance?.OpenWindow<GoToShopWindow>(null, OnGoToShopWindowClosed);
            return;
        }
        gems.count -= price;
        AnalyticsManager.ResourceSink(
            gems.analyticsID,
            price,
            "ChestOpen",
            chest?.chest?.analyticsID ?? ""
        );
        CloseWindow(true);
    }

    /// <summary>Buys the chest for gems and opens it at once.</summary>
    public void OnBuyClick()
    {
        if (closing || chest?.chest is not { } c || MetaResource.gems is not { } gems)
            return;
        int price = c.priceInGems;
        if (gems.count < price)
        {
            WindowManager.Instance?.OpenWindow<GoToShopWindow>(null, OnGoToShopWindowClosed);
            return;
        }
        CloseWindow(null);
        gems.count -= price;
        AnalyticsManager.ResourceSink(gems.analyticsID, price, "ChestBuy", c.analyticsID);
        var open = new OpenChestWindowContext { chest = c };
        // An opening already showing would keep its own context, so the bought chest is granted here instead.
        if (
            WindowManager.Instance is not { } windows
            || windows.GetOpenWindow<OpenChestWindow>() != null
            || windows.OpenWindow<OpenChestWindow>(open) == null
        )
            OpenChestWindow.Grant(open);
    }

    public void OnGoToShopWindowClosed(Window window, object? value)
    {
        if (value != null)
            CloseWindow(null);
    }

    public string? ResolveText(string key) => (GetObject() as MetaChest)?.ResolveText(key);
}
