using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

/// <summary>
/// The one picture of an item wherever items appear: icon, rarity backgrounds, level badge, card count, the bar of
/// cards towards the next level, the new-item badge and the rarity effects.
/// </summary>
public partial class MetaItemView : MetaView
{
    public Label? nameText;
    public Label? countText;
    public Label? levelText;
    public Image? iconImage;
    public Image? bkgImage;
    public Image? levelBkgImage;
    public Label? classText;
    public ItemProgressBar? itemLevelBar;
    public RectTransform? itemLevelBarNode;

    /// <summary>The bar a card makes for itself when it has none.</summary>
    public ItemProgressBar? itemLevelBarTemplate;
    public bool levelBarAlwaysVisible;
    public Image? slotTypeImage;
    public SceneObject? justFoundGroup;
    public Label? justFoundText;
    public ParticleSystem? epicParticleSystem;
    public ParticleSystem? legendaryParticleSystem;

    /// <summary>A class card shows its token's face rather than the hero once it is no longer new.</summary>
    public bool m_showToken;

    [NotCopied]
    public bool hideItemLevelAlways;

    [NotCopied]
    public bool hideJustFoundAlways;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    public new MetaItem? GetObject() => base.GetObject() as MetaItem;

    public void HideLevelAndJustFoundNotifs()
    {
        hideItemLevelAlways = true;
        hideJustFoundAlways = true;
        Helpers.SetActiveSceneObject(levelBkgImage, false);
        Helpers.SetActive(justFoundGroup, false);
    }

    /// <summary>Shows the item's own picture: for a class card, its token's face.</summary>
    public void SetToken()
    {
        if (GetObject() is { availableSoon: false } item && iconImage != null)
            iconImage.Sprite = item.icon;
    }
}
