using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Screens.Items;

/// <summary>
/// The cards of the items the hero wears, one per equipment slot but the class's, whose upgrade buttons work as the
/// item window's do: a level-up when the coins suffice, the coin offer when they do not. The hero screen shows them
/// until its armory stands.
/// </summary>
public sealed class WornItemCards : Component
{
    public List<MetaItemView> cards = new();

    protected override void OnFirstFrame()
    {
        foreach (var card in cards)
            if (card.Get<MetaItemViewSelectable>() is { } selectable)
                Helpers.AddListenerOnClick(selectable.upgradeButton, () => Upgrade(selectable));
        if (SceneObject.FindInParents<FullScreenCanvas>() is { } screen)
            screen.onGainFocus += Fill;
        Fill();
    }

    /// <summary>Binds the cards to what the slots hold now; a card left over is hidden.</summary>
    public void Fill()
    {
        var slots = Meta.Live?.FindObjects<MetaItemSlot>() ?? [];
        int next = 0;
        foreach (var card in cards)
        {
            while (next < slots.Length && slots[next].item is null or MetaClassSet)
                next++;
            card.SceneObject.SetActive(next < slots.Length);
            if (next >= slots.Length)
                continue;
            var item = slots[next++].item!;
            card.SetObject(item);
            card.Get<MetaItemViewSelectable>()?.SetObject(item);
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
