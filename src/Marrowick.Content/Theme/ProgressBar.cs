using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>
/// A bar of the kit: a sunken track with a coloured fill and an optional label inside. Setting the value glides the
/// fill there; <see cref="Snap"/> jumps.
/// </summary>
public sealed class ProgressBar : Component
{
    /// <summary>How far inside the track the fill sits.</summary>
    public const float Inset = 2;

    float value;

    [NotCopied]
    float shown = -1;

    public Image? Track { get; set; }
    public Image? Fill { get; set; }
    public Label? Label { get; set; }

    /// <summary>The share of the track the fill takes, 0..1, gliding there over about a quarter second.</summary>
    public float Value
    {
        get => value;
        set => this.value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Seconds to glide most of the way; 0 jumps.</summary>
    public float GlideSeconds { get; set; } = 0.25f;

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label != null)
                Label.Text = value;
        }
    }

    /// <summary>Shows the value at once, with no glide.</summary>
    public void Snap(float to)
    {
        Value = to;
        Show(value);
    }

    protected override void OnShown() => Show(shown < 0 ? value : shown);

    protected override void OnFrame()
    {
        if (shown == value)
            return;
        float k =
            GlideSeconds <= 0 ? 1f : 1f - MathF.Exp(-Time.UnscaledDelta * 4.6f / GlideSeconds);
        float next = shown + (value - shown) * k;
        Show(MathF.Abs(next - value) < 0.001f ? value : next);
    }

    void Show(float amount)
    {
        shown = amount;
        if (Fill == null)
            return;
        var rect = Fill.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(amount, 1);
        rect.OffsetMin = new Vector2(Inset);
        rect.OffsetMax = new Vector2(-Inset);
        // An empty bar shows no sliver: at zero the fill is gone.
        Fill.Enabled = amount > 0.002f;
    }
}
