/*
 * Checks how the offer window of a won chest fits the better-chance item card into its cell: a
 * chest is added together with an item, the slot is tapped, and the card's scaled size is compared
 * with its parent's rectangle.
 */
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Tests.Screens.Chests;

public class ChestWindowLookTests
{
    [Fact]
    public void A_won_chest_shows_its_better_chance_card_shrunk_to_its_cell()
    {
        using var hub = new HubGame();
        var view = hub.Find<MetaRewardChestSlotView>();
        MetaRewardChest? chest = null;
        // Keeps the first match; later chests pass by because ??= assigns only while chest is
        // null.
        foreach (var c in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaRewardChest>())
            if (!c.showGemsOnlyWindow)
                chest ??= c;
        var item = MetaItem.All.First(i => i.itemType != MetaItemType.SetItem);
        Assert.True(MetaRewardChestSlot.AddChest(chest!, null, item));
        hub.Game.Step(2);

        hub.Tap(view);
        var offer = hub.Open<ChestWindow>()!;
        hub.Game.Step(10);
        Assert.True(offer.chanceItemGroup!.ActiveInHierarchy);
        var card = offer.chanceItemView!;
        Assert.Same(item, card.GetObject());
        // The whole card, bar included, fills the cell beside the words and no more.
        var cell = (Engine.Ui.RectTransform)card.Transform.Parent!;
        var own = card.SceneObject.Rect!.Rect.Size;
        // Scaling leaves the card's own rectangle as it is, so the size on screen is size times
        // scale: a card 200 wide at 0.8 fills a cell of 160.
        var scale = card.Transform.LocalScale;
        Assert.InRange(scale.X, 0.5f, 0.95f);
        Assert.Equal(cell.Rect.Width, own.X * scale.X, 0.5f);
        Assert.Equal(cell.Rect.Height, own.Y * scale.Y, 0.5f);
        // Both axes must shrink alike, or the card would look stretched.
        Assert.Equal(scale.X, scale.Y, 0.02f);
    }
}
