/*
 * Opens the item window twice for the same item, first with two perks and then with none, and
 * reads the perk views it lists.
 */
using Marrowick.Content.Tests.Shop;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Skills;

namespace Marrowick.Content.Tests.Items;

public class ItemWindowPerkTests
{
    [Fact]
    public void An_item_with_perks_lists_each_by_name_in_its_window_and_one_without_lists_none()
    {
        using var shop = new ShopGame();
        var meta = Meta.Instance!;
        var perks = meta.FindObjects<MetaPerk>();
        Assert.True(perks.Length >= 2);
        var item = meta.FindObjects<MetaItem>()[0];
        // Added in reverse of the order they were found in, so a window that sorts them that way
        // would fail.
        item.perks.AddRange([perks[1], perks[0]]);

        WindowManager.Instance!.OpenWindow<ItemWindow>(new ItemWindowContext(item, null));
        var window = shop.Game.WaitOpen<ItemWindow>();
        shop.Game.Step(2);
        var shown = window.perksContainer!.contents.ConvertAll(v =>
            ((MetaPerkView)v).nameText!.Text
        );

        Assert.Equal([perks[1].displayName, perks[0].displayName], shown);

        window.CloseWindow();
        // The first window must be gone before the second opens, or the later lookup could find
        // the old one with its two perks.
        shop.WaitClosed<ItemWindow>();
        item.perks.Clear();
        WindowManager.Instance.OpenWindow<ItemWindow>(new ItemWindowContext(item, null));
        shop.Game.Step(2);
        Assert.Empty(shop.Game.WaitOpen<ItemWindow>().perksContainer!.contents);
    }
}
