using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>A resource counter: its picture overlapping the left end of a dark pill, and its amount.</summary>
public sealed class ResourcePill : Component
{
    public Image? Track { get; set; }
    public Image? IconImage { get; set; }
    public Label? Label { get; set; }

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label != null)
                Label.Text = value;
        }
    }

    /// <summary>Shows an amount as counters do (1840, 12.5K).</summary>
    public void SetAmount(long amount) => Text = Kit.Number(amount);
}
