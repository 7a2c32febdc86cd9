/*
 * Keeps a clamped progress value and copies it to the fill image on each frame, while colour,
 * scale and placement are applied at once.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>A fill image showing a progress of 0 to 1, coloured by an element.</summary>
public class ProgressBar : Component
{
    [NotCopied]
    public float progress;

    public Image? imageFull;

    /// <summary>
    /// Only stores the value, so 1.3 is kept as 1 and the image follows at the next OnFrame.
    /// </summary>
    public void SetProgress(float p) => progress = Math.Clamp(p, 0f, 1f);

    /// <summary>The board's colour of an element; None gives white.</summary>
    public void SetColor(M3Orb element)
    {
        if (imageFull == null)
            return;
        // The element's number is the index into the board's colour table, so the two must keep
        // the same order.
        int i = (int)element;
        imageFull.Colour =
            i >= 0 && i < NM3BoardVisParams.s_orbColors.Length
                ? NM3BoardVisParams.s_orbColors[i]
                : Colour.White;
    }

    public void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1f);

    public void SetWorldTransform(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    /// <summary>
    /// ProgressBarMove overrides this without calling it and reads progress itself.
    /// </summary>
    protected override void OnFrame()
    {
        if (imageFull != null)
            imageFull.FillAmount = progress;
    }
}
