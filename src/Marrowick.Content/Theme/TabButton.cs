using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Content.Theme;

/// <summary>One tab of a <see cref="TabBar"/>: an icon on a tab that rises, lights up and shows its name when selected.</summary>
public sealed class TabButton : Toggle
{
    public const float LowHeight = 84;
    public const float RaisedHeight = 104;

    static readonly Colour dim = Colour.Hex("#8a84c0");

    [NotCopied]
    float height = -1;

    public Image? Back { get; set; }
    public Image? Raised { get; set; }
    public Image? IconImage { get; set; }
    public Label? Label { get; set; }

    /// <summary>The rectangle that rises; the tab's own stays put for hits and layouts.</summary>
    public RectTransform? Body { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Changed.Add(OnToggled);
    }

    protected override void OnShown()
    {
        base.OnShown();
        Show(IsOn ? RaisedHeight : LowHeight);
    }

    void OnToggled(bool on)
    {
        if (IconImage != null)
            IconImage.Colour = on ? Colour.White : dim;
        if (Label != null)
            Label.Enabled = on;
    }

    protected override void OnFrame()
    {
        float target = IsOn ? RaisedHeight : LowHeight;
        if (height == target)
            return;
        float step = Time.UnscaledDelta * (RaisedHeight - LowHeight) / 0.12f;
        Show(height < target ? MathF.Min(target, height + step) : MathF.Max(target, height - step));
    }

    void Show(float h)
    {
        height = h;
        if (Body != null)
            Body.SizeDelta = Body.SizeDelta with { Y = h };
        OnToggled(IsOn);
    }
}
