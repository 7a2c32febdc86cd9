/*
 * Holds an on/off value that clicks, code and the group all change through the IsOn setter, which
 * updates the checkmark and then calls Changed. OnShown adds the toggle to its group's list and
 * OnHidden takes it out. Either step can make the group turn a toggle on or off.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Controls;

/// <summary>A control that is on or off, flipped by a click; in a group, at most one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Called with the new value whenever it changes.</summary>
    public Callbacks<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                ShowCheckmark();
                return;
            }
            // Set before the group is called, so the group already finds this toggle on while the
            // others' Changed callbacks run.
            isOn = value;
            if (value && group.Exists())
                group.TurnOthersOff(this);
            ShowCheckmark();
            Changed.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            // Stored before Register, which may turn this toggle on; the setter then needs the new
            // group.
            group = value;
            if (IsActiveAndEnabled)
                group?.Register(this);
        }
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        if (isOn && group.Exists() && !group.AllowSwitchOff)
            return;
        IsOn = !isOn;
    }

    void ShowCheckmark()
    {
        if (Checkmark.Exists())
            Checkmark.Enabled = isOn;
    }

    protected override void OnShown()
    {
        base.OnShown();
        group?.Register(this);
        ShowCheckmark();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        group?.Unregister(this);
    }
}
