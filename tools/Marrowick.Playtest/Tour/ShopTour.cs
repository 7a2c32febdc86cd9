using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Services.Purchases;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>The shop by taps: its lists, a card offer bought, a coin pack's window and a gem pack bought at the store's own dialogue.</summary>
static class ShopTour
{
    public static void Run(TourDriver tour)
    {
        if (World.Find<ScreenButtonContainer>() is not { } bar)
            return;
        tour.Tap(bar.buttons[(int)ScreenID.Shop].SceneObject);
        tour.Until(
            "the shop screen",
            () => ScreenMgr.GetScreen(ScreenID.Shop) is { hasFocus: true },
            120
        );
        tour.Frames(20);
        if (ScreenMgr.GetScreen(ScreenID.Shop)?.SceneObject.FindInChildren<Shop>() is not { } shop)
        {
            tour.Check(false, "the shop screen holds the shop");
            return;
        }

        Buy<ShopItemView, ShopItemWindow>(tour, shop, "window-card-offer", w => w.buyButton);
        Buy<ShopCoinsView, ShopCoinsWindow>(tour, shop, "window-shop-coins", w => w.buyButton);
        Buy<ShopGemsView, LocalStoreDialog>(tour, shop, "window-store", w => w.buyButton);

        for (int i = 0; i < 4; i++)
        {
            tour.Drag(new(288, 300), new(288, 800));
            tour.Frames(40);
        }
        tour.Shot("hub-shop-chests");
        // Bought with the gems the player has: each opens in its own chest.
        BuyChest(tour, shop, "ShopChest_Tokens", "tokens", withWindowShot: true);
        BuyChest(tour, shop, "ShopChest_Gold", "gold", withWindowShot: false);
        tour.Drag(new(288, 800), new(288, 100));
        tour.Drag(new(288, 800), new(288, 100));
        tour.Frames(40);
    }

    // Taps the first tile of a kind, shows its window and taps its buy button.
    static void Buy<TView, TWindow>(
        TourDriver tour,
        Shop shop,
        string shot,
        Func<TWindow, Button?> buy
    )
        where TView : MetaView
        where TWindow : Window
    {
        if (shop.SceneObject.FindInChildren<TView>() is not { } tile)
            return;
        Reveal(tour, tile);
        tour.Tap(ScreenPoint(tile.SceneObject));
        tour.Until(shot, () => Open<TWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot(shot);
        if (Open<TWindow>() is { } window && buy(window) is { } button)
            tour.Tap(button.SceneObject);
        tour.Frames(40);
        // A window still open, such as the card offer after one card, is shown again and left by the back key.
        if (Open<TWindow>() != null)
        {
            tour.Shot(shot + "-bought");
            tour.Key(Engine.Input.Key.Escape);
            tour.Until(shot + " to close", () => Open<TWindow>() == null, 120);
        }
        tour.Frames(20);
    }

    // Taps a chest's tile, its buy button in the chest window, and the opening through to its summary.
    static void BuyChest(TourDriver tour, Shop shop, string id, string name, bool withWindowShot)
    {
        ShopChestView? tile = null;
        foreach (var view in shop.SceneObject.FindAllInChildren<ShopChestView>())
            if (view.SceneObject.ActiveInHierarchy && view.GetObject()?.metaID == id)
                tile = view;
        if (tile == null)
        {
            tour.Check(false, $"the shop lists {id}");
            return;
        }
        Reveal(tour, tile);
        tour.Tap(ScreenPoint(tile.SceneObject));
        tour.Until("the chest window", () => Open<ChestWindow>() != null, 120);
        tour.Frames(40);
        if (withWindowShot)
            tour.Shot("window-chest-shop");
        tour.Tap(Open<ChestWindow>()!.buyButton!.SceneObject);
        tour.Until($"the {name} chest's opening", () => Open<OpenChestWindow>() != null, 240);
        ChestTour.TapThrough(tour, "shop-" + name);
        tour.Frames(20);
    }

    // Slides the list as a finger would, held still before it lifts so the list does not glide on, until the
    // tile stands well inside the list, clear of the bars and the title.
    internal static void Reveal(TourDriver tour, Component tile)
    {
        for (int i = 0; i < 10; i++)
        {
            float y = ScreenPoint(tile.SceneObject).Y;
            if (y > 200 && y < 700)
                return;
            var from = new Vector2(288, 450);
            var to = from + new Vector2(0, Math.Clamp(450 - y, -350, 350));
            tour.Press(from);
            for (int step = 1; step <= 10; step++)
                tour.MoveTo(Vector2.Lerp(from, to, step / 10f));
            tour.Frames(20);
            tour.Release(to);
            tour.Frames(60);
        }
    }

    // A hub screen is a world canvas: its pieces stand where the screen stands less the screen's own place.
    internal static Vector2 ScreenPoint(SceneObject piece)
    {
        var centre = PlayerMoves.Centre(piece);
        if (piece.FindInParents<FullScreenCanvas>() is { } screen)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            screen.SceneObject.Rect!.GetWorldCorners(corners);
            centre -= new Vector2(corners[0].X, corners[0].Y);
        }
        return centre;
    }
}
