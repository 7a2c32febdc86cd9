/*
 * Defines the row types behind the ElementLabels and Constants sheets. GetM3Label searches the
 * M3Labels rows by m_orb and returns the first match, so row order decides between duplicates.
 * OnCreate calls ApplyTo on the first ConstantsData row only, and does so before it builds the
 * star, skull and medal texts, which read the copied paths.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Progression.Balance;

public sealed partial class MetaConsts
{
    /// <summary>The style of an element's battle labels.</summary>
    public sealed class M3Labels
    {
        public M3Orb m_orb;
        public Sprite? m_frameIcon;
        public Sprite? m_icon;
        public Colour m_textColor = Colour.White;
        public string displayName = "";
        public Sprite? elementFrameIcon;
        public Engine.Scenes.SceneObject? fxGlowTemplate;
        public Engine.Scenes.SceneObject? fxPulseTemplate;
    }

    /// <summary>The design values of the constants sheet.</summary>
    public sealed class ConstantsData
    {
        public int shopUnlockLevel;
        public int pvpUnlockLevel;
        public string? starResourcePath;
        public string? skullResourcePath;
        public string? bronzeMedalResourcePath;
        public string? silverMedalResourcePath;
        public string? goldMedalResourcePath;
        public float elitarismCommon;
        public float elitarismRare;
        public float elitarismEpic;
        public float elitarismLegendary;

        /// <summary>Six pictures each, in element order.</summary>
        public Sprite?[] elementsIcon = [];
        public Sprite?[] elementsOrbIcon = [];

        public void ApplyTo(MetaConsts consts)
        {
            consts.shopUnlockLevel = shopUnlockLevel;
            consts.pvpUnlockLevel = pvpUnlockLevel;
            consts.starResourcePath = starResourcePath;
            consts.skullResourcePath = skullResourcePath;
            consts.bronzeMedalResourcePath = bronzeMedalResourcePath;
            consts.silverMedalResourcePath = silverMedalResourcePath;
            consts.goldMedalResourcePath = goldMedalResourcePath;
            // Fills the existing six-slot array in place: a row with four pictures leaves slots 4
            // and 5 as they were, and pictures past the sixth are ignored.
            Array.Copy(elementsIcon, consts.elementsIcon, Math.Min(elementsIcon.Length, 6));
            Array.Copy(
                elementsOrbIcon,
                consts.elementsOrbIcon,
                Math.Min(elementsOrbIcon.Length, 6)
            );
            // Swaps in a new array whose positions 0 to 3 must follow the item rarity numbers,
            // because chests index it by rarity when ordering rewards.
            consts.elitarismByRarity =
            [
                elitarismCommon,
                elitarismRare,
                elitarismEpic,
                elitarismLegendary,
            ];
        }
    }
}
