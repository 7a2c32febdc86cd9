using Marrowick.Content.Theme;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Map;

/// <summary>A stage's mark on the rift map: its number on a star, or a padlock while it is closed, and its name.</summary>
public sealed class RiftMark : MetaView
{
    public Image? starImage;
    public Label? numberText;
    public Label? nameText;

    /// <summary>The stage's place in the rift, counted from one; the map sets it before it binds the stage.</summary>
    public int number;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaStage;

    protected override void OnObjectChanged() => Show();

    protected override void OnChanged() => Show();

    void Show()
    {
        if (GetObject() is not MetaStage stage)
            return;
        bool open = stage.GetUnlocked(MetaStageDifficulty.Easy);
        if (starImage != null)
            starImage.Sprite = ThemeArt.Sprite(open ? ThemeArt.Star : ThemeArt.Lock);
        if (numberText != null)
            numberText.Text = open ? number.ToString() : "";
        if (nameText != null)
        {
            nameText.Text = stage.displayName;
            nameText.Colour = open ? Palette.GoldLight : Palette.Muted;
        }
    }
}
