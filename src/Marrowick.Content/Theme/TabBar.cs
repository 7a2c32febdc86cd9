using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Content.Theme;

/// <summary>The tabs along a screen's bottom edge, one of them selected; tells which when the player picks another.</summary>
public sealed class TabBar : Component
{
    [NotCopied]
    int selected = -1;

    public ToggleGroup? Group { get; set; }

    /// <summary>The tabs from left to right.</summary>
    public List<TabButton> Tabs { get; set; } = new();

    /// <summary>Called with the index of a newly selected tab.</summary>
    public Callbacks<int> Changed { get; } = new();

    public int Selected
    {
        get
        {
            for (int i = 0; i < Tabs.Count; i++)
                if (Tabs[i].IsOn)
                    return i;
            return -1;
        }
        set
        {
            if (value >= 0 && value < Tabs.Count)
                Tabs[value].IsOn = true;
        }
    }

    protected override void OnCreate()
    {
        foreach (var tab in Tabs)
            tab.Changed.Add(OnTabChanged);
        selected = Selected;
    }

    void OnTabChanged(bool on)
    {
        int now = Selected;
        if (!on || now == selected)
            return;
        selected = now;
        Changed.Invoke(now);
    }
}
