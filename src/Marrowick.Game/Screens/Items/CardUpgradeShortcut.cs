using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Screens.Items;

/// <summary>
/// Shows a few of the player's cards and makes their upgrade buttons work as the item window's does: a level-up
/// when the coins suffice, the coin offer when they do not. It stands in where the hub has no armory.
/// </summary>
public sealed class CardUpgradeShortcut : Component
{
    public List<MetaItemView> cards = new();

    protected override void OnFirstFrame()
    {
        var items = Meta.Live?.FindObjects<MetaItem>() ?? [];
        int next = 0;
        foreach (var card in cards)
        {
            while (next < items.Length && (!items[next].found || items[next] is MetaClassSet))
                next++;
            // A card with nothing to show is not shown.
            card.SceneObject.SetActive(next < items.Length);
            if (next >= items.Length)
                continue;
            var item = items[next++];
            card.SetObject(item);
            if (card.Get<MetaItemViewSelectable>() is { } selectable)
            {
                selectable.SetObject(item);
                Helpers.AddListenerOnClick(selectable.upgradeButton, () => Upgrade(selectable));
            }
        }
    }

    static void Upgrade(MetaItemViewSelectable card)
    {
        if (card.GetObject() is not { } item || MetaResource.coins is not { } coins)
            return;
        int missing = item.GetCoinsRequiredToUpdate() - coins.count;
        if (missing <= 0)
        {
            item.Upgrade();
            card.Deselect();
            return;
        }
        WindowManager.Instance?.OpenWindow<NotEnoughCoinsWindow>(
            new NotEnoughCoinsWindowContext(
                MetaProduct.CalculateGemPriceForCoinsForUpgradeItem(),
                missing
            )
        );
    }
}
