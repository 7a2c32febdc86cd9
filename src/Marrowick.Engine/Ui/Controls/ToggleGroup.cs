using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Controls;

/// <summary>Keeps at most one of its shown toggles on, and, unless switching off is allowed, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied]
    readonly List<Toggle> toggles = new(4);

    public bool AllowSwitchOff { get; set; }

    /// <summary>The shown toggles of the group, in the order they were shown.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or none.</summary>
    public Toggle? Active
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn)
                    return t;
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOthersOff(toggle);
        else
            EnsureOne();
    }

    internal void Unregister(Toggle toggle)
    {
        toggles.Remove(toggle);
        EnsureOne();
    }

    internal void TurnOthersOff(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on)
                toggles[i].IsOn = false;
    }

    void EnsureOne()
    {
        if (!AllowSwitchOff && toggles.Count > 0 && Active == null)
            toggles[0].IsOn = true;
    }

    protected override void OnFirstFrame() => EnsureOne();
}
