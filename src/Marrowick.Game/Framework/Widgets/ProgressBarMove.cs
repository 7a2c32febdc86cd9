using System.Numerics;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>A progress bar whose head and spark trail ride the end of the bar and fade as it completes.</summary>
public sealed class ProgressBarMove : ProgressBar
{
    public Image? imageHead;

    /// <summary>A UI object carrying a particle system.</summary>
    public SceneObject? fx;

    /// <summary>Progress above which emission stops and the head fades.</summary>
    public float emmisionEndTime = 0.96f;
    public float fxStartLifetime = 20f;
    public float fxStartLifetimeOnEnd = 35f;

    // Replaces the base step: the full image's width stands for the whole bar, so its fill is left alone.
    protected override void OnFrame()
    {
        float w = imageFull?.RectTransform.SizeDelta.X ?? 0f;
        if (fx.Exists())
        {
            if (fx.Rect is { } rect)
                rect.AnchoredPosition = new Vector2(w * progress, 0);
            if (fx.Get<ParticleSystem>() is { } particles)
            {
                particles.StartLifetime =
                    progress > emmisionEndTime - 0.15f ? fxStartLifetimeOnEnd : fxStartLifetime;
                particles.RateOverTime = progress > emmisionEndTime ? 0f : 10f;
            }
        }
        if (imageHead.Exists())
        {
            imageHead.Alpha =
                progress > emmisionEndTime
                    ? 1f - (progress - emmisionEndTime) / (1f - emmisionEndTime)
                    : 1f;
            var head = imageHead.RectTransform;
            head.AnchoredPosition = new Vector2(
                MathF.Max(0, w * progress),
                head.AnchoredPosition.Y
            );
        }
    }
}
