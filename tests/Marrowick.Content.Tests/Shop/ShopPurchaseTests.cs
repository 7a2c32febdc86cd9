/*
 * Follows purchases of coin packs, paid in gems, and gem packs, paid through the local store's
 * dialogue. The gem tests share an in-memory file store with the game, so they can inspect or
 * plant the store's pending file and carry it across a restart. Together they check that a
 * confirmed purchase is credited once and that a dismissed or interrupted one changes nothing.
 */
using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Services.Purchases;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Shop;

public class ShopPurchaseTests
{
    [Fact]
    public void A_coin_pack_shows_its_own_picture_and_bought_with_a_double_tap_pays_its_gems_once()
    {
        using var shop = new ShopGame();
        var pack = shop.Tile<ShopCoinsView>("Product_Coins1");
        // Gems are then set to exactly the price and coins to 0, so the final pair shows one
        // payment and one payout.
        var product = (MetaProduct)pack.GetObject()!;
        (shop.Gems, shop.Coins) = (product.price, 0);

        // The pack's own picture shows on its tile and in its window; a gem pack's is another.
        Assert.NotNull(product.icon);
        Assert.Same(product.icon, pack.iconImage!.Sprite);
        var gemPack = shop.Tile<ShopGemsView>("Product_Gems1");
        Assert.NotSame(product.icon, gemPack.iconImage!.Sprite);
        Assert.Same(((MetaProduct)gemPack.GetObject()!).icon, gemPack.iconImage.Sprite);

        shop.Tap(pack);
        var window = shop.Game.WaitOpen<ShopCoinsWindow>();
        Assert.Same(product.icon, window.iconImage!.Sprite);
        shop.DoubleTap(window.buyButton!);
        // The window closes at the first tap; a second one landing on the pack behind it opens it again.
        shop.Game.Step(30);
        // Whether the second tap reopens the window depends on what lies behind the button, so
        // both outcomes are accepted and end with it closed.
        if (PlayerMoves.Open<ShopCoinsWindow>() != null)
            shop.Game.PressKey(Key.Escape);
        shop.WaitClosed<ShopCoinsWindow>();

        Assert.Equal((0, product.ValueProp), (shop.Gems, shop.Coins));
    }

    [Fact]
    public void A_gem_pack_is_credited_once_however_the_store_dialogue_is_tapped_or_dismissed()
    {
        var files = new MemoryFileStore();
        using var shop = new ShopGame(files);
        var pack = shop.Tile<ShopGemsView>("Product_Gems1");
        int gems = shop.Gems;
        Assert.Equal("€1.99", pack.priceText!.Text);

        // The first round is cancelled, to show that opening and dismissing the dialogue credits
        // nothing.
        shop.Tap(pack);
        var dialog = shop.Game.WaitOpen<LocalStoreDialog>();
        Assert.Contains("1.99 EUR", dialog.priceText!.Text);
        shop.Game.PressKey(Key.Escape);
        shop.WaitClosed<LocalStoreDialog>();
        Assert.Equal(gems, shop.Gems);

        shop.Tap(pack);
        shop.DoubleTap(shop.Game.WaitOpen<LocalStoreDialog>().buyButton!);
        // A second tap that falls through the closing dialogue onto the pack only asks again.
        shop.Game.Step(60);
        // Brings both outcomes to the same state, an open dialogue, so that the Escape below
        // always dismisses an unconfirmed request.
        if (PlayerMoves.Open<LocalStoreDialog>() == null)
        {
            shop.Tap(pack);
            shop.Game.WaitOpen<LocalStoreDialog>();
        }
        shop.Game.PressKey(Key.Escape);
        shop.WaitClosed<LocalStoreDialog>();

        Assert.Equal(gems + 100, shop.Gems);
        // An empty pending file means that the credited purchase is no longer waiting to be
        // credited at a later start.
        Assert.Equal("", Encoding.UTF8.GetString(files.Read(LocalStore.PendingFile)!));
    }

    [Fact]
    public void A_quit_while_the_store_asks_charges_and_credits_nothing()
    {
        var files = new MemoryFileStore();
        using var shop = new ShopGame(files);
        int gems = shop.Gems;
        shop.Tap(shop.Tile<ShopGemsView>("Product_Gems3"));
        shop.Game.WaitOpen<LocalStoreDialog>();

        shop.Restart();

        Assert.Equal(gems, shop.Gems);
        Assert.Null(PlayerMoves.Open<LocalStoreDialog>());
        // The file may not exist when nothing was confirmed, so a missing file counts as empty.
        Assert.Equal("", Encoding.UTF8.GetString(files.Read(LocalStore.PendingFile) ?? []));
    }

    [Fact]
    public void A_purchase_left_unconfirmed_at_a_quit_is_credited_once_at_the_next_start()
    {
        var files = new MemoryFileStore();
        int gems;
        // The first session supplies the starting balance and is disposed before the file is
        // written, so no running game shares the store at that moment.
        using (var first = new ShopGame(files))
            gems = first.Gems;
        // What the store keeps when the game stopped between the player's yes and the credit.
        files.Write(LocalStore.PendingFile, "gems_medium\n"u8);

        using var shop = new ShopGame(files);
        Assert.Equal(gems + 550, shop.Gems);
        shop.Restart();
        // The second start must find nothing left to credit: the gain stays at 550 and does not
        // become 1100.
        Assert.Equal(gems + 550, shop.Gems);
        Assert.Equal("", Encoding.UTF8.GetString(files.Read(LocalStore.PendingFile)!));
    }
}
