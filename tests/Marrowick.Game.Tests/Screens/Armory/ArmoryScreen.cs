using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Game.Tests.Screens.Armory;

/// <summary>The shipped game on its hero screen, with what the armory's tests point at and read.</summary>
sealed class ArmoryScreen : IDisposable
{
    public ArmoryScreen(Action<ArmoryScreen>? before = null)
    {
        Hub = new HubGame();
        before?.Invoke(this);
        Hub.Game.Step(2);
        Hub.GoTo(ScreenID.Hero);
        WaitAtTop(Hub);
    }

    /// <summary>A first visit glides up from the bottom; taps wait until the armory rests at its top.</summary>
    public static void WaitAtTop(HubGame hub)
    {
        var scroll = hub.Find<Game.Screens.Armory.Armory>().Get<ScrollView>()!;
        hub.Game.WaitUntil(() => scroll.VerticalNormalisedPosition > 0.999f);
        hub.Game.Step(10);
    }

    /// <summary>Waits at the top, then wheels the class panel, which stands under the hero's figure, fully into view.</summary>
    public static void ShowClassPanel(HubGame hub)
    {
        WaitAtTop(hub);
        hub.Game.Wheel(new(288, 512), -6);
        hub.Game.Step(30);
    }

    public HubGame Hub { get; }

    public Game.Screens.Armory.Armory Armory => Hub.Find<Game.Screens.Armory.Armory>();

    public HeroMesh Figure => Hub.Find<HeroMesh>();

    public static MetaItem Item(string id) => (MetaItem)Meta.Instance!.FindObject(id)!;

    public static MetaItemSlot Slot(MetaItemType type) =>
        Array.Find(Meta.Instance!.FindObjects<MetaItemSlot>(), s => s.acceptedItemType == type)!;

    /// <summary>The card of a slot, which exists once the slot held an item.</summary>
    public MetaItemView SlotCard(MetaItemType type) => Armory.slotsView[type].itemView!;

    /// <summary>The grid card showing an item, none when its grid does not hold it.</summary>
    public MetaItemView? GridCard(MetaItem item)
    {
        foreach (var container in Armory.itemContainers.Values)
        foreach (var view in container.contents)
            if (view.GetObject() == item && view is MetaItemView card)
                return card;
        return null;
    }

    /// <summary>The slots each figure part was built for, in build order.</summary>
    public List<(MetaItemType Slot, string Mesh)> Parts()
    {
        var parts = new List<(MetaItemType, string)>();
        foreach (var mesh in Figure.CreatedRenderers)
            if (mesh.Exists())
                parts.Add((Figure.SlotOf(mesh), mesh.Mesh?.Name ?? ""));
        return parts;
    }

    public static MetaItemViewSelectable Selectable(MetaItemView card) =>
        card.Get<MetaItemViewSelectable>()!;

    public void Dispose() => Hub.Dispose();
}
