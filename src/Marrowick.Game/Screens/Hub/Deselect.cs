using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Catches a press on an idle graphic of the hub and clears the item-card selection.</summary>
public sealed class Deselect : Component, IPointerDownHandler
{
    sealed class Hook
    {
        public Action? tryDeselect;
    }

    static readonly EngineLocal<Hook> hook = new(() => new Hook());

    /// <summary>Whoever owns the item-card selection sets how it is cleared; nothing until item cards exist.</summary>
    public static Action? TryDeselect
    {
        get => hook.Value.tryDeselect;
        set => hook.Value.tryDeselect = value;
    }

    public void OnPointerDown(PointerEvent e) => TryDeselect?.Invoke();
}
