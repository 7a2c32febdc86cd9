using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Armory;

/// <summary>The armory's actions on one item card: use, view, upgrade and swap.</summary>
public class ArmoryItemView : MetaView
{
    public bool deselctOnAction = true;

    /// <summary>Binds the card's use, view and upgrade buttons; off where another view (an equipment slot's) owns them.</summary>
    public bool bindCardButtons = true;

    [NotCopied]
    public MetaItemViewSelectable? selectabeItemView;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    public new MetaItem? GetObject() => base.GetObject() as MetaItem;

    Armory? armory => SceneObject.FindInParents<Armory>();

    protected override void OnFirstActivation()
    {
        base.OnFirstActivation();
        selectabeItemView = Get<MetaItemViewSelectable>();
        if (selectabeItemView == null || !bindCardButtons)
            return;
        Helpers.AddListenerOnClick(selectabeItemView.upgradeButton, OnUpgradeClicked);
        Helpers.AddListenerOnClick(selectabeItemView.viewButton, OnViewClicked);
        Helpers.AddListenerOnClick(selectabeItemView.useButton, OnUseClicked);
    }

    public void OnUseClicked()
    {
        if (GetObject() is not { } item)
            return;
        if (deselctOnAction)
            selectabeItemView?.Deselect();
        StopAllRoutines();
        // The used card leaves its grid in this frame, so the armory carries the routine when there is one.
        if (armory is { } owner)
            owner.UseAndSelectItem(item);
        else
            StartRoutine(
                Armory.UseRoutine(null, SceneObject.FindInParents<ScrollRectTweener>(), item)
            );
    }

    public void OnViewClicked() => OpenItemWindow();

    public void OnUpgradeClicked() => OpenItemWindow();

    void OpenItemWindow()
    {
        if (GetObject() is { } item)
            WindowManager.Instance?.OpenWindow<ItemWindow>(
                new ItemWindowContext(item, armory),
                OnItemWindowClosed
            );
    }

    public void OnItemWindowClosed(Window window, object? value) { }

    public void OnSwapClicked()
    {
        if (GetObject() is not { } item)
            return;
        var items = new List<MetaItem>();
        foreach (var other in Meta.Live?.FindObjects<MetaItem>() ?? [])
            if (other.itemType == item.itemType && other.found && !other.IsWorn())
                items.Add(other);
        WindowManager.Instance?.OpenWindow<PickItemWindow>(
            new PickItemWindowContext(item.displayName, items),
            OnSwap
        );
    }

    public void OnSwap(Window window, object? value)
    {
        if (value is MetaItem picked)
            picked.InsertToSlot();
        if (deselctOnAction)
            selectabeItemView?.Deselect();
    }
}
