using System.Numerics;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shop;

namespace Marrowick.Content.Tests.Shop;

public class ShopChestRowTests
{
    [Fact]
    public void A_swipe_on_the_class_chests_pages_the_row_a_slow_drag_rests_on_the_nearest_and_an_upright_drag_or_the_wheel_scrolls_the_list()
    {
        using var shop = WithClasses(int.MaxValue);
        var (row, at) = Row(shop);
        var list = shop.Shop.scrollRect!.Get<ScrollView>()!;
        Assert.True(row.Enabled);

        // A short quick swipe to the left goes on to the next stop, the row's right end.
        shop.Game.Flick(at, at - new Vector2(50, 0));
        shop.Game.Step(90);
        Assert.Equal(1f, row.HorizontalNormalisedPosition, 2);
        var last = (ShopChestView)shop.Shop.classChestsContainer!.contents[^1];
        Assert.InRange(ShopGame.Centre(last).X, 80, 496);

        // Slowly, a short drag back glides back to where it began; a long one to the stop it ended nearest.
        shop.Game.Drag(at, at + new Vector2(50, 0));
        shop.Game.Step(90);
        Assert.Equal(1f, row.HorizontalNormalisedPosition, 2);
        shop.Game.Drag(at, at + new Vector2(130, 0));
        shop.Game.Step(90);
        Assert.Equal(0f, row.HorizontalNormalisedPosition, 2);

        float listAt = list.VerticalNormalisedPosition;
        // Pointer positions count up from the screen's foot: this drag goes down, toward what stands above.
        shop.Game.Drag(at, at - new Vector2(4, 160));
        shop.Game.Step(30);
        Assert.True(list.VerticalNormalisedPosition > listAt + 0.05f);
        Assert.Equal(0f, row.HorizontalNormalisedPosition, 2);
        Assert.False(row.rerouting);
        // Nor does a quick upright flick that drifts sideways page the row.
        (_, at) = Row(shop);
        shop.Game.Flick(at, at + new Vector2(-40, 160));
        shop.Game.Step(90);
        Assert.Equal(0f, row.HorizontalNormalisedPosition, 2);

        // The wheel over the row turns the list, as anywhere else on it.
        (_, at) = Row(shop);
        listAt = list.VerticalNormalisedPosition;
        shop.Game.Wheel(at, 3);
        shop.Game.Step(30);
        Assert.True(list.VerticalNormalisedPosition > listAt + 0.05f);
        Assert.Equal(0f, row.HorizontalNormalisedPosition, 2);
    }

    [Fact]
    public void Class_chests_that_all_show_leave_a_sideways_drag_on_them_to_the_hub()
    {
        using var shop = WithClasses(1);
        var (_, at) = Row(shop);

        // Begun on the one chest, which stands in the row's middle.
        shop.Game.Drag(at + new Vector2(76, 0), at - new Vector2(284, 0));

        shop.Settle(ScreenID.Hero);
    }

    // The shop after the hero has met some classes elsewhere: their chests join it when it is next shown.
    static ShopGame WithClasses(int count)
    {
        var shop = new ShopGame();
        shop.GoTo(ScreenID.Hero);
        var sets = Meta.Instance!.FindObjects<MetaClassSet>();
        foreach (var chest in Meta.Instance.FindObjects<MetaClassSetChest>().Take(count))
        {
            var set = Array.Find(sets, s => s.set == chest.classSet)!;
            (set.found, set.itemUnlocked) = (true, true);
        }
        shop.GoTo(ScreenID.Shop);
        shop.Game.Step(5);
        return shop;
    }

    static (ScrollRectNested row, Vector2 at) Row(ShopGame shop)
    {
        var chests = shop.Shop.classChestsContainer!.contents;
        Assert.NotEmpty(chests);
        var first = shop.Tile<ShopChestView>(chests[0].GetObject()!.metaID);
        var row = first.SceneObject.FindInParents<ScrollRectNested>()!;
        return (row, ShopGame.Centre(row));
    }
}
