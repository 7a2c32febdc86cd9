using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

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

    /// <summary>
    /// The player's level: the level badge with its number, and the experience bar running out from behind it. The
    /// bar's <see cref="ProgressBar.Text"/> is the number on the badge.
    /// </summary>
    public static ProgressBar Level(int level, float value, float width = 160)
    {
        const float badge = 52;
        var bar = Bar(BarKind.Xp, width, value, height: 22);
        var root = bar.SceneObject;
        bar.Track!.RectTransform.OffsetMin = new(badge / 2, 0);
        var fillRect = bar.Fill!.RectTransform;
        // The fill runs inside the part of the track the badge leaves free.
        var fillHolder = Node("Fill holder", root.Transform).Rect!;
        fillHolder.Stretch();
        fillHolder.OffsetMin = new(badge / 2, 0);
        fillHolder.SiblingIndex = 1;
        fillRect.SetParent(fillHolder, keepWorld: false);
        var icon = Icon("icons/xp", badge);
        icon.Transform.SetParent(root.Transform, keepWorld: false);
        icon.At(Anchors.Left, new(0, 0));
        var number = Label(TextStyle.Number with { Size = 22 }, Helpers.Number(level));
        number.Transform.SetParent(icon.Transform, keepWorld: false);
        number.Stretch(6);
        bar.Label = number;
        bar.Snap(value);
        return bar;
    }
}
