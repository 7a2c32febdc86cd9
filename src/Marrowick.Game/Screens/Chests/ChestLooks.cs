using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Chests;

/// <summary>What the chest views share: a chest's picture and a price in gems as inline-icon text.</summary>
public static class ChestLooks
{
    /// <summary>The chest's own icon, else the view's picture for chests whose data name none; none without a chest.</summary>
    public static Sprite? Icon(MetaChest? chest, Sprite? fallback) =>
        chest == null ? null : chest.GetProperty<Sprite>("icon") ?? fallback;

    public static string GemsPrice(int price) =>
        (MetaResource.gems?.quadText ?? "") + " " + Helpers.Number(price);
}
