using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Game.Screens.Armory;

/// <summary>
/// One equipment slot of the hero: its own icon while empty, the worn item's card once it holds one; selecting that
/// card turns the hero's figure to the slot.
/// </summary>
public class MetaItemSlotView : MetaView
{
    public Image? iconImage;
    public Image? backgroundImage;

    [NotCopied]
    public MetaItemView? itemView;

    public MetaItemView? itemViewTemplate;
    public HeroPresentation? heroPresentation;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItemSlot;

    public new MetaItemSlot? GetObject() => base.GetObject() as MetaItemSlot;

    public MetaItem? GetMetaItem() => itemView.Exists() ? itemView!.GetObject() as MetaItem : null;

    MetaItemViewSelectable? Selectable =>
        itemView.Exists() ? itemView!.Get<MetaItemViewSelectable>() : null;

    public void Select() => Selectable?.Select();

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } slot)
            return;
        Helpers.SetImage(iconImage, Icon(slot));
        bool empty = slot.item == null;
        Helpers.SetActiveBehaviour(backgroundImage, empty);
        Helpers.SetActiveSceneObject(iconImage, empty);
        if (slot.item is { } item)
        {
            if (!itemView.Exists())
                CreateCard();
            if (itemView == null)
                return;
            itemView.SceneObject.SetActive(true);
            var views = new List<MetaView>();
            itemView.SceneObject.GetAll(views);
            foreach (var view in views)
                view.SetObject(item);
        }
        else if (itemView.Exists())
            itemView!.SceneObject.SetActive(false);
    }

    /// <summary>A slot shows the icon of the item kind it accepts.</summary>
    static Sprite? Icon(MetaItemSlot slot) =>
        MetaConsts.Instance is { } consts && (int)slot.acceptedItemType < consts.iconSlotIcon.Length
            ? consts.iconSlotIcon[(int)slot.acceptedItemType]
            : null;

    void CreateCard()
    {
        if (itemViewTemplate == null)
            return;
        itemView = Instantiation.Instantiate(itemViewTemplate, Transform);
        itemView.Transform.SiblingIndex = 0;
        itemView.Transform.LocalPosition = default;
        if (itemView.Get<MetaItemViewSelectable>() is { } card)
        {
            Helpers.AddListenerOnClick(card.upgradeButton, OnUpgradeClicked);
            Helpers.AddListenerOnClick(card.viewButton, OnViewClicked);
            card.onSelect.Add(OnSelect);
            card.onDeselect.Add(OnDeselect);
        }
    }

    public void OnSelect()
    {
        if (
            GetMetaItem() is { vis3D: not null } item
            && heroPresentation.Exists()
            && GetObject() is { } slot
        )
            heroPresentation!.SlotSelected(slot.acceptedItemType, item.set);
    }

    public void OnDeselect()
    {
        if (heroPresentation.Exists())
            heroPresentation!.SlotDeselected();
    }

    public void OnViewClicked() => OpenItemWindow();

    public void OnUpgradeClicked() => OpenItemWindow();

    void OpenItemWindow()
    {
        if (GetObject()?.item is { } item)
            WindowManager.Instance?.OpenWindow<ItemWindow>(
                new ItemWindowContext(item, SceneObject.FindInParents<Armory>())
            );
    }

    public void OnSwapClicked() => MetaItemViewSelectable.TryDeselect();

    // A tap on the slot beside its card.
    protected override void OnInteract()
    {
        base.OnInteract();
        MetaItemViewSelectable.TryDeselect();
        AudioManager.Play(AudioMechanics.Click);
    }
}
