using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>
/// A window's frame: ink over what lies behind, the gold-trimmed frame with its title on a ribbon and a close
/// button. It pops in when shown and out when dismissed, then switches its object off.
/// </summary>
public sealed class DialogFrame : Component
{
    public const float PopSeconds = 0.22f;

    [NotCopied]
    float time;

    [NotCopied]
    bool closing;

    public CanvasGroup? Group { get; set; }
    public RectTransform? Frame { get; set; }
    public Label? Title { get; set; }
    public ThemeButton? Close { get; set; }

    /// <summary>Where the window's own pieces go.</summary>
    public RectTransform? Body { get; set; }

    /// <summary>Whether it is showing or popping in, rather than gone or going.</summary>
    public bool IsOpen => SceneObject.ActiveInHierarchy && !closing;

    /// <summary>Shows the window, popping in.</summary>
    public void Open()
    {
        closing = false;
        SceneObject.SetActive(true);
    }

    /// <summary>Pops the window out and switches it off.</summary>
    public void Dismiss()
    {
        if (closing || !SceneObject.ActiveInHierarchy)
            return;
        closing = true;
        time = 0;
        if (Group != null)
            Group.Interactable = false;
    }

    protected override void OnShown()
    {
        closing = false;
        time = 0;
        if (Group != null)
            Group.Interactable = true;
        Pose(0);
    }

    protected override void OnFrame()
    {
        if (time >= PopSeconds && !closing)
            return;
        time += Time.UnscaledDelta;
        float t = Math.Clamp(time / PopSeconds, 0f, 1f);
        Pose(closing ? 1f - t : t);
        if (closing && t >= 1f)
        {
            closing = false;
            SceneObject.SetActive(false);
        }
    }

    /// <summary>0 is gone, 1 is open: the backdrop fades, the frame grows past its size and settles.</summary>
    void Pose(float t)
    {
        if (Group != null)
            Group.Alpha = MathF.Min(1f, t * 2f);
        if (Frame != null)
            Frame.LocalScale = new Vector3(new Vector2(0.7f + 0.3f * BackOut(t)), 1);
    }

    static float BackOut(float t)
    {
        const float s = 1.7f;
        float u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }
}
