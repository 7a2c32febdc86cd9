/*
 * Checks which packs and chests the shop lists at first, and that unlocking a class adds its chest
 * without duplicates. Two helpers turn views into ids for comparison in order.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Shop;

namespace Marrowick.Content.Tests.Shop;

public class ShopListTests
{
    [Fact]
    public void The_shop_lists_every_pack_and_chest_once_and_a_class_unlocked_later_adds_its_chest_once()
    {
        using var shop = new ShopGame();
        Assert.Equal(
            ["Product_Coins1", "Product_Coins2", "Product_Coins3"],
            Ids(shop.Shop.coinsContainer!.contents)
        );
        Assert.Equal(3, shop.Shop.gemsContainer!.contents.Count);
        Assert.Equal(
            ["ShopChest_Tokens", "ShopChest_Gear", "ShopChest_Gold"],
            Bound(shop.Shop.gearChestsContainer!.SceneObject)
        );
        var chest = Meta.Instance!.FindObjects<MetaClassSetChest>()[0];
        var set = Array.Find(
            Meta.Instance.FindObjects<MetaClassSet>(),
            s => s.set == chest.classSet
        )!;
        Assert.Empty(shop.Shop.classChestsContainer!.contents);
        Assert.True(shop.Shop.classChestsHint!.ActiveSelf);

        (set.found, set.itemUnlocked) = (true, true);
        // Focus is gained twice on purpose: the first call adds the unlocked chest, the second
        // must not add it again.
        shop.Shop.OnGainFocus();
        shop.Shop.OnGainFocus();

        Assert.Equal([chest.metaID], Ids(shop.Shop.classChestsContainer.contents));
        Assert.Equal(1, shop.Shop.classChestNumber);
        Assert.False(shop.Shop.classChestsHint.ActiveSelf);
    }

    static List<string> Ids(List<Game.MetaModel.Views.MetaView> views) =>
        [.. views.Select(v => v.GetObject()!.metaID)];

    /// <summary>
    /// Finds the chest views by walking the scene objects under the row, whereas Ids reads a
    /// container's own list of contents.
    /// </summary>
    static List<string> Bound(Engine.Scenes.SceneObject row) =>
        [.. row.FindAllInChildren<ShopChestView>().Select(v => v.GetObject()!.metaID)];
}
