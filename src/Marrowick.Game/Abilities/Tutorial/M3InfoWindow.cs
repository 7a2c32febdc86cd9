/*
 * Shows the M3TutorialStep passed as the window's context, putting its text into infoText and
 * shifting infoBackground by its vertical offset.
 */
using System.Numerics;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Windows;

namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>The battle tutorial's info window: a step's text in a box moved by the step; any close ends the step.</summary>
public class M3InfoWindow : MetaWindow
{
    public RectTransform? infoBackground;
    public Label? infoText;
    public Vector2 anchorBase;
    public M3TutorialStep? item;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken once, before a step has moved the box. Each opening adds its offset to this base
        // and not to the last position, so offsets of 50 and then 30 end at 30, not 80.
        if (infoBackground != null)
            anchorBase = infoBackground.AnchoredPosition;
    }

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is not M3TutorialStep step)
            return;
        item = step;
        if (infoBackground != null)
            infoBackground.AnchoredPosition = anchorBase + new Vector2(0, step.yPixelsFromCenter);
        if (infoText != null)
            infoText.Text = step.description.text;
    }

    public void OnGotIt() => CloseWindow(1);

    protected internal override void ForgetOpening()
    {
        base.ForgetOpening();
        item = null;
    }
}
