using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Fliers;

/// <summary>A short message that fades in, floats along a curve, stays, fades out and removes itself.</summary>
public class FloatingText : Component
{
    public float fadeInTime = 0.3f;
    public float keepTime = 1;
    public float fadeOutTime = 0.2f;
    public float moveTime = 0.5f;
    public Curve moveCurve = Curve.Constant(1);

    /// <summary>World units a second at a curve value of 1.</summary>
    public Vector3 moveSpeed = new(0, 60, 0);

    [NotCopied]
    protected Label? uiText;

    // A text on a backing fades with it through the group.
    [NotCopied]
    CanvasGroup? group;

    public string text
    {
        // A copy of an inactive template is given its text before its creation call.
        get => FindLabel()?.Text ?? "";
        set
        {
            if (FindLabel() is { } label)
                label.Text = value;
        }
    }

    Label? FindLabel() =>
        uiText ??= Get<Label>() ?? SceneObject.FindInChildren<Label>(includeInactive: true);

    protected override void OnCreate()
    {
        FindLabel();
        group = Get<CanvasGroup>();
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(Fade());
        StartRoutine(Move());
    }

    IEnumerator Fade()
    {
        double start = Time.Now;
        for (float t; (t = (float)(Time.Now - start)) < fadeInTime; )
        {
            SetAlpha(t / fadeInTime);
            yield return null;
        }
        SetAlpha(1);
        yield return Wait.Seconds(keepTime);
        start = Time.Now;
        for (float t; (t = (float)(Time.Now - start)) < fadeOutTime; )
        {
            SetAlpha(1 - t / fadeOutTime);
            yield return null;
        }
        SetAlpha(0);
        SceneObject.Destroy();
    }

    IEnumerator Move()
    {
        double start = Time.Now;
        for (float t; (t = (float)(Time.Now - start)) < moveTime; )
        {
            // World units, so a text under a scaled marker floats as fast as any other.
            Transform.Position += moveSpeed * moveCurve.Evaluate(t / moveTime) * Time.Delta;
            yield return null;
        }
    }

    void SetAlpha(float alpha)
    {
        if (group != null)
            group.Alpha = alpha;
        else if (uiText != null)
            uiText.Colour = uiText.Colour with { A = alpha };
    }
}
