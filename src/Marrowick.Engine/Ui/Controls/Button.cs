using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Controls;

/// <summary>A control that makes its calls when clicked while interactable, or whenever code clicks it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The calls made on a click.</summary>
    public Callbacks Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsActiveAndEnabled && IsInteractable())
            Click();
    }

    /// <summary>Makes the click's calls now, whether or not the button is interactable.</summary>
    public void Click() => Clicked.Invoke();
}
