using System.Numerics;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    public const float PillHeight = 40;

    /// <summary>A resource counter: a picture ("icons/coin") and a text, such as "1840" or "24/30".</summary>
    public static ResourcePill Pill(string icon, string text, float width = 136)
    {
        var root = Node("Pill");
        float side = PillHeight + 8;
        var track = FillNode("Track", root)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarBack);
                i.Kind = ImageKind.Sliced;
            });
        track.RectTransform.OffsetMin = new Vector2(side / 2, 0);
        var picture = Icon(icon, side);
        // The amount is written in full however large, so it may shrink well below the usual counters' floor to stay
        // clear of the picture.
        var label = Label(
            TextStyle.Number with
            {
                Anchor = Alignment.MiddleRight,
                MinSize = 8,
            },
            text
        );
        Adopt(root, [picture, label]);
        picture.At(Anchors.Left);
        var r = label.RectTransform;
        r.Stretch();
        r.OffsetMin = new Vector2(side + 4, 0);
        r.OffsetMax = new Vector2(-14, 0);
        var pill = root.Add<ResourcePill>(p =>
        {
            p.Track = track;
            p.IconImage = picture;
            p.Label = label;
        });
        SetSize(root, new Vector2(width, PillHeight));
        return pill;
    }
}
