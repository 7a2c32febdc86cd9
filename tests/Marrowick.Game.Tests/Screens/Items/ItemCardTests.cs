/*
 * Puts three item cards on a screen of their own in the running game and checks what they show as
 * they are tapped, let go and given other items. A test prepares items through Found or Item,
 * hands them to Show, then taps cards and reads their parts. The selection is static, one for all
 * cards, so a tap on one card affects another. Items come from the game's own model and are
 * changed in place, which is why each test runs on a fresh HubGame.
 */
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Game.Tests.Screens.Items;

public class ItemCardTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the game has reached the hub and
    /// its model is loaded by the time the cards are built.
    /// </summary>
    readonly HubGame hub = new();
    readonly MetaItemView[] cards = new MetaItemView[3];

    public ItemCardTests()
    {
        Screen(
            "Cards",
            60,
            Row(
                    gap: 40,
                    cards[0] = ItemCardView.Build(),
                    cards[1] = ItemCardView.Build(),
                    cards[2] = ItemCardView.Build()
                )
                .At(Anchors.Centre)
        );
    }

    public void Dispose() => hub.Dispose();

    static MetaItem Item(string id) => (MetaItem)Meta.Instance!.FindObject(id)!;

    static MetaItemViewSelectable Selectable(MetaItemView card) =>
        card.Get<MetaItemViewSelectable>()!;

    /// <summary>
    /// Fills cards from the left, at most three, and leaves the rest as they were. Card and
    /// selectable are separate components and both need the item, or a tap would act on another one
    /// than is drawn.
    /// </summary>
    void Show(params MetaItem[] items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            cards[i].SetObject(items[i]);
            Selectable(cards[i]).SetObject(items[i]);
        }
        hub.Game.Step(5);
    }

    /// <summary>
    /// Changes the model's own item and returns it, so whatever else shows that item sees the new
    /// count and level too.
    /// </summary>
    static MetaItem Found(string id, int count, int level = 1)
    {
        var item = Item(id);
        item.count = count;
        item.level = level;
        return item;
    }

    [Fact]
    public void Taps_move_the_one_selection_and_a_deselected_card_gets_its_bar_back_by_its_rule()
    {
        // Short of the next level's cards: early levels take only one.
        var some = Found("Item_DruidWeapon", 1, level: 10);
        var enough = Found("Item_DruidArmour", 50);
        // At its rarity's top level there is nothing left to collect cards for, so this card has
        // no bar even with three cards.
        var top = Found("Item_DruidCharm", 3, level: MetaItem.GetMaxItemLevel(MetaItemRarity.Rare));
        Show(some, enough, top);
        Assert.True(cards[0].itemLevelBar!.SceneObject.ActiveSelf);
        Assert.Equal(
            "1/" + some.GetCardsNumRequiredToUpdate(),
            cards[0].itemLevelBar!.barLabel!.Text
        );
        Assert.False(cards[2].itemLevelBar!.SceneObject.ActiveSelf);

        hub.Tap(cards[0]);
        Assert.Same(Selectable(cards[0]), MetaItemViewSelectable.selectedItemView);
        Assert.True(Selectable(cards[0]).viewButton!.SceneObject.ActiveSelf);
        // The bar gives way to the button while the card is selected. With 1 card, too few to
        // upgrade, that is the view button.
        Assert.False(cards[0].itemLevelBar!.SceneObject.ActiveSelf);

        hub.Tap(cards[2]);
        Assert.False(Selectable(cards[0]).selected);
        Assert.True(cards[0].itemLevelBar!.SceneObject.ActiveSelf);
        hub.Tap(cards[1]);
        // The top-level card stays without its bar once let go.
        Assert.False(cards[2].itemLevelBar!.SceneObject.ActiveSelf);
        var upgrade = Selectable(cards[1]);
        Assert.True(upgrade.upgradeButton!.SceneObject.ActiveSelf);
        Assert.False(upgrade.viewButton!.SceneObject.ActiveSelf);
        // The item is at level 1, so the price is its base cost times the factor for reaching
        // level 2.
        int price = enough.baseUpgradeCost * MetaItem.GetCoinsRequiredToUpdate(2, enough.rarity);
        Assert.Equal(hub.Coins.quadText + " " + price, upgrade.upgradeText!.Text);
        Assert.True(enough.selected);

        // A second tap on the selected card lets it go, in the view and in the item's own flag.
        hub.Tap(cards[1]);
        Assert.Null(MetaItemViewSelectable.selectedItemView);
        Assert.False(enough.selected);

        // A press on an idle graphic of the hub lets the selected card go.
        hub.Tap(cards[0]);
        Assert.True(Selectable(cards[0]).selected);
        var idle = World.FindAll<Deselect>()[0];
        // The handler is called directly, so the result does not depend on what a tap at the
        // graphic's place would hit.
        idle.OnPointerDown(new PointerEvent());
        hub.Game.Step(20);
        Assert.Null(MetaItemViewSelectable.selectedItemView);
        Assert.True(cards[0].itemLevelBar!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_not_found_opens_the_item_window_and_selects_nothing()
    {
        // Short of the next level's cards: early levels take only one.
        var some = Found("Item_DruidWeapon", 1, level: 10);
        var missing = Item("Item_ArcherWeapon");
        Show(some, missing);
        Assert.False(cards[1].itemLevelBar!.SceneObject.ActiveSelf);
        hub.Tap(cards[0]);
        // Another card is selected at this moment, so the tap has to clear that selection as well
        // as open the window.
        hub.Tap(cards[1]);
        hub.Game.Step(5);
        var window = Assert.Single(WindowManager.Instance!.opened.OfType<ItemWindow>());
        Assert.Same(missing, window.GetObject());
        Assert.Null(MetaItemViewSelectable.selectedItemView);
    }

    [Fact]
    public void A_reused_card_draws_its_new_item_whole()
    {
        var classSet = (MetaClassSet)Meta.Instance!.FindObject("Class_Druid")!;
        // A class set is drawn without the background, which leaves the card in a state that the
        // next item must undo.
        cards[0].m_showToken = true;
        classSet.count = 1;
        classSet.justFound = false;
        Show(classSet);
        Assert.False(cards[0].bkgImage!.SceneObject.ActiveSelf);
        Assert.Equal("Druid", cards[0].nameText!.Text);

        var found = Found("Item_DruidCharm", 2);
        // Goes into the same first card: the background hidden for the class set has to come back,
        // and name, level, count and frame must be the new item's.
        Show(found);
        Assert.True(cards[0].bkgImage!.SceneObject.ActiveSelf);
        Assert.True(cards[0].itemLevelBar!.SceneObject.ActiveSelf);
        Assert.Equal("Level 1", cards[0].levelText!.Text);
        Assert.Equal("x2", cards[0].countText!.Text);
        Assert.Equal(ThemeArt.Sprite(ThemeArt.CardFrame(Rarity.Rare)), cards[0].bkgImage!.Sprite);
    }
}
