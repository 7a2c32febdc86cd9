using System.Numerics;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>The height of the kit's buttons; targets are never under 44.</summary>
    public const float ButtonHeight = 72;

    public const float SmallButtonHeight = 56;

    /// <summary>
    /// A button of a tone with a label, an icon, or both (icon on the left). Width 0 fits the content; the face never
    /// gets narrower than it is tall.
    /// </summary>
    public static ThemeButton Button(
        string text,
        Tone tone = Tone.Plain,
        string? icon = null,
        float width = 0,
        float height = ButtonHeight
    )
    {
        var root = Node(text.Length > 0 ? text : "Button");
        var body = FillNode("Body", root);
        var face = body.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Button(tone));
            i.Kind = ImageKind.Sliced;
        });
        var iconImage = Node("Icon", body.Transform)
            .Add<Image>(i =>
            {
                i.PreserveAspect = true;
                i.RaycastTarget = false;
                i.Enabled = icon != null;
                if (icon != null)
                    i.Sprite = ThemeArt.Sprite(icon);
            });
        var label = Label(TextStyle.Button, text);
        label.Transform.SetParent(body.Transform, keepWorld: false);
        var button = root.Add<ThemeButton>(b =>
        {
            b.Face = face;
            b.IconImage = iconImage;
            b.Label = label;
            b.TargetGraphic = face;
            b.SquashTarget = body.Transform;
            b.Colours = ThemeButton.Feel;
        });
        button.Tone = tone;
        if (width <= 0)
        {
            float content = text.Length > 0 ? TextSize(label).X : 0;
            float iconSide = icon != null ? MathF.Min(height * 0.62f, 48) : 0;
            float gap = icon != null && content > 0 ? ThemeButton.Gap : 0;
            width = MathF.Max(
                height,
                MathF.Ceiling(content + iconSide + gap + 2 * ThemeButton.Padding)
            );
            width = MathF.Ceiling(width / 8) * 8;
        }
        SetSize(root, new Vector2(width, height));
        button.Arrange();
        return button;
    }

    /// <summary>A square button that shows only a picture, such as settings or pause.</summary>
    public static ThemeButton IconButton(
        string icon,
        Tone tone = Tone.Plain,
        float size = SmallButtonHeight
    ) => Button("", tone, icon, size, size);
}
