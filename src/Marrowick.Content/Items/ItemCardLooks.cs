/*
 * Hands the meta constants the sprites and colours of item cards by rarity and item type, writing
 * the sprites into collections that must already exist on the given object but assigning the text
 * colours as a whole.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Items;

/// <summary>What item cards look like by rarity and slot kind, handed to the meta constants.</summary>
static class ItemCardLooks
{
    /// <summary>
    /// The position here is the index Fill writes to, and the colour list there keeps the same
    /// order: Epic is third, so it gets slot 2 and #e4b3ff.
    /// </summary>
    static readonly Rarity[] rarities = [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    public static void Fill(MetaConsts consts)
    {
        for (int i = 0; i < rarities.Length; i++)
        {
            consts.bkgByRarity[i] = ThemeArt.Sprite(ThemeArt.CardFrame(rarities[i]));
            consts.bkgLvlByRarity[i] = ThemeArt.Sprite(ThemeArt.Panel);
        }
        consts.textColorByRarity =
        [
            Palette.White,
            Colour.Hex("#8fd0ff"),
            Colour.Hex("#e4b3ff"),
            Palette.GoldLight,
        ];
        consts.questionMarkIcon = ThemeArt.Sprite("icons/question");
        consts.iconSlotIcon[(int)MetaItemType.MainHand] = ThemeArt.Sprite("icons/melee");
        consts.iconSlotIcon[(int)MetaItemType.Torso] = ThemeArt.Sprite("icons/recovery");
        consts.iconSlotIcon[(int)MetaItemType.Misc] = ThemeArt.Sprite("icons/void");
        consts.iconSlotIcon[(int)MetaItemType.Trophy] = ThemeArt.Sprite("icons/harmony");
        consts.iconSlotIcon[(int)MetaItemType.SetItem] = ThemeArt.Sprite("icons/xp");
    }
}
