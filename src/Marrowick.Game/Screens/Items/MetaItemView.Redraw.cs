/*
 * Draws an item onto its card in two passes. OnObjectChanged sets what follows from which item is
 * bound, such as name, backgrounds and effects, and makes the level bar if the card has none;
 * OnChanged sets what moves while the item stays the same, such as count, level and the new-item
 * badge. Level badge and icon belong to both passes. RedrawBar is also called by
 * MetaItemViewSelectable when a card is deselected, to bring the bar back by the same rule.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

public partial class MetaItemView
{
    public const string NoObjectError = "No object in Meta Item View - this is not a crash";

    // A card is reused for other items, so every part is set on every redraw, never only switched one way.
    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } item)
            return;
        Helpers.SetText(nameText, item.displayName);
        ShowLevelBadge(item);
        DrawIcon(item);
        // Made once: the field is filled from then on, so later items on this card reuse the bar.
        // Without both a template and a node the card goes without one.
        if (itemLevelBar == null && itemLevelBarTemplate != null && itemLevelBarNode != null)
        {
            itemLevelBar = Engine.Scenes.Instantiation.Instantiate(
                itemLevelBarTemplate,
                itemLevelBarNode
            );
            // Puts the new bar exactly on its node, whatever position and scale the template had.
            itemLevelBar.Transform.LocalPosition = default;
            itemLevelBar.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        var consts = MetaConsts.Instance;
        int rarity = (int)item.rarity;
        if (consts != null)
        {
            SetFrom(levelBkgImage, consts.bkgLvlByRarity, rarity);
            SetFrom(bkgImage, consts.bkgByRarity, rarity);
            if (levelText != null && rarity < consts.textColorByRarity.Length)
                levelText.Colour = consts.textColorByRarity[rarity];
            if (slotTypeImage != null && (int)item.itemType < consts.iconSlotIcon.Length)
                slotTypeImage.Sprite = consts.iconSlotIcon[(int)item.itemType];
        }
        // Only a found item glows; an epic one not yet found shows neither effect.
        ShowEffect(epicParticleSystem, item.found && item.rarity == MetaItemRarity.Epic);
        ShowEffect(legendaryParticleSystem, item.found && item.rarity == MetaItemRarity.Legendary);
        if (classText != null)
            classText.Text = MetaClassSet.Of(item.set)?.displayName ?? "";
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } item)
        {
            // A change with no item bound is logged and leaves the card as it was drawn.
            Log.Error(NoObjectError, this);
            return;
        }
        ShowLevelBadge(item);
        bool justFound = GetPropertyOrDefault<bool>(MetaItem.justFoundProperty);
        // hideJustFoundAlways wins over the item's own flag.
        Helpers.SetActive(justFoundGroup, justFound && !hideJustFoundAlways);
        if (justFoundText != null)
            justFoundText.Enabled = justFound;
        // The face depends on justFound and availableSoon, which can change while the same item
        // stays bound.
        DrawIcon(item);
        Helpers.SetText(
            countText,
            "x" + Helpers.Number(GetPropertyOrDefault<int>(MetaItem.countProperty))
        );
        Helpers.SetText(levelText, Helpers.LevelText(item.level));
        RedrawBar(item);
    }

    /// <summary>The bar's rule: hidden at the top level unless always shown; cards towards the next level below it.</summary>
    public void RedrawBar(MetaItem item)
    {
        if (itemLevelBar == null)
            return;
        bool shown = (item.found || levelBarAlwaysVisible) && item.itemType != MetaItemType.SetItem;
        // At the top level, being found is no longer enough: only levelBarAlwaysVisible keeps the
        // bar.
        if (item.level >= item.GetMaxItemLevel())
            shown &= levelBarAlwaysVisible;
        // A selected card shows its actions where its bar would be.
        if (Get<MetaItemViewSelectable>() is { selected: true })
            shown = false;
        itemLevelBar.SceneObject.SetActive(shown);
        if (item.level >= item.GetMaxItemLevel())
            return;
        if (item.found)
        {
            // With 5 cards of 20 the bar stands at a quarter and reads 5/20; a requirement of zero
            // reads as full, which also avoids dividing by it.
            int required = item.GetCardsNumRequiredToUpdate();
            itemLevelBar.SetProgress(
                required > 0 ? (float)item.count / required : 1,
                Helpers.Number(item.count) + "/" + Helpers.Number(required)
            );
        }
        else
            itemLevelBar.SetProgress(0, "0/1");
    }

    void ShowLevelBadge(MetaItem item) =>
        Helpers.SetActiveSceneObject(levelBkgImage, !item.availableSoon && !hideItemLevelAlways);

    /// <summary>
    /// Picks one of three faces: the question mark for an item available soon, the item's own icon,
    /// or the hero picture of a class card.
    /// </summary>
    void DrawIcon(MetaItem item)
    {
        if (iconImage == null)
            return;
        // True for every item but a class card, which needs m_showToken and must no longer be new.
        // With m_showToken set, a new class card shows the hero on its background; once justFound
        // is cleared it shows its token without one.
        bool token = item.itemType != MetaItemType.SetItem || (m_showToken && !item.justFound);
        if (item.availableSoon)
            iconImage.Sprite = MetaConsts.Instance?.questionMarkIcon;
        else if (token)
            iconImage.Sprite = item.icon ?? SlotIcon(item);
        else
            iconImage.Sprite = (item as MetaClassSet)?.heroCardIcon;
        // Only a class card's token face goes without its background.
        bool tokenFace = !item.availableSoon && token && item.itemType == MetaItemType.SetItem;
        Helpers.SetActiveSceneObject(bkgImage, !tokenFace);
    }

    // An item without a picture of its own shows its kind of slot.
    static Engine.Rendering.Art.Sprite? SlotIcon(MetaItem item) =>
        MetaConsts.Instance?.iconSlotIcon is { } icons && (int)item.itemType < icons.Length
            ? icons[(int)item.itemType]
            : null;

    /// <summary>
    /// An index past the end of the table keeps the present picture instead of throwing.
    /// </summary>
    static void SetFrom(Image? image, Engine.Rendering.Art.Sprite?[] sprites, int index)
    {
        if (image != null && index < sprites.Length)
            image.Sprite = sprites[index];
    }

    static void ShowEffect(ParticleSystem? effect, bool shown)
    {
        if (effect != null)
            effect.SceneObject.SetActive(shown);
    }
}
