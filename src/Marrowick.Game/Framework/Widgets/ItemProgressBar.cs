/*
 * Shows a count as a filling bar that gives way to a second image and an arrow once full.
 * SetProgress chooses which images are active and sets the fill and label. OnFirstFrame records
 * the bar width and the arrow's resting place, and OnFrame relies on both to move the glow and
 * bounce the arrow.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>An item card's count bar: partial below 1, full with a bouncing arrow at 1, a glow sliding along it, and a label.</summary>
public sealed class ItemProgressBar : Component
{
    public Image? barImage;
    public Image? barImageFull;

    [NotCopied]
    public float width;

    public Label? barLabel;
    public Image? glow;

    /// <summary>Bar widths per second the glow travels.</summary>
    public float glowFrequency = 1f;
    public Image? arrowImage;

    /// <summary>A bounce takes 1 / frequency seconds and is followed by a rest as long.</summary>
    public float arrowFrequency = 1f;
    public float arrowMoveFactor = 5f;

    /// <summary>
    /// The arrow's resting place; each bounce is added to this and not to the current position, so
    /// offsets do not build up.
    /// </summary>
    [NotCopied]
    public Vector3 arrowStarPos;

    public void SetProgress(float value, string text)
    {
        float v = Math.Clamp(value, 0f, 1f);
        // Tested after clamping, so a value of 1.2 counts as full.
        bool full = v >= 1f;
        Helpers.SetActiveSceneObject(barImage, !full);
        Helpers.SetActiveSceneObject(barImageFull, full);
        Helpers.SetActiveSceneObject(arrowImage, full);
        var shown = full ? barImageFull : barImage;
        if (shown.Exists())
            shown.FillAmount = v;
        Helpers.SetText(barLabel, text);
    }

    protected override void OnFirstFrame()
    {
        if (barImage.Exists())
        {
            barImage.Kind = ImageKind.Filled;
            barImage.FillMethod = FillMethod.Horizontal;
        }
        // Without a full image the width is 0, and the glow then gets no movement.
        width = barImageFull?.RectTransform.SizeDelta.X ?? 0f;
        if (arrowImage.Exists())
            arrowStarPos = arrowImage.Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (glow.Exists())
        {
            var t = glow.Transform;
            var p = t.LocalPosition;
            p.X += Time.Delta * width * glowFrequency;
            float barWidth = SceneObject.Rect?.SizeDelta.X ?? 0f;
            // Past the right end the glow restarts just left of the start: with a bar 200 wide and
            // a glow 50 wide, it passes 202 and returns to -50.5.
            if (p.X > 1.01f * barWidth)
                p = new Vector3(-1.01f * glow.RectTransform.SizeDelta.X, 0, 0);
            t.LocalPosition = p;
        }
        if (arrowImage.Exists())
        {
            // Max cuts off the negative half of the sine, which makes the rest. At frequency 1 and
            // factor 5 the lift is 5.1 at 0.5 seconds and stays at 0.1 from 1 to 2 seconds.
            float bounce = MathF.Max(0, MathF.Sin((float)Time.Now * MathF.PI * arrowFrequency));
            arrowImage.Transform.LocalPosition =
                arrowStarPos + new Vector3(0, bounce * arrowMoveFactor + 0.1f, 0);
        }
    }
}
