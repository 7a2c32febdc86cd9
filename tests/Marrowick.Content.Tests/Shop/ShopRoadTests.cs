/*
 * Checks that both roads into the shop from another screen, a tap on a resource counter and the
 * button of the shortage window, end on the right packs. Each test first makes sure the wanted
 * section has to be scrolled to, leaves for the hero screen, takes its road and then asks whether
 * the section shows. The list must be moved before leaving, because the tests rely on the shop
 * keeping its scroll position meanwhile.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Resources;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Content.Tests.Shop;

public class ShopRoadTests
{
    [Theory]
    [InlineData(MetaResourceType.Gems)]
    [InlineData(MetaResourceType.Coins)]
    public void A_counter_tapped_on_another_screen_flies_to_the_shop_on_its_packs(
        MetaResourceType type
    )
    {
        using var shop = new ShopGame();
        var section =
            type == MetaResourceType.Gems ? shop.Shop.gemsContainer! : shop.Shop.coinsContainer!;
        // The gem packs stand above the list's end and the coin packs below its top.
        if (type == MetaResourceType.Gems)
            ScrollToEnd(shop);
        // Without this check the last assertion could pass with no flight at all, the section
        // having been in view from the start.
        Assert.False(shop.Shows(section));
        shop.GoTo(ScreenID.Hero);

        shop.Tap(Counter(type));
        shop.Settle(ScreenID.Shop);
        // The screen has settled by now, but the list may still be moving to the section.
        shop.Game.Step(60);

        Assert.True(shop.Shows(section));
    }

    [Fact]
    public void The_go_to_shop_window_of_a_shortage_elsewhere_leads_to_the_gem_packs()
    {
        using var shop = new ShopGame();
        ScrollToEnd(shop);
        shop.GoTo(ScreenID.Hero);
        Game.Framework.Windows.WindowManager.Instance!.OpenWindow<GoToShopWindow>(null);

        shop.Tap(shop.Game.WaitOpen<GoToShopWindow>().goToShopButton!);
        shop.WaitClosed<GoToShopWindow>();
        shop.Settle(ScreenID.Shop);
        shop.Game.Step(60);

        Assert.True(shop.Shows(shop.Shop.gemsContainer!));
    }

    // Drags the list up until its last section, the class chests' row, is in view.
    static void ScrollToEnd(ShopGame shop)
    {
        // Each drag covers 500 units, and the 90 steps after it let the list come to rest before
        // the next one starts.
        for (int i = 0; i < 6; i++)
        {
            var from = new Vector2(288, 300);
            shop.Game.Drag(from, from + new Vector2(0, 500), steps: 12);
            shop.Game.Step(90);
        }
    }

    static MetaResourceView Counter(MetaResourceType type)
    {
        // A missing counter throws with its type's name, so a failure points here and not at the
        // later tap.
        foreach (var view in World.FindAll<MetaResourceView>())
            if (view is { masterView: true } && view.bindType == type)
                return view;
        throw new KeyNotFoundException(type.ToString());
    }
}
