/*
 * Shows one item and acts on it. OnWindowOpening passes the context to InitWithContext, which
 * binds the item, and OnChanged then redraws every part, leaving the level bar, button and price
 * to RedrawUpgrade. A tap on upgrade leads either to the level-up window and the item's Upgrade or
 * to the coin offer, whose result comes back to OnNotEnoughCoinsWindowClosed. A tap on use puts
 * the item in place through the armory, or straight into its slot, and closes the window.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Screens.Skills;

namespace Marrowick.Game.Screens.Items;

/// <summary>One item in detail, with the gains of its next level, its upgrade for coins and its use.</summary>
public class ItemWindow : MetaWindow
{
    /// <summary>
    /// Indexed by the number of the item's rarity, so the order must match MetaItemRarity.
    /// </summary>
    public static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];

    public Button? upgradeButton;
    public TextWithQuads? upgradeCost;
    public Button? useButton;
    public Button? swapButton;
    public Label? titleText;
    public Label? rarityText;
    public Label? typeText;
    public Label? classText;
    public Image? typeImage;
    public Label? descriptionText;
    public MetaItemView? itemView;
    public MetaContainer? perksContainer;
    public MetaPerkView? perkViewTemplate;
    public SimpleItemStatsContainer? statsContainer;
    public UIProgressBar? levelBar;
    public Image? rarityAndTypeBkg;
    public List<Sprite?> rarityAndTypeBkgByRarity = new();

    /// <summary>What the top level's price line reads: there is no next level to pay for.</summary>
    public string maxLevelText = "Top level";

    /// <summary>
    /// Lets the stat lines show the next level's gains, though OnChanged also demands that
    /// CanUpgrade holds.
    /// </summary>
    [NotCopied]
    public bool showUpgradeStats;

    [field: NotCopied]
    public ItemWindowContext? itemContext { get; private set; }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    public new MetaItem? GetObject() => base.GetObject() as MetaItem;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is ItemWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(ItemWindowContext c)
    {
        itemContext = c;
        SetObject(c.item);
        showUpgradeStats = true;
    }

    // The armory it was opened from belongs to the hub that built it.
    protected internal override void ForgetOpening()
    {
        base.ForgetOpening();
        itemContext = null;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(upgradeButton, OnUpgradeClicked);
        Helpers.AddListenerOnClick(useButton, OnUseClicked);
    }

    static bool AtTop(MetaItem item) => item.level >= item.GetMaxItemLevel();

    /// <summary>
    /// Looks at level and cards only, not coins: with 20 cards required, 19 fail and 20 pass.
    /// </summary>
    static bool CanUpgrade(MetaItem item) =>
        !AtTop(item) && item.count >= item.GetCardsNumRequiredToUpdate();

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } item)
            return;
        itemView?.SetObject(item);
        Helpers.SetText(titleText, item.displayName);
        // The perks need both the container and a template to build their views from.
        if (perksContainer != null && perkViewTemplate != null)
            perksContainer.Assign(item.perks, perkViewTemplate);
        // At the top level there is no next level whose gains could show.
        statsContainer?.SetItem(item, showUpgradeStats && CanUpgrade(item), 0);
        int rarity = (int)item.rarity;
        var consts = MetaConsts.Instance;
        Helpers.SetText(rarityText, rarity < RarityNames.Length ? RarityNames[rarity] : "");
        // The rarity and type labels share one colour; a rarity beyond the table leaves both as
        // they are.
        if (consts != null && rarity < consts.textColorByRarity.Length)
        {
            Helpers.SetTextColor(rarityText, consts.textColorByRarity[rarity]);
            Helpers.SetTextColor(typeText, consts.textColorByRarity[rarity]);
        }
        if (rarityAndTypeBkg != null && rarity < rarityAndTypeBkgByRarity.Count)
            Helpers.SetImage(rarityAndTypeBkg, rarityAndTypeBkgByRarity[rarity]);
        if (typeImage != null && consts != null)
        {
            if (rarity < consts.textColorByRarity.Length)
                Helpers.SetImageColor(typeImage, consts.textColorByRarity[rarity]);
            // The item type is used as an index too, with its own bound, since this table is
            // separate from the rarity ones.
            if ((int)item.itemType < consts.iconSlotIcon.Length)
                Helpers.SetImage(typeImage, consts.iconSlotIcon[(int)item.itemType]);
        }
        Helpers.SetText(typeText, item.itemType.ToString());
        if (ClassName(item) is { } className)
            Helpers.SetText(classText, className);
        Helpers.SetText(descriptionText, item.description);
        RedrawUpgrade(item);
        bool found = item.found;
        // An item already worn has no use button, and one not yet found has neither button.
        Helpers.SetActiveSceneObject(useButton, found && !item.IsWorn());
        Helpers.SetActiveSceneObject(upgradeButton, found);
    }

    void RedrawUpgrade(MetaItem item)
    {
        bool top = AtTop(item);
        // Shown again at every fill: the window last showed an item at its top level.
        Helpers.SetActiveSceneObject(levelBar, !top);
        if (!top)
            levelBar?.SetValue(item.count, item.GetCardsNumRequiredToUpdate());
        // Coins play no part here: the button must stay live when they are short, since its tap is
        // what opens the coin offer.
        if (upgradeButton != null)
            upgradeButton.Interactable = CanUpgrade(item);
        // The price line carries the coin's quad text before the number, or no prefix when there
        // is no coin resource.
        Helpers.SetTextWithQuads(
            upgradeCost,
            top
                ? maxLevelText
                : (MetaResource.coins?.quadText ?? "")
                    + Helpers.Number(item.GetCoinsRequiredToUpdate())
        );
    }

    static string? ClassName(MetaItem item) => MetaClassSet.Of(item.set)?.displayName;

    public void OnUpgradeClicked()
    {
        // Checked again at the tap, as the window may be closing or the item may have changed
        // since the last redraw.
        if (closing || GetObject() is not { } item || !CanUpgrade(item))
            return;
        var manager = WindowManager.Instance;
        // A second tap while the level-up plays pays nothing more.
        if (manager?.GetOpenWindow<ItemLevelUpWindow>() != null)
            return;
        int price = item.GetCoinsRequiredToUpdate();
        // With no coin resource the player counts as holding none, so any price above zero leads
        // to the offer.
        int held = MetaResource.coins?.count ?? 0;
        // Holding exactly the price is enough; at a price of 100 with 70 held, the offer is for
        // the missing 30.
        if (held >= price)
        {
            // The context is built before Upgrade, while item.level is still the old one: from
            // level 4 it carries 5. Built afterwards, it would name a level too high.
            manager?.OpenWindow<ItemLevelUpWindow>(
                new ItemLevelUpWindowContext(item, item.level + 1)
            );
            showUpgradeStats = true;
            item.Upgrade();
        }
        else
            manager?.OpenWindow<NotEnoughCoinsWindow>(
                new NotEnoughCoinsWindowContext(
                    MetaProduct.CalculateGemPriceForCoinsForUpgradeItem(),
                    price - held
                ),
                OnNotEnoughCoinsWindowClosed
            );
    }

    /// <summary>
    /// Any result other than null closes this window as well; null leaves it open on the same item.
    /// </summary>
    public void OnNotEnoughCoinsWindowClosed(Window window, object? value)
    {
        if (value != null)
            CloseWindow();
    }

    public void OnUseClicked()
    {
        if (closing || GetObject() is not { } item)
            return;
        // Clears the card selection before the item is put to use, because UseAndSelectItem may go
        // on to select a card.
        MetaItemViewSelectable.TryDeselect();
        // The context has no armory when the window came from a bare card, and the armory may have
        // been destroyed since; the item then goes to its slot directly.
        if (itemContext?.armory is { } armory && armory.Exists())
            armory.UseAndSelectItem(item);
        else
            item.InsertToSlot();
        // Closes with true as its result, unlike the other paths, which pass none.
        CloseWindow(true);
    }

    public void OnSwapClicked() => CloseWindow();
}
