using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    public const float BarHeight = 24;

    /// <summary>A bar of a kind with a value and an optional label inside; labelled bars are made tall enough to read.</summary>
    public static ProgressBar Bar(
        BarKind kind,
        float width,
        float value = 1,
        string? text = null,
        float height = 0
    )
    {
        if (height <= 0)
            height = text != null ? 32 : BarHeight;
        var root = Node("Bar");
        var track = FillNode("Track", root)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarBack);
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        var fill = FillNode("Fill", root)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(kind));
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        Label? label = null;
        if (text != null)
        {
            label = Label(TextStyle.Small, text);
            label.Transform.SetParent(root.Transform, keepWorld: false);
            label.Stretch().RectTransform.OffsetMin = new(8, 0);
            label.RectTransform.OffsetMax = new(-8, 0);
        }
        var bar = root.Add<ProgressBar>(b =>
        {
            b.Track = track;
            b.Fill = fill;
            b.Label = label;
        });
        SetSize(root, new(width, height));
        bar.Snap(value);
        return bar;
    }
}
