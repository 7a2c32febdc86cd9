using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Catches a press on an idle graphic of the hub and clears the item-card selection.</summary>
public sealed class Deselect : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => MetaItemViewSelectable.TryDeselect();
}
