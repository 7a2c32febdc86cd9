/*
 * Keeps the selected card in one shared holder, which selectedItemView, selected, TryDeselect and
 * GetSelectedItem all read, so no card stores a flag of its own. When the bound item changes,
 * OnChanged decides from its worn state, level and card count which action buttons show. OnDestroy
 * empties the holder if the card going away was the selected one.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Items;

/// <summary>
/// The selection of a card, one in the whole game at a time, with its lift, and the actions a selected card offers:
/// use, swap, view and upgrade.
/// </summary>
public partial class MetaItemViewSelectable : MetaView
{
    /// <summary>The tutorial's names for the action buttons.</summary>
    public enum ButtonKind
    {
        Use = 0,
        Swap = 1,
        View = 2,
        Upgrade = 3,
    }

    sealed class Selection
    {
        public MetaItemViewSelectable? card;
    }

    static readonly EngineLocal<Selection> selection = new(() => new Selection());

    public SceneObject? selectedNode;
    public SceneObject? selectedBkg;
    public Button? useButton;
    public Button? swapButton;
    public Button? viewButton;
    public Button? upgradeButton;
    public TextWithQuads? upgradeText;
    public bool setOnTop = true;
    public bool setParentOnTop;
    public Vector3 offset = new(0, 15, 0);
    public float animTime = 0.25f;
    public float scaleBump = 0.1f;
    public Callbacks onSelect { get; } = new();
    public Callbacks onDeselect { get; } = new();

    [NotCopied]
    public Vector3 startPos;

    [NotCopied]
    public Canvas? canvas;

    /// <summary>The one selected card of the game, or none.</summary>
    public static MetaItemViewSelectable? selectedItemView => selection.Value.card.OrNull();

    public bool selected => ReferenceEquals(selectedItemView, this);

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    public new MetaItem? GetObject() => base.GetObject() as MetaItem;

    public static void TryDeselect() => selectedItemView?.Deselect();

    public static MetaItem? GetSelectedItem() => selectedItemView?.GetObject();

    protected override void OnFirstActivation()
    {
        base.OnFirstActivation();
        // Inactive children are searched too, so a canvas that is switched off at activation is
        // still found.
        canvas = SceneObject.FindInChildren<Canvas>(includeInactive: true);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        // With no item bound, the buttons and the price keep the state they were last given.
        if (GetObject() is not { } item)
            return;
        Helpers.SetActiveSceneObject(useButton, !item.IsWorn());
        // The top level has no next price to look up.
        bool upgradable =
            item.level < item.GetMaxItemLevel() && item.count >= item.GetCardsNumRequiredToUpdate();
        // Upgrade and view take turns: below the top level, with 10 cards needed, 10 held shows
        // upgrade and 9 shows view. Coins play no part here, so the upgrade button also shows to a
        // player who cannot pay.
        Helpers.SetActiveSceneObject(upgradeButton, upgradable);
        Helpers.SetActiveSceneObject(viewButton, !upgradable);
        // The price is looked up by the level to be reached: an item at level 3 asks for level 4,
        // times its own base cost.
        if (upgradable)
            Helpers.SetTextWithQuads(
                upgradeText,
                (MetaResource.coins?.quadText ?? "")
                    + " "
                    + Helpers.Number(
                        item.baseUpgradeCost
                            * MetaItem.GetCoinsRequiredToUpdate(item.level + 1, item.rarity)
                    )
            );
    }

    protected override void OnDestroy()
    {
        // Only the selected card may empty the holder; another card's end must leave the selection
        // alone.
        if (selected)
            selection.Value.card = null;
        base.OnDestroy();
    }
}
