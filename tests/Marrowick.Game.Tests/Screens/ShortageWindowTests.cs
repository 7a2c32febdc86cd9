/*
 * Plays the offers that come up when stamina, coins or gems run short, tapping the real buttons of
 * a whole hub game and checking the balances and the value a window closes with. The stamina tests
 * reach their offer through OutOfStamina, by way of the map and a stage's Fight; the coin test
 * opens its window directly. When the gems cover the price the offer pays at once and closes. When
 * they don't, GoToShopWindow opens over it, and going on to the shop closes the whole stack,
 * answering false for stamina and true for coins.
 */
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Tests.Screens;

public class ShortageWindowTests
{
    // A player with no stamina taps a stage's Fight on the map: the refill offer comes up instead of a fight.
    static NotEnoughStaminaWindow OutOfStamina(HubGame hub, int gems)
    {
        hub.Stamina.count = 0;
        hub.Gems.count = gems;
        // The map plate is matched by the stage's location, the row inside the window by the stage
        // itself.
        var first = MetaStage.globalStages[0];
        foreach (var plate in Marrowick.Engine.Scenes.World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == first.location)
                hub.Tap(plate);
        hub.Game.Step(20);
        var rows = hub.Open<LocationWindow>()!.stageContainer!.contents;
        hub.Tap(((MetaStageView)rows.Find(r => r.GetObject() == first)!).fightButton!);
        return hub.Open<NotEnoughStaminaWindow>()!;
    }

    [Theory]
    [InlineData(0)] // exactly the price: nothing left
    [InlineData(25)]
    public void Gems_enough_refill_the_stamina_to_full_and_close_the_offer(int spare)
    {
        using var hub = new HubGame();
        hub.Stamina.count = 0;
        // ToFull takes no arguments, so the stamina is emptied first to make this the price of a
        // refill from zero. A spare of 25 then means price + 25 gems before the tap and 25 after
        // it.
        int price = NotEnoughStaminaWindowContext.ToFull().requiredGems;
        var window = OutOfStamina(hub, price + spare);
        Assert.Equal("Refill " + hub.Gems.quadText + price, window.priceText!.Text);
        Assert.Single(window.priceText.quads);

        hub.Tap(window.buyButton!);

        Assert.Null(hub.Open<NotEnoughStaminaWindow>());
        Assert.Equal(spare, hub.Gems.count);
        Assert.Equal(
            Marrowick.Game.Progression.Player.MetaPlayer.local!.maxStamina,
            hub.Stamina.count
        );
    }

    [Fact]
    public void Too_few_gems_lead_to_the_shop_and_close_the_whole_chain_with_false()
    {
        using var hub = new HubGame();
        var window = OutOfStamina(hub, gems: 0);
        // Starts as a value no window gives, so the final check for false passes only if onClosed
        // has really run.
        object? answer = "open";
        window.onClosed += (_, value) => answer = value;

        hub.Tap(window.buyButton!);
        var shop = hub.Open<GoToShopWindow>()!;
        // Closing the way to the shop returns to the offer unchanged.
        hub.Tap(shop.closeButtons[0]);
        Assert.Null(hub.Open<GoToShopWindow>());
        Assert.Same(window, hub.Open<NotEnoughStaminaWindow>());

        hub.Tap(window.buyButton!);
        hub.Tap(hub.Open<GoToShopWindow>()!.goToShopButton!);
        // The location window the road went through closes after them.
        hub.Game.Step(40);

        Assert.False(hub.Windows.IsAnyWindowOpened());
        Assert.Equal(false, answer);
        Assert.Equal((0, 0), (hub.Gems.count, hub.Stamina.count));
    }

    [Fact]
    public void The_coin_offer_sells_the_missing_coins_or_leads_to_the_shop_with_true()
    {
        using var hub = new HubGame();
        // Exactly the price of the first offer: 30 gems buy 120 coins and leave 0, so the second,
        // identical offer can't be paid and has to lead to the shop.
        hub.Gems.count = 30;
        int coins = hub.Coins.count;
        var window = hub.Windows.OpenWindow<NotEnoughCoinsWindow>(
            new NotEnoughCoinsWindowContext(30, 120)
        )!;
        hub.Game.Step(20);
        Assert.Equal(hub.Gems.quadText + "30", window.priceText!.Text);
        hub.Tap(window.buyButton!);
        Assert.Equal((0, coins + 120), (hub.Gems.count, hub.Coins.count));
        Assert.Null(hub.Open<NotEnoughCoinsWindow>());

        object? answer = null;
        hub.Windows.OpenWindow<NotEnoughCoinsWindow>(
            new NotEnoughCoinsWindowContext(30, 120),
            (_, value) => answer = value
        );
        hub.Game.Step(20);
        hub.Tap(hub.Open<NotEnoughCoinsWindow>()!.buyButton!);
        hub.Tap(hub.Open<GoToShopWindow>()!.goToShopButton!);
        // Each window fades out before the one under it closes.
        hub.Game.WaitUntil(() => !hub.Windows.IsAnyWindowOpened(), 2);
        Assert.Equal(true, answer);
    }
}
