using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>A fill image with an integer value, a maximum and a label.</summary>
public sealed class UIProgressBar : Component
{
    /// <summary>What the label shows.</summary>
    public enum LabelMode
    {
        None = 0,
        CurrentValue = 1,
        CurrentAndMaxValue = 2,
        Custom = 3,
    }

    public Image? fillImage;
    public int maxValue;
    public LabelMode mode = LabelMode.CurrentAndMaxValue;
    public Label? label;
    public string separator = "/";

    /// <summary>Fills to value over the maximum; a maximum of 0 (or less) shows an empty bar.</summary>
    public void SetValue(int value)
    {
        if (fillImage != null)
            fillImage.FillAmount = maxValue > 0 ? (float)value / maxValue : 0f;
        if (label == null)
            return;
        switch (mode)
        {
            case LabelMode.None:
                label.Text = "";
                break;
            case LabelMode.CurrentValue:
                label.Text = Helpers.Number(value);
                break;
            case LabelMode.CurrentAndMaxValue:
                label.Text = Helpers.Number(value) + separator + Helpers.Number(maxValue);
                break;
        }
    }

    public void SetValue(int value, int max)
    {
        maxValue = max;
        SetValue(value);
    }

    /// <summary>The value is the maximum times p, cut toward zero, so 0.999 of 10 shows 9.</summary>
    public void SetProgress(float p) => SetValue((int)(maxValue * p));
}
