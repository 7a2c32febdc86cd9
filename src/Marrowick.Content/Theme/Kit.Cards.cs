using System.Globalization;
using System.Numerics;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    public const float CardWidth = 112;
    public const float CardHeight = 136;

    /// <summary>
    /// An item card, clickable: its frame of a rarity, its picture, its name, a count badge (shown above one) and,
    /// when a level is given (0..1), a level bar beneath.
    /// </summary>
    public static ItemCard Card(
        string name,
        string picture,
        Rarity rarity = Rarity.Common,
        int count = 0,
        float? level = null,
        float width = CardWidth
    )
    {
        float k = width / CardWidth;
        float height = CardHeight * k;
        float band = 40 * k;
        var root = Node(name);
        var body = Node("Body", root.Transform);
        var rect = body.Rect!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(width, height);
        var frame = body.Add<Image>(i => i.Kind = ImageKind.Sliced);
        var art = Icon(picture, 68 * k);
        art.At(Anchors.Top, new Vector2(0, -(height - band - 68 * k) / 2 - 2 * k));
        var nameLabel = Label<WrappingName>(TextStyle.Caption, name);
        var countLabel = Label(TextStyle.Number with { Size = 20 }, count > 1 ? Count(count) : "");
        Adopt(body, [art, nameLabel, countLabel]);
        Place(nameLabel, new Vector2(6 * k, 3 * k), new Vector2(width - 12 * k, band - 4 * k));
        nameLabel.WrapWidth = width - 12 * k;
        WrapWhenLong(nameLabel, nameLabel.WrapWidth);
        countLabel.Anchor = Engine.Ui.Alignment.MiddleRight;
        countLabel.At(Anchors.TopRight, new Vector2(-8 * k, -6 * k)).Size(width / 2, 26);
        ProgressBar? bar = null;
        float total = height;
        if (level is { } l)
        {
            bar = Bar(BarKind.Xp, width - 12 * k, l, height: 16);
            bar.Transform.SetParent(root.Transform, keepWorld: false);
            bar.At(Anchors.Bottom);
            total += 8 + 16;
        }
        var card = root.Add<ItemCard>(c =>
        {
            c.Frame = frame;
            c.Picture = art;
            c.NameLabel = nameLabel;
            c.CountLabel = countLabel;
            c.LevelBar = bar;
            c.TargetGraphic = frame;
            c.SquashTarget = body.Transform;
            c.Colours = ThemeButton.Feel;
        });
        card.Rarity = rarity;
        SetSize(root, new Vector2(width, total));
        return card;
    }

    /// <summary>A count as the badge shows it: "x5", or "x12K" from ten thousand on.</summary>
    public static string Count(int count) => "x" + Number(count);

    /// <summary>A number as counters show it: 1840, 12.5K, 3.2M; culture-free.</summary>
    public static string Number(long value)
    {
        var c = CultureInfo.InvariantCulture;
        long a = Math.Abs(value);
        return a switch
        {
            < 10_000 => value.ToString(c),
            < 1_000_000 => (value / 1000.0).ToString(a < 100_000 ? "0.#" : "0", c) + "K",
            < 1_000_000_000 => (value / 1_000_000.0).ToString(a < 100_000_000 ? "0.#" : "0", c)
                + "M",
            _ => (value / 1_000_000_000.0).ToString("0.#", c) + "B",
        };
    }

    /// <summary>Places a piece by its bottom left corner inside its parent's, at a size.</summary>
    static void Place(Label label, Vector2 at, Vector2 size)
    {
        var r = label.RectTransform;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = at;
        r.SizeDelta = size;
    }
}
