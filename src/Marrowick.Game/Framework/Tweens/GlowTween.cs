using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>A flicker: the alpha wavers around its value as shown, through the canvas group when there is one.</summary>
public sealed class GlowTween : Component
{
    public float amplitude = 0.4f;
    public float offset = -0.4f;
    public float speed = 25f;

    /// <summary>The graphic whose alpha flickers when the object has no canvas group; required either way.</summary>
    public Graphic? graphic;

    [NotCopied]
    float baseAlpha;

    [NotCopied]
    CanvasGroup? canvasGroup;

    protected override void OnShown()
    {
        if (!graphic.Exists())
        {
            canvasGroup = null;
            Enabled = false;
            return;
        }
        canvasGroup = Get<CanvasGroup>();
        baseAlpha = canvasGroup != null ? canvasGroup.Alpha : graphic.Alpha;
    }

    protected override void OnHidden() => Write(baseAlpha);

    protected override void OnFrame()
    {
        float x = (float)Time.Now * speed;
        float d = (MathF.Sin(x) + MathF.Sin(0.5f * x) + MathF.Sin(0.33f * x)) / 3f;
        Write(Math.Clamp(baseAlpha + offset + d * amplitude, 0f, 1f));
    }

    void Write(float alpha)
    {
        if (canvasGroup.Exists())
            canvasGroup.Alpha = alpha;
        else if (graphic.Exists())
            graphic.Alpha = alpha;
    }
}
