using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Progression.Armory;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Armory;

/// <summary>
/// The hub screen where the hero is equipped: the equipment slots around the hero's figure and one grid of item
/// cards per item type, whose cards are selected and then used, viewed, upgraded or swapped.
/// </summary>
public partial class Armory : Component
{
    public MetaItemView? itemTemplate;
    public MetaItemView? itemToBeFoundTemplate;
    public ArmoryItemContainer? itemContainerTemplate;
    public RectTransform? itemContainerLabelTemplate;
    public ScrollViewSnapper? scrollClassViewSnapper;
    public SceneObject? contentNode;

    /// <summary>Shown while no grid has a found card: when everything found is worn.</summary>
    public SceneObject? emptyHint;

    /// <summary>The item types that get a grid, in the order the grids stand.</summary>
    public List<MetaItemType> gridTypes = new();

    /// <summary>The heading of each grid, by the index of its type in <see cref="gridTypes"/>.</summary>
    public List<string> gridTitles = new();

    [NotCopied]
    public ArmoryOrder currentOrder;

    [NotCopied]
    public Dictionary<MetaItemType, ArmoryItemContainer> itemContainers = new();

    [NotCopied]
    public Dictionary<MetaItemType, MetaItemSlotView> slotsView = new();

    [NotCopied]
    FullScreenCanvas? screen;

    ScrollRectTweener? Tweener => SceneObject.FindInChildren<ScrollRectTweener>();

    protected override void OnFirstFrame()
    {
        var views = new List<MetaItemSlotView>();
        SceneObject.FindAllInChildren(views, includeInactive: true);
        foreach (var view in views)
            if (view.GetObject() is { } slot)
                slotsView[slot.acceptedItemType] = view;
        currentOrder = ArmoryOrder.Rarity;
        screen = SceneObject.FindInParents<FullScreenCanvas>(includeInactive: true);
        if (screen != null)
        {
            screen.onLostFocus += OnLostFocus;
            screen.onGainFocus += OnGainFocus;
            screen.onShow += OnCanvasEnable;
        }
        ListenForItems(true);
        RebuildGrids();
    }

    protected override void OnDestroy()
    {
        if (screen != null)
        {
            screen.onLostFocus -= OnLostFocus;
            screen.onGainFocus -= OnGainFocus;
            screen.onShow -= OnCanvasEnable;
        }
        ListenForItems(false);
    }

    public void SelectSlot(MetaItemType slot)
    {
        if (slotsView.TryGetValue(slot, out var view) && view.Exists())
            view.Select();
    }

    /// <summary>The sort button's action: the next order, the grids reordered, the buttons relabelled.</summary>
    public void OrderItems()
    {
        currentOrder = currentOrder == ArmoryOrder.Rarity ? ArmoryOrder.Level : ArmoryOrder.Rarity;
        foreach (var container in itemContainers.Values)
            container.OrderItems(currentOrder);
        var buttons = new List<ArmorySortButton>();
        SceneObject.FindAllInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
            button.SetLabel(currentOrder == ArmoryOrder.Rarity ? "by Rarity" : "by Level");
    }

    public void OnCanvasEnable()
    {
        if (ArmoryComponent.Instance is { scrollArmory: true } && Tweener?.scrollRect is { } view)
            view.VerticalNormalisedPosition = 0;
    }

    public void OnGainFocus()
    {
        if (ArmoryComponent.Instance is { scrollArmory: true } armory)
        {
            Tweener?.ScrollVertical(1, false);
            armory.scrollArmory = false;
        }
        scrollClassViewSnapper?.OnGainFocus();
    }

    public void OnLostFocus()
    {
        if (Tweener?.scrollRect is { } view)
            view.VerticalNormalisedPosition = 1;
    }
}
