using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shop;

namespace Marrowick.Game.Tests.Screens.Shop;

public class ShopTapTests
{
    [Fact]
    public void A_double_tap_on_a_coin_packs_buy_pays_once_opens_nothing_under_it_and_says_what_was_bought()
    {
        using var hub = new HubGame();
        hub.Gems.count = 100;
        hub.GoTo(ScreenID.Shop);
        var packs = new List<ShopCoinsView>();
        ScreenMgr.GetScreen(ScreenID.Shop)!.SceneObject.FindAllInChildren(packs);
        // Down to the coin packs, until they stand at the middle of the screen, where the windows' buttons are.
        for (int i = 0; i < 4 && Math.Abs(HubGame.CentreOf(packs[0]).Y - 420) > 40; i++)
        {
            var from = new Vector2(288, 300);
            hub.Game.Drag(
                from,
                from + new Vector2(0, 420 - HubGame.CentreOf(packs[0]).Y),
                steps: 30
            );
            hub.Game.Step(60);
        }
        var first = packs[0].GetObject() as MetaProduct;
        hub.Tap(packs[0]);
        var window = hub.Open<ShopCoinsWindow>()!;
        var buy = HubGame.CentreOf(window.buyButton!);
        // A pack lies under the window's Buy, where the second tap of a double tap lands.
        Assert.Contains(packs, p => Under(p, buy));
        int gems = hub.Gems.count,
            coins = hub.Coins.count;

        hub.Game.Tap(buy);
        // Past the window's fade, as a player's second tap comes.
        hub.Game.Step(12);
        hub.Game.Tap(buy);
        hub.Game.Step(30);

        Assert.Null(hub.Open<ShopCoinsWindow>());
        Assert.Equal(
            (gems - first!.price, coins + first.ValueProp),
            (hub.Gems.count, hub.Coins.count)
        );
        Assert.Contains($"Bought: {first.ValueProp} gold", Words(hub));
    }

    static bool Under(Component view, Vector2 point)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        view.SceneObject.Rect!.GetWorldCorners(corners);
        var camera = Engine.Rendering.Camera.Main!;
        var a = camera.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        return point.X >= Math.Min(a.X, b.X)
            && point.X <= Math.Max(a.X, b.X)
            && point.Y >= Math.Min(a.Y, b.Y)
            && point.Y <= Math.Max(a.Y, b.Y);
    }

    /// <summary>The floating words on the screen now.</summary>
    internal static List<string> Words(HubGame hub)
    {
        var texts = new List<FloatingText>();
        hub.Windows.SceneObject.FindAllInChildren(texts);
        return [.. texts.Select(t => t.text)];
    }
}
