using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Content.Theme;

/// <summary>
/// A button of the kit: a bevelled face of its tone, an optional icon and a label centred together above the
/// face's lip. It squashes and clicks at once when pressed, and turns grey when it cannot be used.
/// </summary>
public sealed class ThemeButton : Button
{
    /// <summary>Room kept between the face's rim and its content.</summary>
    public const float Padding = 20;

    /// <summary>Room between the icon and the label.</summary>
    public const float Gap = 8;

    /// <summary>The darker band along the face's bottom, which the content sits above.</summary>
    public const float Lip = 6;

    public static readonly ColourBlock Feel = new(
        Colour.White,
        Colour.White,
        new Colour(0.86f, 0.86f, 0.9f),
        new Colour(0.92f, 0.92f, 0.92f),
        0.08f
    );

    Tone tone;

    [NotCopied]
    int arrangedVersion = -1;

    [NotCopied]
    string? arrangedText;

    public Image? Face { get; set; }
    public Image? IconImage { get; set; }
    public Label? Label { get; set; }

    public Tone Tone
    {
        get => tone;
        set
        {
            tone = value;
            if (Face != null)
                Face.Sprite = ThemeArt.Sprite(ThemeArt.Button(value));
        }
    }

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label != null)
                Label.Text = value;
            Arrange();
        }
    }

    /// <summary>The icon's art ("icons/coin"), or none.</summary>
    public void SetIcon(string? art)
    {
        if (IconImage == null)
            return;
        IconImage.Enabled = art != null;
        if (art != null)
            IconImage.Sprite = ThemeArt.Sprite(art);
        Arrange();
    }

    protected override void OnStateChanged(SelectableState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        var material = state == SelectableState.Disabled ? DrawMaterial.Grey : DrawMaterial.Normal;
        if (Face != null)
            Face.Material = material;
        if (IconImage != null)
            IconImage.Material = material;
        if (Label != null)
            Label.Alpha = state == SelectableState.Disabled ? 0.7f : 1f;
    }

    protected override void OnShown()
    {
        base.OnShown();
        Arrange();
    }

    // Layouts may have resized the button since; the content follows before the frame is drawn.
    protected override void OnLateFrame()
    {
        var rect = SceneObject.Rect;
        if (
            rect != null
            && (rect.RectVersion != arrangedVersion || !ReferenceEquals(arrangedText, Label?.Text))
        )
            Arrange();
    }

    /// <summary>Centres the icon and the label together above the lip, shrinking the label to what is left.</summary>
    public void Arrange()
    {
        var rect = SceneObject.Rect;
        if (rect == null)
            return;
        arrangedVersion = rect.RectVersion;
        arrangedText = Label?.Text;
        var size = rect.Rect.Size;
        float bottom = Lip,
            height = MathF.Max(0, size.Y - Lip - 3);
        float room = MathF.Max(0, size.X - 2 * Padding);
        bool hasIcon = IconImage != null && IconImage.Enabled;
        bool hasText = Label != null && Label.Text.Length > 0;
        float icon = hasIcon ? MathF.Min(height * (hasText ? 0.62f : 0.7f), 48) : 0;
        float gap = hasIcon && hasText ? Gap : 0;
        if (hasText)
            Kit.WrapWhenLong(Label!, room - icon - gap);
        float text = hasText ? MathF.Min(Kit.TextSize(Label!).X, room - icon - gap) : 0;
        float x = (size.X - (icon + gap + text)) / 2;
        if (hasIcon)
            Place(IconImage!.RectTransform, x, bottom + (height - icon) / 2, icon, icon);
        if (Label != null)
            Place(Label.RectTransform, x + icon + gap, bottom, MathF.Max(0, text), height);
    }

    static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
    }
}
