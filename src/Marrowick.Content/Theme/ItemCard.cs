using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Content.Theme;

/// <summary>An item's card: a frame of its rarity, its picture, its name in the band below, a count badge and a level bar.</summary>
public sealed class ItemCard : Button
{
    Rarity rarity;

    public Image? Frame { get; set; }
    public Image? Picture { get; set; }
    public Label? NameLabel { get; set; }

    /// <summary>The count badge in the top right corner ("x5"); empty hides it.</summary>
    public Label? CountLabel { get; set; }

    /// <summary>The level bar under the card, when it has one.</summary>
    public ProgressBar? LevelBar { get; set; }

    public Rarity Rarity
    {
        get => rarity;
        set
        {
            rarity = value;
            if (Frame != null)
                Frame.Sprite = ThemeArt.Sprite(ThemeArt.CardFrame(value));
        }
    }

    /// <summary>Sets the count badge: "x5" for five, nothing for one or fewer.</summary>
    public void SetCount(int count)
    {
        if (CountLabel != null)
            CountLabel.Text = count > 1 ? Kit.Count(count) : "";
    }

    protected override void OnStateChanged(SelectableState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        var material =
            state == SelectableState.Disabled
                ? Engine.Rendering.DrawMaterial.Grey
                : Engine.Rendering.DrawMaterial.Normal;
        if (Frame != null)
            Frame.Material = material;
        if (Picture != null)
            Picture.Material = material;
    }
}
